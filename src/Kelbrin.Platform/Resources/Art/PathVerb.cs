namespace Kelbrin.Platform.Resources.Art;

/// <summary>One step of a <see cref="ShapePath"/>; each verb consumes the number of points its name says.</summary>
public enum PathVerb
{
    /// <summary>Starts a new contour at one point.</summary>
    MoveTo,

    /// <summary>A straight line to one point.</summary>
    LineTo,

    /// <summary>A quadratic Bézier: one control point, then the end point.</summary>
    QuadTo,

    /// <summary>A cubic Bézier: two control points, then the end point.</summary>
    CubicTo,

    /// <summary>Closes the contour back to its first point (takes no point).</summary>
    Close,
}
