using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>The shapes of filled images: the shown part of a linear fill, and the triangles of a radial one.</summary>
internal static class ImageFill
{
    /// <summary>A radial fill is a fan of at most five triangles (the start, up to four corners, the end).</summary>
    public const int MaxRadialVertices = 15;

    /// <summary>Cuts <paramref name="local"/> (y up) and the page rectangle <paramref name="source"/> (rows from the top)
    /// down to the shown part: from the left or, with <paramref name="fromFar"/>, the right; from the bottom or the top.</summary>
    public static void Linear(bool horizontal, bool fromFar, float amount, ref Rect local, ref Rect source)
    {
        if (horizontal)
        {
            var w = local.width * amount;
            var sw = source.width * amount;
            local = fromFar ? new Rect(local.xMax - w, local.y, w, local.height) : new Rect(local.x, local.y, w, local.height);
            source = fromFar ? new Rect(source.xMax - sw, source.y, sw, source.height) : new Rect(source.x, source.y, sw, source.height);
        }
        else
        {
            var h = local.height * amount;
            var sh = source.height * amount;
            local = fromFar ? new Rect(local.x, local.yMax - h, local.width, h) : new Rect(local.x, local.y, local.width, h);

            // Page rows run from the top: the bottom of the picture is the end of the source.
            source = fromFar ? new Rect(source.x, source.y, source.width, sh) : new Rect(source.x, source.yMax - sh, source.width, sh);
        }
    }

    /// <summary>Writes the triangles of a radial fill of <paramref name="amount"/> (0 … 1, exclusive) into
    /// <paramref name="output"/> and returns the number of vertices. The sector is measured in the rectangle's own
    /// proportions, from the middle of the <paramref name="origin"/> edge.</summary>
    public static int Radial(in UINode node, Rect local, Rect source, float amount, Image.Origin360 origin, bool clockwise,
        Span<DrawVertex> output)
    {
        var start = origin switch
        {
            Image.Origin360.Bottom => -90f,
            Image.Origin360.Right => 0f,
            Image.Origin360.Top => 90f,
            _ => 180f,
        };
        var dir = clockwise ? -1f : 1f;
        var sweep = 360f * amount;
        Span<Vector2> rim = stackalloc Vector2[6];
        var count = 0;
        rim[count++] = RimPoint(start);
        var travelled = 0f;
        var angle = start;
        while (count < rim.Length - 1)
        {
            // Corners of the unit square lie at 45°, 135°, 225° and 315°.
            var toCorner = Mod(dir > 0f ? 45f - angle : angle - 45f, 90f);
            if (toCorner == 0f)
            {
                toCorner = 90f;
            }

            if (travelled + toCorner >= sweep)
            {
                break;
            }

            travelled += toCorner;
            angle += dir * toCorner;
            rim[count++] = RimPoint(angle);
        }

        rim[count++] = RimPoint(start + (dir * sweep));
        var n = 0;
        var centre = Vertex(node, local, source, 0.5f, 0.5f);
        for (var i = 0; i + 1 < count; i++)
        {
            output[n++] = centre;
            output[n++] = Vertex(node, local, source, rim[i].x, rim[i].y);
            output[n++] = Vertex(node, local, source, rim[i + 1].x, rim[i + 1].y);
        }

        return n;
    }

    private static float Mod(float a, float m) => ((a % m) + m) % m;

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the unit square (y up).</summary>
    private static Vector2 RimPoint(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var t = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + (t * cos), 0.5f + (t * sin));
    }

    private static DrawVertex Vertex(in UINode node, Rect local, Rect source, float u, float v) =>
        new(node.ToScreen(local.x + (u * local.width), local.y + (v * local.height)),
            new Vector2(source.x + (u * source.width), source.y + ((1f - v) * source.height)));
}
