using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>A collider's shape in world units, without its position: half extents of a box or a circle's radius.</summary>
internal readonly struct Shape2D
{
    public Shape2D(ShapeKind kind, Vector2 half, float radius)
    {
        Kind = kind;
        Half = half;
        Radius = radius;
    }

    public ShapeKind Kind { get; }

    /// <summary>Half width and half height (a circle's are its radius).</summary>
    public Vector2 Half { get; }

    public float Radius { get; }

    public static Shape2D Box(Vector2 half) => new(ShapeKind.Box, half, 0f);

    public static Shape2D Circle(float radius) => new(ShapeKind.Circle, new Vector2(radius, radius), radius);
}
