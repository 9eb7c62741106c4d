/*
 * Turns closed polygons into per-pixel coverage, one row at a time, by sweeping horizontal sample
 * lines down a list of edges sorted by their upper ends. Rasterize collects the edges, clips their
 * bounding box, and on each sample line finds the crossings, sorts them from left to right and
 * walks the winding number to get covered spans. AddSpan adds each span to two row accumulators,
 * which are summed into coverage once the row's sample lines are done and handed to the caller's
 * sink. The working arrays are reused between calls, so one instance can run only one Rasterize at
 * a time.
 */
using System.Runtime.CompilerServices;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Computes anti-aliased coverage (0 … 1 per pixel) of closed polygons in canvas pixels. Each pixel row is sampled on
/// <see cref="SubScanlines"/> horizontal lines; along each line the covered spans are exact, so a pixel's coverage is
/// exact horizontally and quantised to 1/16 vertically. Overlapping contours are combined by the fill rule before
/// coverage is taken, so a union of pieces (a stroke's segments and round joins) has clean edges.
/// </summary>
internal sealed class CoverageRasterizer
{
    public const int SubScanlines = 16;

    private Edge[] _edges = new Edge[64];
    private int _edgeCount;
    private int[] _active = new int[64];
    private float[] _crossX = new float[64];
    private int[] _crossDir = new int[64];
    /// <summary>
    /// Holds the part-covered amounts at span ends, while _run holds +1 and -1 steps whose running
    /// sum gives the fully covered pixels between them. This keeps the cost of a span independent
    /// of its width.
    /// </summary>
    private float[] _partial = new float[64];
    private float[] _run = new float[64];
    private float[] _coverage = new float[64];

    /// <summary>Called once per pixel row that the shape touches: the row, the first column, and the coverage of
    /// that column and the ones after it.</summary>
    public delegate void RowSink(int y, int x0, ReadOnlySpan<float> coverage);

    /// <summary>
    /// The clip bounds are half-open: columns clipX0 to clipX1 - 1 and rows clipY0 to clipY1 - 1.
    /// The span given to the sink is a reused buffer, overwritten by the next row, so the sink must
    /// use it before returning.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rasterize(List<FlatContour> contours, FillRule rule, int clipX0, int clipY0, int clipX1, int clipY1, RowSink sink)
    {
        var minX = float.PositiveInfinity;
        var minY = float.PositiveInfinity;
        var maxX = float.NegativeInfinity;
        var maxY = float.NegativeInfinity;
        _edgeCount = 0;
        foreach (var contour in contours)
        {
            var pts = contour.Points;
            if (pts.Count < 2)
            {
                continue;
            }

            for (var i = 0; i < pts.Count; i++)
            {
                var a = pts[i];
                // Wrapping to the first point closes the contour whatever its Closed flag says.
                var b = pts[(i + 1) % pts.Count];
                minX = MathF.Min(minX, a.x);
                maxX = MathF.Max(maxX, a.x);
                minY = MathF.Min(minY, a.y);
                maxY = MathF.Max(maxY, a.y);
                AddEdge(a, b);
            }
        }

        // MathF.Min and MathF.Max pass NaN on, so one bad coordinate makes the whole shape draw
        // nothing.
        if (_edgeCount == 0 || !float.IsFinite(minX) || !float.IsFinite(maxX) || !float.IsFinite(minY) || !float.IsFinite(maxY))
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
        EnsureRowBuffers(bw + 2);
        // The sweep admits edges through an index that only moves forward, which requires
        // ascending Y0.
        Array.Sort(_edges, 0, _edgeCount, EdgeTopComparer.Instance);

        var next = 0;
        var activeCount = 0;

        for (var py = by0; py < by1; py++)
        {
            Array.Clear(_partial, 0, bw + 2);
            Array.Clear(_run, 0, bw + 2);
            var touched = false;
            for (var s = 0; s < SubScanlines; s++)
            {
                // Samples sit mid-strip, from py + 0.03125 to py + 0.96875.
                var ys = py + ((s + 0.5f) / SubScanlines);
                while (next < _edgeCount && _edges[next].Y0 <= ys)
                {
                    EnsureActive(activeCount + 1);
                    _active[activeCount++] = next++;
                }

                var crossings = 0;
                var keep = 0;
                for (var i = 0; i < activeCount; i++)
                {
                    ref var e = ref _edges[_active[i]];
                    // An edge counts while Y0 <= ys < Y1, so a sample line through a vertex
                    // joining two descending edges crosses only one of them.
                    if (e.Y1 <= ys)
                    {
                        continue;
                    }

                    // Compacts the list in place; keep never passes i, so no unread entry is
                    // overwritten.
                    _active[keep++] = _active[i];
                    EnsureCrossings(crossings + 1);
                    _crossX[crossings] = e.X0 + ((ys - e.Y0) * e.Dxdy);
                    _crossDir[crossings] = e.Dir;
                    crossings++;
                }

                activeCount = keep;
                if (crossings < 2)
                {
                    continue;
                }

                SortCrossings(crossings);
                var wind = 0;
                var spanStart = 0f;
                for (var i = 0; i < crossings; i++)
                {
                    var wasInside = Inside(wind, rule);
                    wind += _crossDir[i];
                    var nowInside = Inside(wind, rule);
                    if (!wasInside && nowInside)
                    {
                        spanStart = _crossX[i];
                    }
                    else if (wasInside && !nowInside)
                    {
                        touched |= AddSpan(spanStart, _crossX[i], bx0, bx1);
                    }
                }
            }

            if (!touched)
            {
                continue;
            }

            var acc = 0f;
            const float scale = 1f / SubScanlines;
            for (var i = 0; i < bw; i++)
            {
                acc += _run[i];
                var c = (acc + _partial[i]) * scale;
                _coverage[i] = c > 1f ? 1f : c < 0f ? 0f : c;
            }

            sink(py, bx0, _coverage.AsSpan(0, bw));
        }
    }

    /// <summary>
    /// With a winding number of 2, as in two nested contours running the same way, NonZero says
    /// inside and EvenOdd outside. The bit test also holds for negative numbers.
    /// </summary>
    private static bool Inside(int wind, FillRule rule) => rule == FillRule.NonZero ? wind != 0 : (wind & 1) != 0;

    private bool AddSpan(float xa, float xb, int bx0, int bx1)
    {
        if (xa < bx0)
        {
            xa = bx0;
        }

        if (xb > bx1)
        {
            xb = bx1;
        }

        if (xb <= xa)
        {
            return false;
        }

        var la = xa - bx0;
        var lb = xb - bx0;
        var ia = (int)la;
        var ib = (int)lb;
        if (ia == ib)
        {
            _partial[ia] += lb - la;
        }
        else
        {
            // A span from 2.25 to 5.5 with bx0 = 0 adds 0.75 to pixel 2 and 0.5 to pixel 5, and
            // steps _run up at 3 and down at 5, so pixels 3 and 4 get 1 each. A span reaching bx1
            // writes at index bw, which is why the buffers are longer than the row.
            _partial[ia] += ia + 1 - la;
            _run[ia + 1] += 1f;
            _run[ib] -= 1f;
            _partial[ib] += lb - ib;
        }

        return true;
    }

    /// <summary>
    /// Directions must move with their positions. The order of equal positions does not matter, as
    /// only zero-width spans lie between them.
    /// </summary>
    private void SortCrossings(int n)
    {
        if (n > 48)
        {
            Array.Sort(_crossX, _crossDir, 0, n);
            return;
        }

        for (var i = 1; i < n; i++)
        {
            var x = _crossX[i];
            var d = _crossDir[i];
            var j = i - 1;
            while (j >= 0 && _crossX[j] > x)
            {
                _crossX[j + 1] = _crossX[j];
                _crossDir[j + 1] = _crossDir[j];
                j--;
            }

            _crossX[j + 1] = x;
            _crossDir[j + 1] = d;
        }
    }

    private void AddEdge(Vector2 a, Vector2 b)
    {
        // A horizontal edge never crosses a sample line, and its slope would divide by zero.
        if (a.y == b.y)
        {
            return;
        }

        if (_edgeCount == _edges.Length)
        {
            Array.Resize(ref _edges, _edges.Length * 2);
        }

        // Edges are stored top end first, with Dir keeping the original direction: (0,4) to (2,0)
        // becomes X0 = 2, Y0 = 0, Y1 = 4, Dxdy = -0.5, Dir = -1.
        _edges[_edgeCount++] = a.y < b.y
            ? new Edge(a.x, a.y, b.y, (b.x - a.x) / (b.y - a.y), 1)
            : new Edge(b.x, b.y, a.y, (a.x - b.x) / (a.y - b.y), -1);
    }

    /// <summary>
    /// Old contents can be dropped, because every row clears or rewrites what it reads.
    /// </summary>
    private void EnsureRowBuffers(int n)
    {
        if (_partial.Length < n)
        {
            _partial = new float[n];
            _run = new float[n];
            _coverage = new float[n];
        }
    }

    /// <summary>
    /// Doubling once is enough because callers ask for one more entry at a time; the entries
    /// already stored must survive.
    /// </summary>
    private void EnsureActive(int n)
    {
        if (_active.Length < n)
        {
            Array.Resize(ref _active, _active.Length * 2);
        }
    }

    private void EnsureCrossings(int n)
    {
        if (_crossX.Length < n)
        {
            Array.Resize(ref _crossX, _crossX.Length * 2);
            Array.Resize(ref _crossDir, _crossDir.Length * 2);
        }
    }

    private readonly record struct Edge(float X0, float Y0, float Y1, float Dxdy, int Dir);

    private sealed class EdgeTopComparer : IComparer<Edge>
    {
        public static readonly EdgeTopComparer Instance = new();

        public int Compare(Edge a, Edge b) => a.Y0.CompareTo(b.Y0);
    }
}
