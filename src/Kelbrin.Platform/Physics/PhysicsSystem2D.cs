using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>
/// The 2D physics of one world, run once per fixed step of 0.02 s in phase F5 (after the fixed-update hooks):
/// <list type="number">
/// <item>Bodies take a position written to their transform as a teleport.</item>
/// <item>Velocities gain gravity × gravity scale and the pending force / mass, over the step; forces clear.</item>
/// <item>Contacts are found and solid ones solved (speculatively, so landings do not sink in).</item>
/// <item>Bodies move by their velocity; penetrating solids are pushed apart.</item>
/// <item>Drag damps the velocity; moved bodies are written back to their transforms.</item>
/// <item>Trigger and collision callbacks for the contacts that started or stopped touching.</item>
/// </list>
/// Also holds the live colliders (in creation order) for the overlap queries and pointer hits, the world gravity and
/// the layer collision matrix.
/// </summary>
internal sealed class PhysicsSystem2D : WorldSystem
{
    private readonly List<Rigidbody2D> _bodies = new(64);
    private readonly List<Rigidbody2D> _stepBodies = new(64);
    private readonly List<Collider2D> _colliders = new(64);
    private readonly ContactSolver _solver = new();
    private readonly ContactEvents _events = new();
    private long _nextSequence;

    /// <summary>World gravity in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.8f);

    public LayerCollisionMatrix Matrix { get; } = new();

    /// <summary>Live colliders in creation order of their objects.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>Fixed steps run so far.</summary>
    public long StepCount { get; private set; }

    public long NextColliderSequence() => _nextSequence++;

    public void Add(Rigidbody2D body)
    {
        if (_bodies.IndexOfSame(body) < 0)
        {
            _bodies.Add(body);
        }
    }

    public void Remove(Rigidbody2D body) => _bodies.RemoveSame(body);

    public void Add(Collider2D collider)
    {
        var at = _colliders.Count;
        while (at > 0 && Collider2D.CompareOrder(_colliders[at - 1], collider) > 0)
        {
            at--;
        }

        if (at > 0 && ReferenceEquals(_colliders[at - 1], collider))
        {
            return;
        }

        _colliders.Insert(at, collider);
    }

    public void Remove(Collider2D collider) => _colliders.RemoveSame(collider);

    protected internal override void Initialize() => World.GetSystem<ColliderPointerEvents>();

    protected internal override void FixedStep(float step)
    {
        StepCount++;
        _stepBodies.Clear();
        var anyDynamic = false;
        foreach (var body in _bodies)
        {
            if (body.Participates)
            {
                body.BeginStep();
                body.IntegrateVelocity(Gravity, step);
                _stepBodies.Add(body);
                anyDynamic |= body.IsDynamic;
            }
        }

        _events.BeginStep();
        if (anyDynamic)
        {
            Simulate(step);
        }
        else
        {
            // Nothing can touch without a dynamic body; static ones may still be moved to a target.
            _solver.ForgetImpulses();
            foreach (var body in _stepBodies)
            {
                body.IntegratePosition(step);
                body.WriteBack();
            }
        }

        if (anyDynamic || _events.HasContacts)
        {
            _events.EndStep(World.Lifecycle);
        }

        _stepBodies.Clear();
    }

    private void Simulate(float step)
    {
        _solver.Clear();
        foreach (var collider in _colliders)
        {
            // A shape on a layer that meets nothing is left out of the search altogether (it still takes presses).
            if (!Matrix.IgnoresAll(collider.gameObject.layer) && collider.Participates(out var body))
            {
                _solver.AddProxy(collider, body, step);
            }
        }

        _solver.FindPairs(Matrix);
        _solver.SolveVelocities(step);
        foreach (var body in _stepBodies)
        {
            body.IntegratePosition(step);
        }

        _solver.CorrectPositions();
        foreach (var body in _stepBodies)
        {
            body.ApplyDrag(step);
            body.WriteBack();
        }

        for (var k = 0; k < _solver.PairCount; k++)
        {
            ref var pair = ref _solver.Pair(k);
            if (_solver.Touching(pair))
            {
                _events.AddTouching(_solver.Proxy(pair.A).Collider, _solver.Proxy(pair.B).Collider, pair.Trigger);
            }
        }

        _solver.Clear();
    }

    /// <summary>Live colliders on the layers of <paramref name="layerMask"/> within <paramref name="radius"/> of a
    /// point, triggers included, in creation order.</summary>
    public void OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider2D>? results, out Collider2D? first)
    {
        first = null;
        foreach (var c in _colliders)
        {
            var layer = c.gameObject.layer;
            if ((uint)layer >= 32 || (layerMask & (1 << layer)) == 0 || !c.Participates(out _))
            {
                continue;
            }

            c.GetWorldShape(out var centre, out var shape);
            if (ShapeGeometry.DistanceToPoint(shape, centre, point) <= radius)
            {
                if (results is null)
                {
                    first = c;
                    return;
                }

                first ??= c;
                results.Add(c);
            }
        }
    }
}
