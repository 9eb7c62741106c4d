using Kelbrin.Effects;

namespace Kelbrin.Bench.Effects;

/// <summary>A stand-in shot for the pool bench: it flies right for half a second and then gives itself back to its
/// pool, as a shot does when it meets a target or a wall.</summary>
internal sealed class BenchShot : Behaviour, IPoolingClass
{
    private const double FlightSeconds = 0.5;

    private double _due;

    public PooledObject? pooling_class { get; set; }

    protected internal override void OnEnable() => _due = Time.timeAsDouble + FlightSeconds;

    protected internal override void Update()
    {
        transform.position += new Vector3(12f * Time.deltaTime, 0f, 0f);
        if (Time.timeAsDouble >= _due)
        {
            pooling_class?.PushToPool(gameObject, null);
        }
    }
}
