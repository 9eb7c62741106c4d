using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>A colour at a position along a gradient: 0 is the gradient's start, 1 its end.</summary>
public readonly record struct GradientStop(float Offset, Color Color);
