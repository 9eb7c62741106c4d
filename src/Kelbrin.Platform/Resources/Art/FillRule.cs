namespace Kelbrin.Platform.Resources.Art;

/// <summary>Which points of a path with several or crossing contours count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the contours wind round the point a net non-zero number of times: shapes added to one
    /// path with the same direction unite; a contour drawn the other way cuts a hole.</summary>
    NonZero,

    /// <summary>Inside where a ray from the point crosses an odd number of contours: a shape inside another is a hole,
    /// whichever way it runs (rings, frames).</summary>
    EvenOdd,
}
