namespace Kelbrin.Platform.Resources.Art;

/// <summary>How a <see cref="Paint"/> colours the pixels of a shape.</summary>
public enum PaintKind
{
    /// <summary>One colour everywhere.</summary>
    Solid,

    /// <summary>Colours vary along the line from a start point to an end point and stay constant across it.</summary>
    Linear,

    /// <summary>Colours vary with the distance from a centre, reaching the last stop at the radius.</summary>
    Radial,
}
