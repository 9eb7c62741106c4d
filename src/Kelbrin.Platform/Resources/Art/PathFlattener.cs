/*
 * Converts a path's verbs and points into lists of straight-line points, one list per contour.
 * Flatten walks the verbs, transforms the points each one consumes, and hands curves to AddQuad or
 * AddCubic, which ask Segments how many chords they need. Once all contours are built, repeated
 * points are removed and contours too short to form a line are dropped.
 */
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>Turns a <see cref="ShapePath"/> into polygons in canvas pixels: the transform is applied to the control points
/// first (affine maps keep Béziers Béziers), then each curve is cut into enough chords to stay within the tolerance.</summary>
internal static class PathFlattener
{
    /// <summary>Largest distance, in pixels, between a curve and its chords.</summary>
    public const float Tolerance = 0.05f;

    private const int MaxSegmentsPerCurve = 512;

    /// <summary>
    /// The points carry no markers of their own: pi must advance by exactly the count each verb
    /// consumes, or all later segments read the wrong points. ShapePath refuses segments without an
    /// open contour, so current is set before it is used.
    /// </summary>
    public static List<FlatContour> Flatten(ShapePath path, Affine2D transform)
    {
        var contours = new List<FlatContour>();
        FlatContour? current = null;
        var verbs = path.Verbs;
        var pts = path.Points;
        var pi = 0;
        var last = default(Vector2);
        foreach (var verb in verbs)
        {
            switch (verb)
            {
                case PathVerb.MoveTo:
                    last = transform.Apply(pts[pi++]);
                    current = new FlatContour();
                    current.Points.Add(last);
                    contours.Add(current);
                    break;
                case PathVerb.LineTo:
                    last = transform.Apply(pts[pi++]);
                    current!.Points.Add(last);
                    break;
                case PathVerb.QuadTo:
                {
                    var c = transform.Apply(pts[pi++]);
                    var p = transform.Apply(pts[pi++]);
                    // The curve starts at last, which is already in the list and already
                    // transformed; it must be updated only after this call.
                    AddQuad(current!.Points, last, c, p);
                    last = p;
                    break;
                }

                case PathVerb.CubicTo:
                {
                    var c1 = transform.Apply(pts[pi++]);
                    var c2 = transform.Apply(pts[pi++]);
                    var p = transform.Apply(pts[pi++]);
                    AddCubic(current!.Points, last, c1, c2, p);
                    last = p;
                    break;
                }

                case PathVerb.Close:
                    current!.Closed = true;
                    break;
            }
        }

        foreach (var c in contours)
        {
            RemoveRepeats(c);
        }

        // Runs after the repeats are gone, since a contour whose points all coincide shrinks to
        // one point only then. A lone MoveTo is dropped here too.
        contours.RemoveAll(c => c.Points.Count < 2);
        return contours;
    }

    // Wang's bound: n chords keep a degree-d curve within tol when n² ≥ d(d−1)/8 · max|second difference| / tol.
    private static int Segments(float secondDifference, float factor)
    {
        // For a quadratic (0, 0), (10, 10), (20, 0) the second difference is 20, so n = √(0.25 ×
        // 20 / 0.05) = 10. A straight, evenly spaced curve gives 0 and is raised to one chord; at
        // the upper cap the tolerance may no longer hold.
        var n = (int)MathF.Ceiling(MathF.Sqrt(factor * secondDifference / Tolerance));
        return Math.Clamp(n, 1, MaxSegmentsPerCurve);
    }

    private static void AddQuad(List<Vector2> output, Vector2 p0, Vector2 c, Vector2 p1)
    {
        var n = Segments((p0 - (2f * c) + p1).magnitude, 0.25f);
        // Starts at 1 because the caller has already added p0. The last step has t = 1 and u = 0,
        // so it lands on p1 exactly.
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1f - t;
            output.Add(new Vector2(
                (u * u * p0.x) + (2f * u * t * c.x) + (t * t * p1.x),
                (u * u * p0.y) + (2f * u * t * c.y) + (t * t * p1.y)));
        }
    }

    private static void AddCubic(List<Vector2> output, Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1)
    {
        // A cubic has two second differences, and the larger one bounds the bend of the whole
        // curve.
        var d = MathF.Max((p0 - (2f * c1) + c2).magnitude, (c1 - (2f * c2) + p1).magnitude);
        var n = Segments(d, 0.75f);
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1f - t;
            var a = u * u * u;
            var b = 3f * u * u * t;
            var cc = 3f * u * t * t;
            var e = t * t * t;
            output.Add(new Vector2(
                (a * p0.x) + (b * c1.x) + (cc * c2.x) + (e * p1.x),
                (a * p0.y) + (b * c1.y) + (cc * c2.y) + (e * p1.y)));
        }
    }

    private static void RemoveRepeats(FlatContour contour)
    {
        var p = contour.Points;
        // Compacts in place: w counts the points kept, and the first always stays. Only exactly
        // equal neighbours are merged.
        var w = 1;
        for (var i = 1; i < p.Count; i++)
        {
            if (p[i].x != p[w - 1].x || p[i].y != p[w - 1].y)
            {
                p[w++] = p[i];
            }
        }

        p.RemoveRange(w, p.Count - w);
        // A closed contour joins its last point to its first implicitly, so an explicit return to
        // the start would add a zero-length edge: A, B, C, A becomes A, B, C.
        if (contour.Closed && p.Count > 1 && p[0].x == p[^1].x && p[0].y == p[^1].y)
        {
            p.RemoveAt(p.Count - 1);
        }
    }
}
