using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>
/// Base of the 2D colliders: a shape that takes part in contacts, overlap queries and pointer hits while its object is
/// active and it is enabled. It belongs to the nearest body on its object or an ancestor; without one it is static.
/// The shape follows the transform: <see cref="offset"/> is in local units, and the absolute world scale scales it.
/// Changes (trigger flag, size, offset) take effect at the next fixed step or query.
/// </summary>
public abstract class Collider2D : Behaviour
{
    [SerializeField]
    private bool _isTrigger;

    [SerializeField]
    private Vector2 _offset;

    /// <summary>A trigger reports overlaps without pushing anything apart.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre of the shape relative to the transform, in local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>The live body this collider belongs to (on its object or the nearest ancestor), or null.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                foreach (var c in t.gameObject.ComponentList)
                {
                    if (c is Rigidbody2D { Live: true, IsDestroyed: false } body)
                    {
                        return body;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>Whether a world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        GetWorldShape(out var centre, out var shape);
        return ShapeGeometry.DistanceToPoint(shape, centre, point) <= 0f;
    }

    /// <summary>Creation order of the collider's object, then the order colliders first took part: the order of
    /// queries and contact callbacks.</summary>
    internal long ObjectOrder { get; private set; }

    internal long Sequence { get; private set; } = -1;

    /// <summary>Live, and not on a body that is switched out of the simulation.</summary>
    internal bool Participates(out Rigidbody2D? body)
    {
        body = null;
        if (!Live || IsDestroyed)
        {
            return false;
        }

        body = attachedRigidbody;
        return body is null || body.simulated;
    }

    /// <summary>The shape scaled by the absolute world scale, and its world centre.</summary>
    internal void GetWorldShape(out Vector2 centre, out Shape2D shape)
    {
        var t = transform;
        var p = t.position;
        var s = t.lossyScale;
        centre = new Vector2(p.x + (_offset.x * s.x), p.y + (_offset.y * s.y));
        shape = ScaledShape(new Vector2(MathF.Abs(s.x), MathF.Abs(s.y)));
    }

    /// <summary>The shape for an absolute world scale.</summary>
    internal abstract Shape2D ScaledShape(Vector2 absoluteScale);

    internal override void EngineEnable()
    {
        var system = World.Current.GetSystem<PhysicsSystem2D>();
        if (Sequence < 0)
        {
            ObjectOrder = gameObject.CreationIndex;
            Sequence = system.NextColliderSequence();
        }

        system.Add(this);
    }

    internal override void EngineDisable() => World.Current.GetSystem<PhysicsSystem2D>().Remove(this);

    /// <summary>Order of two colliders for queries and callbacks.</summary>
    internal static int CompareOrder(Collider2D a, Collider2D b)
    {
        var c = a.ObjectOrder.CompareTo(b.ObjectOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
