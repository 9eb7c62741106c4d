using Kelbrin.Effects;

namespace Kelbrin.Play;

/// <summary>
/// The shot of the dinosaurs and the helper dinosaurs: a pooled trigger tagged "Bullet". The shooter writes
/// <see cref="crit"/> and <see cref="totPower"/> and then activates it; on activation it adds the jewel bonuses, on the
/// main screen it keeps its height, and shortly after touching anything it goes back to its pool.
/// </summary>
public sealed class BulletScript : Behaviour, IPoolingClass
{
    /// <summary>The shot's damage, jewel bonuses included once it is active.</summary>
    public float totPower;

    /// <summary>A critical hit (drawn bigger).</summary>
    public bool crit;

    public PooledObject? pooling_class { get; set; }
}
