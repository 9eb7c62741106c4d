using Kelbrin.Platform.Physics;

namespace Kelbrin.Effects;

/// <summary>Bobs a body up and down: it is given the vertical speed <see cref="UDvelocity"/> and the speed's sign
/// flips at once and then every second, so the object moves down for a second, up for a second, and so on. The
/// bobbing stops when the object no longer has a body.</summary>
public sealed class MoveUpDown : Behaviour
{
    public float UDvelocity = 0.4f;

    /// <summary>Never read.</summary>
    public bool k;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.velocity = new Vector2(body.velocity.x, UDvelocity);
        }

        FlipUpDown();
        if (body is not null)
        {
            // One repeating call rather than a new one each second: the bobbing of every archer on the field would
            // otherwise make garbage once a second each.
            InvokeRepeating(nameof(FlipUpDown), 1f, 1f);
        }
    }

    /// <summary>Reverses the vertical speed; once the body is gone, the repeating call ends.</summary>
    public void FlipUpDown()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is null)
        {
            CancelInvoke(nameof(FlipUpDown));
            return;
        }

        body.velocity = new Vector2(body.velocity.x, -body.velocity.y);
    }
}
