using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>Turns flattened contours into the polygons of their stroke: one rectangle per segment, a pie slice on
/// each side of every bend (round joins) and a disc at each open end (round caps). All pieces run the same way round,
/// so filling them together under the non-zero rule gives their union.</summary>
internal static class Stroker
{
    public static List<FlatContour> Outline(List<FlatContour> contours, float halfWidth)
    {
        var result = new List<FlatContour>();
        foreach (var c in contours)
        {
            var p = c.Points;
            var n = p.Count;
            if (n < 2)
            {
                continue;
            }

            var segments = c.Closed ? n : n - 1;
            for (var i = 0; i < segments; i++)
            {
                AddSegment(result, p[i], p[(i + 1) % n], halfWidth);
            }

            for (var i = 0; i < n; i++)
            {
                if (!c.Closed && (i == 0 || i == n - 1))
                {
                    result.Add(Disc(p[i], halfWidth));
                }
                else
                {
                    AddJoin(result, p[(i + n - 1) % n], p[i], p[(i + 1) % n], halfWidth);
                }
            }
        }

        return result;
    }

    // The two segment rectangles meeting at a bend leave a wedge open on the outer side, apex at the corner; a pie
    // slice on each side fills it (the inner one falls inside both rectangles and costs nothing visible).
    private static void AddJoin(List<FlatContour> output, Vector2 prev, Vector2 at, Vector2 next, float halfWidth)
    {
        var a = (at - prev).normalized;
        var b = (next - at).normalized;
        if (a == Vector2.zero || b == Vector2.zero)
        {
            return;
        }

        var from = MathF.Atan2(a.x, -a.y);
        var turn = MathF.Atan2((a.x * b.y) - (a.y * b.x), Vector2.Dot(a, b));
        if (MathF.Abs(turn) < 1e-6f)
        {
            return;
        }

        var step = ArcStep(halfWidth);
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(turn) / step), 1, 128);
        for (var side = 0; side < 2; side++)
        {
            var start = from + (side * MathF.PI);
            var pie = new FlatContour { Closed = true };
            pie.Points.Add(at);
            for (var i = 0; i <= steps; i++)
            {
                var t = start + (turn * i / steps);
                pie.Points.Add(new Vector2(at.x + (halfWidth * MathF.Cos(t)), at.y + (halfWidth * MathF.Sin(t))));
            }

            if (SignedArea(pie.Points) < 0f)
            {
                pie.Points.Reverse();
            }

            output.Add(pie);
        }
    }

    /// <summary>The convex contour grown outward by <paramref name="amount"/> pixels: each edge moved out along its
    /// normal, each corner rounded with an arc. The result is convex too, so it can be filled exactly by area.</summary>
    public static FlatContour GrowConvex(FlatContour contour, float amount)
    {
        var p = contour.Points;
        var n = p.Count;
        var outward = SignedArea(p) > 0f ? 1f : -1f;
        var step = ArcStep(amount);
        var grown = new FlatContour { Closed = true };
        for (var i = 0; i < n; i++)
        {
            var prev = p[(i + n - 1) % n];
            var at = p[i];
            var next = p[(i + 1) % n];
            var nIn = Normal(prev, at, outward);
            var nOut = Normal(at, next, outward);
            var from = MathF.Atan2(nIn.y, nIn.x);
            var turn = MathF.Atan2((nIn.x * nOut.y) - (nIn.y * nOut.x), Vector2.Dot(nIn, nOut));
            var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(turn) / step), 1, 128);
            for (var k = 0; k <= steps; k++)
            {
                var t = from + (turn * k / steps);
                grown.Points.Add(new Vector2(at.x + (amount * MathF.Cos(t)), at.y + (amount * MathF.Sin(t))));
            }
        }

        return grown;
    }

    private static Vector2 Normal(Vector2 a, Vector2 b, float outward)
    {
        var d = (b - a).normalized;
        return new Vector2(d.y * outward, -d.x * outward);
    }

    // The arc step whose chords stay within the flattening tolerance of a circle of this radius.
    private static float ArcStep(float radius) =>
        radius > PathFlattener.Tolerance ? 2f * MathF.Acos(1f - (PathFlattener.Tolerance / radius)) : MathF.PI / 4f;

    private static void AddSegment(List<FlatContour> output, Vector2 a, Vector2 b, float halfWidth)
    {
        var d = b - a;
        var len = d.magnitude;
        if (len <= 0f)
        {
            return;
        }

        var nx = -d.y / len * halfWidth;
        var ny = d.x / len * halfWidth;
        var quad = new FlatContour { Closed = true };
        quad.Points.Add(new Vector2(a.x + nx, a.y + ny));
        quad.Points.Add(new Vector2(b.x + nx, b.y + ny));
        quad.Points.Add(new Vector2(b.x - nx, b.y - ny));
        quad.Points.Add(new Vector2(a.x - nx, a.y - ny));
        if (SignedArea(quad.Points) < 0f)
        {
            quad.Points.Reverse();
        }

        output.Add(quad);
    }

    /// <summary>A clockwise (on screen) polygon close to a circle, within the flattening tolerance.</summary>
    internal static FlatContour Disc(Vector2 centre, float radius)
    {
        var steps = 8;
        if (radius > PathFlattener.Tolerance)
        {
            steps = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - (PathFlattener.Tolerance / radius)));
        }

        steps = Math.Clamp(steps, 8, 256);
        var disc = new FlatContour { Closed = true };
        for (var i = 0; i < steps; i++)
        {
            var t = i * (2f * MathF.PI / steps);
            disc.Points.Add(new Vector2(centre.x + (radius * MathF.Cos(t)), centre.y + (radius * MathF.Sin(t))));
        }

        return disc;
    }

    private static float SignedArea(List<Vector2> p)
    {
        var s = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            s += (a.x * b.y) - (b.x * a.y);
        }

        return s;
    }
}
