using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>
/// A 2D rigid body (units, seconds, mass in kilograms by convention). The body takes part in the physics phase while
/// its object is active, it is enabled and <see cref="simulated"/> is on; colliders on its object and on its children
/// belong to it. Each fixed step of 0.02 s (phase F5): a position written to the transform since the last step moves
/// the body at once (a teleport, frozen axes included); forces and gravity are integrated; contacts are solved; the
/// position moves by the velocity; then linear drag damps the velocity (v ← v / (1 + drag × step)), so a velocity set
/// before a step is the speed the body moves at during it. A body with zero velocity, no gravity and no contact is
/// never written back, so it stays bit-exactly where it is.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    [SerializeField]
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;

    [SerializeField]
    private float _mass = 1f;

    [SerializeField]
    private float _gravityScale = 1f;

    [SerializeField]
    private float _drag;

    [SerializeField]
    private RigidbodyConstraints2D _constraints;

    [SerializeField]
    private bool _simulated = true;

    private Vector2 _velocity;
    private Vector2 _force;
    private Vector2 _position;
    private Vector2 _seenTransformPosition;
    private bool _hasPosition;
    private Vector2 _moveTarget;
    private bool _movePending;

    /// <summary>Dynamic or static; switchable at any time. Becoming static drops the velocity and pending forces.</summary>
    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body is Dynamic or Static.");
            }

            _bodyType = value;
            if (value == RigidbodyType2D.Static)
            {
                _velocity = Vector2.zero;
                _force = Vector2.zero;
            }
        }
    }

    /// <summary>Velocity in units per second. A static body reads zero and ignores writes; frozen axes are cleared at
    /// the next step.</summary>
    public Vector2 velocity
    {
        get => _bodyType == RigidbodyType2D.Static ? Vector2.zero : _velocity;
        set
        {
            if (_bodyType != RigidbodyType2D.Static)
            {
                _velocity = value;
            }
        }
    }

    /// <summary>Mass (default 1); must be above 0.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a finite number above 0.");
            }

            _mass = value;
        }
    }

    /// <summary>Multiplies the world gravity for this body (default 1; 0 floats).</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The gravity scale must be finite.");
            }

            _gravityScale = value;
        }
    }

    /// <summary>Linear drag per second (default 0), applied after each step's movement.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be a finite number of 0 or more.");
            }

            _drag = value;
        }
    }

    /// <summary>Frozen axes. Rotation never changes in this engine, so only the position flags have an effect.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set => _constraints = value & RigidbodyConstraints2D.FreezeAll;
    }

    /// <summary>Off: the body and its colliders take no part in steps, contacts, queries or pointer hits.</summary>
    public bool simulated
    {
        get => _simulated;
        set => _simulated = value;
    }

    /// <summary>The body's world position (x, y). Writing it moves the body and its transform at once.</summary>
    public Vector2 position
    {
        get
        {
            SyncFromTransform();
            return _position;
        }
        set
        {
            Teleport(value);
        }
    }

    /// <summary>Adds a force (acting over the next fixed step only) or an impulse (added to the velocity at once).
    /// Forces accumulate until that step; a velocity written before it keeps them pending on top. Static bodies
    /// ignore both.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType == RigidbodyType2D.Static)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode2D.Force:
                _force += force;
                break;
            case ForceMode2D.Impulse:
                _velocity += force / _mass;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next fixed step, in place of the movement its
    /// velocity would give; contacts of that step still push it. The velocity is kept.</summary>
    public void MovePosition(Vector2 target)
    {
        _moveTarget = target;
        _movePending = true;
    }

    /// <summary>The body takes part in steps now (live and simulated).</summary>
    internal bool Participates => Live && _simulated && !IsDestroyed;

    internal bool IsDynamic => _bodyType == RigidbodyType2D.Dynamic;

    /// <summary>The solver's copy of the position and velocity during a step.</summary>
    internal Vector2 SolverPosition
    {
        get => _position;
        set => _position = value;
    }

    internal Vector2 SolverVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Inverse mass along x and y for this step (0 for static bodies and frozen axes).</summary>
    internal float InverseMassX { get; private set; }

    internal float InverseMassY { get; private set; }

    /// <summary>Position at the start of the step, to see whether anything moved the body.</summary>
    internal Vector2 StepStartPosition { get; private set; }

    /// <summary>Step start: take a written transform position as a teleport, fix this step's inverse masses.</summary>
    internal void BeginStep()
    {
        SyncFromTransform();
        StepStartPosition = _position;
        var dynamic = IsDynamic;
        var inverse = 1f / _mass;
        InverseMassX = dynamic && (_constraints & RigidbodyConstraints2D.FreezePositionX) == 0 ? inverse : 0f;
        InverseMassY = dynamic && (_constraints & RigidbodyConstraints2D.FreezePositionY) == 0 ? inverse : 0f;
    }

    /// <summary>Gravity and the pending force enter the velocity; the force accumulator clears; frozen axes stop.</summary>
    internal void IntegrateVelocity(Vector2 gravity, float step)
    {
        if (!IsDynamic)
        {
            _force = Vector2.zero;
            return;
        }

        if (_gravityScale != 0f || _force.x != 0f || _force.y != 0f)
        {
            var inverse = 1f / _mass;
            _velocity = new Vector2(
                _velocity.x + (((gravity.x * _gravityScale) + (_force.x * inverse)) * step),
                _velocity.y + (((gravity.y * _gravityScale) + (_force.y * inverse)) * step));
            _force = Vector2.zero;
        }

        ClearFrozenVelocity();
    }

    /// <summary>How far the body expects to move this step, per axis (for the contact search).</summary>
    internal Vector2 ExpectedTravel(float step)
    {
        if (_movePending)
        {
            return new Vector2(MathF.Abs(_moveTarget.x - _position.x), MathF.Abs(_moveTarget.y - _position.y));
        }

        return IsDynamic ? new Vector2(MathF.Abs(_velocity.x * step), MathF.Abs(_velocity.y * step)) : Vector2.zero;
    }

    /// <summary>Moves the body by its velocity, or to the target of <see cref="MovePosition"/>.</summary>
    internal void IntegratePosition(float step)
    {
        if (_movePending)
        {
            _movePending = false;
            _position = _moveTarget;
            return;
        }

        if (!IsDynamic)
        {
            return;
        }

        ClearFrozenVelocity();
        if (_velocity.x != 0f)
        {
            _position.x += _velocity.x * step;
        }

        if (_velocity.y != 0f)
        {
            _position.y += _velocity.y * step;
        }
    }

    /// <summary>Linear drag after the movement: v ← v / (1 + drag × step).</summary>
    internal void ApplyDrag(float step)
    {
        if (IsDynamic && _drag > 0f)
        {
            _velocity /= 1f + (_drag * step);
        }
    }

    /// <summary>Writes a moved body back to its transform (depth kept); an unmoved one is left untouched.</summary>
    internal void WriteBack()
    {
        if (_position.Equals(StepStartPosition))
        {
            return;
        }

        var t = transform;
        t.position = new Vector3(_position.x, _position.y, t.position.z);
        _seenTransformPosition = t.position;
    }

    internal override void EngineEnable()
    {
        _hasPosition = false;
        World.Current.GetSystem<PhysicsSystem2D>().Add(this);
    }

    internal override void EngineDisable() => World.Current.GetSystem<PhysicsSystem2D>().Remove(this);

    private void ClearFrozenVelocity()
    {
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            _velocity.x = 0f;
        }

        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            _velocity.y = 0f;
        }
    }

    /// <summary>A transform position different from the one the body last saw or wrote is a teleport.</summary>
    private void SyncFromTransform()
    {
        Vector2 p = transform.position;
        if (!_hasPosition || !p.Equals(_seenTransformPosition))
        {
            _position = p;
            _seenTransformPosition = p;
            _hasPosition = true;
        }
    }

    private void Teleport(Vector2 value)
    {
        var t = transform;
        t.position = new Vector3(value.x, value.y, t.position.z);
        _position = value;
        _seenTransformPosition = t.position;
        _hasPosition = true;
    }
}
