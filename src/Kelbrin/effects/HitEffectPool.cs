namespace Kelbrin.Effects;

/// <summary>A pooled hit effect: every time it is switched on it stays <see cref="timem"/> seconds of game time and
/// then goes back to its pool (an effect that belongs to no pool removes itself). Timed by the frame hook, so a
/// showing allocates nothing; switching it off ends the wait.</summary>
public sealed class HitEffectPool : Behaviour, IPoolingClass
{
    /// <summary>Seconds the effect stays.</summary>
    public float timem = 0.3f;

    [NonSerialized]
    private PooledObject? _pool;

    private double _due;
    private bool _waiting;

    /// <summary>The pool the effect returns to.</summary>
    public PooledObject? pooling_class
    {
        get => _pool;
        set => _pool = value;
    }

    protected override void OnEnable()
    {
        _due = Time.timeAsDouble + (double)(decimal)timem;
        _waiting = true;
    }

    protected override void Update()
    {
        if (!_waiting || Time.timeAsDouble < _due - 1e-9)
        {
            return;
        }

        _waiting = false;
        if (_pool is not null)
        {
            _pool.PushToPool(gameObject, null);
        }
        else
        {
            Destroy(gameObject);
        }
    }
}
