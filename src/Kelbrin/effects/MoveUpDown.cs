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
    }

    /// <summary>Reverses the vertical speed and calls itself again a second later.</summary>
    public void FlipUpDown()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is null)
        {
            return;
        }

        body.velocity = new Vector2(body.velocity.x, -body.velocity.y);
        Invoke(nameof(FlipUpDown), 1f);
    }
}
