using Kelbrin.Effects;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Play;

/// <summary>A fairy's lobbed shot; the target it touches reads <see cref="totPower"/>, then the shot leaves the field:
/// back to its fairy's queue, or destroyed when it has none. Shots that miss leave through the out-of-map collider.
/// The target's own contact hook still runs in the same step.</summary>
public sealed class Fairy_bullet : Behaviour, IPoolingClass
{
    public const string OutOfMapTag = "map_out_checking_collider";

    public float totPower;

    public PooledObject? pooling_class { get; set; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Once only: a shot may touch the target and the out-of-map collider in the same step.
        if ((other.CompareTag("Target") || other.CompareTag(OutOfMapTag)) && gameObject.activeSelf)
        {
            if (pooling_class is not null)
            {
                pooling_class.PushToPool(gameObject);
            }
            else
            {
                Destroy(gameObject);
            }
        }
    }
}
