using Kelbrin.Platform.Physics;

namespace Kelbrin.Play;

/// <summary>A fairy's lobbed shot; the target it touches reads <see cref="totPower"/>, then the shot removes itself.
/// Shots that miss leave through the out-of-map collider.</summary>
public sealed class Fairy_bullet : Behaviour
{
    public const string OutOfMapTag = "map_out_checking_collider";

    public float totPower;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Target") || other.CompareTag(OutOfMapTag))
        {
            Destroy(gameObject);
        }
    }
}
