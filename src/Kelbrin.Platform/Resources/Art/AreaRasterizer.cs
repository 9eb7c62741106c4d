using System.Runtime.CompilerServices;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Exact anti-aliased coverage for shapes whose contours never overlap themselves or each other (a convex polygon is
/// the common case): every edge adds the signed area it sweeps to an accumulation buffer, and a running sum along
/// each row gives each pixel's covered fraction. Much faster than sampling sub-scanlines, and exact, but overlapping
/// pieces would add up instead of uniting, so <see cref="Canvas"/> uses it only where it knows there are none.
/// </summary>
internal sealed class AreaRasterizer
{
    private float[] _area = new float[256];
    private float[] _coverage = new float[64];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rasterize(List<FlatContour> contours, int clipX0, int clipY0, int clipX1, int clipY1,
        CoverageRasterizer.RowSink sink)
    {
        var minX = float.PositiveInfinity;
        var minY = float.PositiveInfinity;
        var maxX = float.NegativeInfinity;
        var maxY = float.NegativeInfinity;
        foreach (var c in contours)
        {
            foreach (var p in c.Points)
            {
                minX = MathF.Min(minX, p.x);
                maxX = MathF.Max(maxX, p.x);
                minY = MathF.Min(minY, p.y);
                maxY = MathF.Max(maxY, p.y);
            }
        }

        if (!float.IsFinite(minX) || !float.IsFinite(maxX) || !float.IsFinite(minY) || !float.IsFinite(maxY))
        {
            return;
        }

        var bx0 = Math.Max(clipX0, (int)MathF.Floor(minX));
        var bx1 = Math.Min(clipX1, (int)MathF.Ceiling(maxX));
        var by0 = Math.Max(clipY0, (int)MathF.Floor(minY));
        var by1 = Math.Min(clipY1, (int)MathF.Ceiling(maxY));
        if (bx1 <= bx0 || by1 <= by0)
        {
            return;
        }

        var bw = bx1 - bx0;
        var bh = by1 - by0;
        var stride = bw + 2;
        var size = stride * bh;
        if (_area.Length < size)
        {
            _area = new float[Math.Max(size, _area.Length * 2)];
        }

        Array.Clear(_area, 0, size);
        if (_coverage.Length < bw)
        {
            _coverage = new float[bw];
        }

        foreach (var c in contours)
        {
            var pts = c.Points;
            for (var i = 0; i < pts.Count; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Count];
                AddClipped(a.x - bx0, a.y - by0, b.x - bx0, b.y - by0, bw, bh, stride);
            }
        }

        for (var row = 0; row < bh; row++)
        {
            var start = row * stride;
            var acc = 0f;
            var any = false;
            for (var i = 0; i < bw; i++)
            {
                acc += _area[start + i];
                var v = MathF.Abs(acc);
                v = v > 1f ? 1f : v;
                _coverage[i] = v;
                any |= v > 0f;
            }

            if (any)
            {
                sink(by0 + row, bx0, _coverage.AsSpan(0, bw));
            }
        }
    }

    // Cuts the edge at the left and right sides of the box. A piece left of it still changes the winding of every
    // pixel to its right, so it is kept as a vertical edge on the left side; a piece right of it affects nothing.
    private void AddClipped(float x0, float y0, float x1, float y1, int w, int h, int stride)
    {
        if (y0 == y1)
        {
            return;
        }

        if ((x0 < 0f && x1 > 0f) || (x0 > 0f && x1 < 0f))
        {
            var t = (0f - x0) / (x1 - x0);
            var ym = y0 + ((y1 - y0) * t);
            AddClipped(x0, y0, 0f, ym, w, h, stride);
            AddClipped(0f, ym, x1, y1, w, h, stride);
            return;
        }

        if ((x0 < w && x1 > w) || (x0 > w && x1 < w))
        {
            var t = (w - x0) / (x1 - x0);
            var ym = y0 + ((y1 - y0) * t);
            AddClipped(x0, y0, w, ym, w, h, stride);
            AddClipped(w, ym, x1, y1, w, h, stride);
            return;
        }

        AddLine(Math.Clamp(x0, 0f, w), y0, Math.Clamp(x1, 0f, w), y1, h, stride);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddLine(float x0, float y0, float x1, float y1, int h, int stride)
    {
        var dir = 1f;
        if (y0 > y1)
        {
            (x0, y0, x1, y1) = (x1, y1, x0, y0);
            dir = -1f;
        }

        if (y1 <= 0f || y0 >= h)
        {
            return;
        }

        // Stepping x row by row drifts by rounding, most on nearly flat edges; kept within the edge's own span, it
        // can never reach a column outside the box.
        var dxdy = (x1 - x0) / (y1 - y0);
        var xmin = MathF.Min(x0, x1);
        var xmax = MathF.Max(x0, x1);
        var x = x0;
        if (y0 < 0f)
        {
            x = Math.Clamp(x - (y0 * dxdy), xmin, xmax);
            y0 = 0f;
        }

        if (y1 > h)
        {
            y1 = h;
        }

        var a = _area;
        var rowEnd = (int)MathF.Ceiling(y1);
        for (var y = (int)y0; y < rowEnd; y++)
        {
            var line = y * stride;
            var dy = MathF.Min(y + 1f, y1) - MathF.Max(y, y0);
            var xnext = Math.Clamp(x + (dxdy * dy), xmin, xmax);
            var d = dy * dir;
            var (xa, xb) = x < xnext ? (x, xnext) : (xnext, x);
            var xaFloor = MathF.Floor(xa);
            var xai = (int)xaFloor;
            var xbCeil = MathF.Ceiling(xb);
            var xbi = (int)xbCeil;
            if (xbi <= xai + 1)
            {
                // Within one pixel column: the part of the row right of the edge's mean x is covered.
                var xmf = (0.5f * (x + xnext)) - xaFloor;
                a[line + xai] += d - (d * xmf);
                a[line + xai + 1] += d * xmf;
            }
            else
            {
                var s = 1f / (xb - xa);
                var xaf = xa - xaFloor;
                var a0 = 0.5f * s * (1f - xaf) * (1f - xaf);
                var xbf = xb - xbCeil + 1f;
                var am = 0.5f * s * xbf * xbf;
                a[line + xai] += d * a0;
                if (xbi == xai + 2)
                {
                    a[line + xai + 1] += d * (1f - a0 - am);
                }
                else
                {
                    var a1 = s * (1.5f - xaf);
                    a[line + xai + 1] += d * (a1 - a0);
                    for (var xi = xai + 2; xi < xbi - 1; xi++)
                    {
                        a[line + xi] += d * s;
                    }

                    var a2 = a1 + ((xbi - xai - 3) * s);
                    a[line + xbi - 1] += d * (1f - a2 - am);
                }

                a[line + xbi] += d * am;
            }

            x = xnext;
        }
    }

    /// <summary>True when the contour is a convex polygon (turning one way, once round): its winding is 0 or 1
    /// everywhere, so area accumulation is exact for it.</summary>
    public static bool IsConvex(FlatContour contour)
    {
        var p = contour.Points;
        var n = p.Count;
        if (n < 3)
        {
            return false;
        }

        var sign = 0;
        var turning = 0.0;
        for (var i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            var c = p[(i + 2) % n];
            var d1 = new Vector2(b.x - a.x, b.y - a.y);
            var d2 = new Vector2(c.x - b.x, c.y - b.y);
            var cross = (d1.x * d2.y) - (d1.y * d2.x);
            var dot = (d1.x * d2.x) + (d1.y * d2.y);
            if (cross != 0f)
            {
                var s = cross > 0f ? 1 : -1;
                if (sign != 0 && s != sign)
                {
                    return false;
                }

                sign = s;
            }
            else if (dot < 0f)
            {
                return false;
            }

            turning += Math.Atan2(cross, dot);
        }

        // Turning twice round (a pentagram) also keeps one sign.
        return sign != 0 && Math.Abs(Math.Abs(turning) - (2.0 * Math.PI)) < 0.1;
    }
}
