using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Clips the drawing of its object's descendants to its rectangle on screen (axis-aligned; turning is not
/// considered), and keeps the pointer from hitting them outside it: the viewport of a scroll view. Read in the render
/// and pointer phases.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    private RectTransform? _rect;

    public RectTransform rectTransform => UIElements.RectOf(gameObject, ref _rect);

    internal override void EngineEnable() => _ = rectTransform;
}
