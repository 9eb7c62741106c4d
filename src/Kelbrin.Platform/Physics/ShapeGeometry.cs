using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>Distances between axis-aligned boxes, circles and points, in world units.</summary>
internal static class ShapeGeometry
{
    /// <summary>Distance from a point to the shape's outline outside it, 0 or less inside.</summary>
    public static float DistanceToPoint(in Shape2D shape, Vector2 centre, Vector2 point)
    {
        if (shape.Kind == ShapeKind.Circle)
        {
            return (point - centre).magnitude - shape.Radius;
        }

        var dx = MathF.Max(MathF.Abs(point.x - centre.x) - shape.Half.x, 0f);
        var dy = MathF.Max(MathF.Abs(point.y - centre.y) - shape.Half.y, 0f);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }

    /// <summary>
    /// Signed separation of two shapes along <paramref name="normal"/> (unit, pointing from a to b): positive is a gap,
    /// negative a penetration depth. Boxes separate along the axis of least overlap.
    /// </summary>
    public static float Separation(in Shape2D a, Vector2 ca, in Shape2D b, Vector2 cb, out Vector2 normal)
    {
        if (a.Kind == ShapeKind.Box)
        {
            return b.Kind == ShapeKind.Box ? BoxBox(a.Half, ca, b.Half, cb, out normal) : BoxCircle(a.Half, ca, b.Radius, cb, out normal);
        }

        if (b.Kind == ShapeKind.Box)
        {
            var s = BoxCircle(b.Half, cb, a.Radius, ca, out var n);
            normal = -n;
            return s;
        }

        return CircleCircle(a.Radius, ca, b.Radius, cb, out normal);
    }

    private static float BoxBox(Vector2 ha, Vector2 ca, Vector2 hb, Vector2 cb, out Vector2 normal)
    {
        var dx = cb.x - ca.x;
        var dy = cb.y - ca.y;
        var ox = ha.x + hb.x - MathF.Abs(dx);
        var oy = ha.y + hb.y - MathF.Abs(dy);
        if (ox < oy)
        {
            normal = new Vector2(dx >= 0f ? 1f : -1f, 0f);
            return -ox;
        }

        normal = new Vector2(0f, dy >= 0f ? 1f : -1f);
        return -oy;
    }

    private static float CircleCircle(float ra, Vector2 ca, float rb, Vector2 cb, out Vector2 normal)
    {
        var d = cb - ca;
        var distance = d.magnitude;
        normal = distance > 1e-6f ? d / distance : Vector2.up;
        return distance - ra - rb;
    }

    /// <summary>Box a against circle b, normal from the box to the circle.</summary>
    private static float BoxCircle(Vector2 h, Vector2 cBox, float r, Vector2 cCircle, out Vector2 normal)
    {
        var d = cCircle - cBox;
        var inside = MathF.Abs(d.x) <= h.x && MathF.Abs(d.y) <= h.y;
        if (!inside)
        {
            var closest = new Vector2(Math.Clamp(d.x, -h.x, h.x), Math.Clamp(d.y, -h.y, h.y));
            var diff = d - closest;
            var distance = diff.magnitude;
            normal = distance > 1e-6f
                ? diff / distance
                : MathF.Abs(diff.x) >= MathF.Abs(diff.y) ? new Vector2(diff.x >= 0f ? 1f : -1f, 0f) : new Vector2(0f, diff.y >= 0f ? 1f : -1f);
            return distance - r;
        }

        // The centre is inside the box: push out through the nearest side.
        var px = h.x - MathF.Abs(d.x);
        var py = h.y - MathF.Abs(d.y);
        if (px < py)
        {
            normal = new Vector2(d.x >= 0f ? 1f : -1f, 0f);
            return -(px + r);
        }

        normal = new Vector2(0f, d.y >= 0f ? 1f : -1f);
        return -(py + r);
    }
}
