using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>One collider as the current fixed step sees it: its body, flags, shape and search box.</summary>
internal struct ColliderProxy
{
    public Collider2D Collider;

    /// <summary>The body it belongs to, static or dynamic; null for a collider without one.</summary>
    public Rigidbody2D? Body;

    /// <summary>Belongs to a dynamic body.</summary>
    public bool Dynamic;

    public bool Trigger;
    public int Layer;
    public Shape2D Shape;

    /// <summary>Centre relative to the body's position, or the world centre without a body.</summary>
    public Vector2 Offset;

    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;

    public readonly Vector2 Centre => Body is null ? Offset : Body.SolverPosition + Offset;

    public readonly float InverseMassX => Body?.InverseMassX ?? 0f;

    public readonly float InverseMassY => Body?.InverseMassY ?? 0f;
}
