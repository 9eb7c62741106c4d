using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>An axis-aligned box collider; <see cref="size"/> is in local units (default 1 × 1).</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField]
    private Vector2 _size = Vector2.one;

    /// <summary>Width and height in local units; neither may be negative.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            if (!(value.x >= 0f) || !(value.y >= 0f) || float.IsInfinity(value.x) || float.IsInfinity(value.y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size must be finite and not negative.");
            }

            _size = value;
        }
    }

    internal override Shape2D ScaledShape(Vector2 absoluteScale) =>
        Shape2D.Box(new Vector2(_size.x * 0.5f * absoluteScale.x, _size.y * 0.5f * absoluteScale.y));
}
