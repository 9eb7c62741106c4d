using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>One flattened contour in canvas pixels: a polyline, closed or open.</summary>
internal sealed class FlatContour
{
    public List<Vector2> Points { get; } = [];

    public bool Closed { get; set; }
}
