using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// A shape outline in local canvas units: contours of lines and quadratic or cubic Béziers. Paths are built by recipes
/// while sprites are drawn at start-up and are flattened to polygons in pixels when filled or stroked; filling closes
/// every contour. The factory shapes all run clockwise on screen (y down), so shapes added to one path unite under
/// the non-zero rule.
/// </summary>
public sealed class ShapePath
{
    // Control-point distance that makes four cubic arcs the closest fit to a quarter circle.
    private const float Kappa = 0.5522848f;

    private readonly List<PathVerb> _verbs = [];
    private readonly List<Vector2> _points = [];
    private bool _open;

    internal IReadOnlyList<PathVerb> Verbs => _verbs;

    internal IReadOnlyList<Vector2> Points => _points;

    /// <summary>True when the path has no drawable contour.</summary>
    public bool IsEmpty => _points.Count < 2;

    public ShapePath MoveTo(float x, float y)
    {
        _verbs.Add(PathVerb.MoveTo);
        _points.Add(new Vector2(x, y));
        _open = true;
        return this;
    }

    public ShapePath LineTo(float x, float y)
    {
        RequireContour();
        _verbs.Add(PathVerb.LineTo);
        _points.Add(new Vector2(x, y));
        return this;
    }

    public ShapePath QuadTo(float cx, float cy, float x, float y)
    {
        RequireContour();
        _verbs.Add(PathVerb.QuadTo);
        _points.Add(new Vector2(cx, cy));
        _points.Add(new Vector2(x, y));
        return this;
    }

    public ShapePath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        RequireContour();
        _verbs.Add(PathVerb.CubicTo);
        _points.Add(new Vector2(c1x, c1y));
        _points.Add(new Vector2(c2x, c2y));
        _points.Add(new Vector2(x, y));
        return this;
    }

    public ShapePath MoveTo(Vector2 p) => MoveTo(p.x, p.y);

    public ShapePath LineTo(Vector2 p) => LineTo(p.x, p.y);

    public ShapePath QuadTo(Vector2 c, Vector2 p) => QuadTo(c.x, c.y, p.x, p.y);

    public ShapePath CubicTo(Vector2 c1, Vector2 c2, Vector2 p) => CubicTo(c1.x, c1.y, c2.x, c2.y, p.x, p.y);

    /// <summary>Closes the current contour; a stroke then joins its last point to its first.</summary>
    public ShapePath Close()
    {
        if (_open)
        {
            _verbs.Add(PathVerb.Close);
            _open = false;
        }

        return this;
    }

    /// <summary>Adds an ellipse centred on (cx, cy) with radii rx and ry.</summary>
    public ShapePath AddEllipse(float cx, float cy, float rx, float ry)
    {
        RequirePositive(rx, nameof(rx));
        RequirePositive(ry, nameof(ry));
        var kx = rx * Kappa;
        var ky = ry * Kappa;
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + ky, cx + kx, cy + ry, cx, cy + ry);
        CubicTo(cx - kx, cy + ry, cx - rx, cy + ky, cx - rx, cy);
        CubicTo(cx - rx, cy - ky, cx - kx, cy - ry, cx, cy - ry);
        CubicTo(cx + kx, cy - ry, cx + rx, cy - ky, cx + rx, cy);
        return Close();
    }

    public ShapePath AddCircle(float cx, float cy, float r) => AddEllipse(cx, cy, r, r);

    /// <summary>Adds a rectangle with rounded corners; the radius is capped at half the shorter side.</summary>
    public ShapePath AddRoundedRect(float x, float y, float width, float height, float radius)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        if (!float.IsFinite(radius) || radius < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The corner radius must be zero or more.");
        }

        var r = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        if (r <= 0f)
        {
            return AddRect(x, y, width, height);
        }

        var k = r * (1f - Kappa);
        var right = x + width;
        var bottom = y + height;
        MoveTo(x + r, y);
        LineTo(right - r, y);
        CubicTo(right - k, y, right, y + k, right, y + r);
        LineTo(right, bottom - r);
        CubicTo(right, bottom - k, right - k, bottom, right - r, bottom);
        LineTo(x + r, bottom);
        CubicTo(x + k, bottom, x, bottom - k, x, bottom - r);
        LineTo(x, y + r);
        CubicTo(x, y + k, x + k, y, x + r, y);
        return Close();
    }

    public ShapePath AddRect(float x, float y, float width, float height)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        MoveTo(x, y);
        LineTo(x + width, y);
        LineTo(x + width, y + height);
        LineTo(x, y + height);
        return Close();
    }

    /// <summary>Adds a closed polygon through the given points (at least three).</summary>
    public ShapePath AddPolygon(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        MoveTo(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            LineTo(points[i]);
        }

        return Close();
    }

    /// <summary>Adds a closed polygon with rounded corners: each corner becomes a quadratic curve that starts and ends
    /// <paramref name="roundness"/> / 2 of the way along its two edges (1: a smooth curve through the edge midpoints,
    /// as for pebbles and leaves; 0.3: a cut stone with softened corners).</summary>
    public ShapePath AddSmoothPolygon(IReadOnlyList<Vector2> corners, float roundness = 1f)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Count < 3)
        {
            throw new ArgumentException("A smooth polygon needs at least three corners.", nameof(corners));
        }

        if (!float.IsFinite(roundness) || roundness <= 0f || roundness > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(roundness), roundness, "Roundness lies in (0, 1].");
        }

        var n = corners.Count;
        var h = roundness * 0.5f;
        MoveTo(Vector2.Lerp(corners[0], corners[n - 1], h));
        for (var i = 0; i < n; i++)
        {
            var corner = corners[i];
            var next = corners[(i + 1) % n];
            QuadTo(corner, Vector2.Lerp(corner, next, h));
            if (roundness < 1f)
            {
                LineTo(Vector2.Lerp(next, corner, h));
            }
        }

        return Close();
    }

    /// <summary>A copy of this path with every point moved by <paramref name="transform"/> (a tilted ellipse, a
    /// mirrored limb).</summary>
    public ShapePath Transformed(Affine2D transform)
    {
        var copy = new ShapePath();
        copy._verbs.AddRange(_verbs);
        foreach (var p in _points)
        {
            copy._points.Add(transform.Apply(p));
        }

        copy._open = _open;
        return copy;
    }

    public static ShapePath Ellipse(float cx, float cy, float rx, float ry) => new ShapePath().AddEllipse(cx, cy, rx, ry);

    public static ShapePath Circle(float cx, float cy, float r) => new ShapePath().AddCircle(cx, cy, r);

    public static ShapePath RoundedRect(float x, float y, float width, float height, float radius) =>
        new ShapePath().AddRoundedRect(x, y, width, height, radius);

    public static ShapePath Rect(float x, float y, float width, float height) => new ShapePath().AddRect(x, y, width, height);

    public static ShapePath Polygon(params Vector2[] points) => new ShapePath().AddPolygon(points);

    public static ShapePath SmoothPolygon(IReadOnlyList<Vector2> corners, float roundness = 1f) =>
        new ShapePath().AddSmoothPolygon(corners, roundness);

    /// <summary>An open polyline (for strokes: cracks, mouths, stripes).</summary>
    public static ShapePath Polyline(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 2)
        {
            throw new ArgumentException("A polyline needs at least two points.", nameof(points));
        }

        var p = new ShapePath().MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            p.LineTo(points[i]);
        }

        return p;
    }

    private static void RequirePositive(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0f)
        {
            throw new ArgumentOutOfRangeException(name, value, "The size must be a positive number.");
        }
    }

    private void RequireContour()
    {
        if (!_open)
        {
            throw new InvalidOperationException("Start a contour with MoveTo before adding segments to it.");
        }
    }
}
