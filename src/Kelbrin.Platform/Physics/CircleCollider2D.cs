using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>A circle collider; <see cref="radius"/> is in local units (default 0.5), scaled by the larger of the
/// absolute world x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField]
    private float _radius = 0.5f;

    /// <summary>Radius in local units; may not be negative.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius must be finite and not negative.");
            }

            _radius = value;
        }
    }

    internal override Shape2D ScaledShape(Vector2 absoluteScale) =>
        Shape2D.Circle(_radius * MathF.Max(absoluteScale.x, absoluteScale.y));
}
