using System.Collections;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Play;

/// <summary>
/// Holds a pickup still once it has come down and stopped moving: its body turns static and it moves to a layer that
/// meets nothing, so the pickups that lie about the field (they stay until pressed) cost the physics nothing, and its
/// collider still takes the press.
/// </summary>
public sealed class SettleWhenLanded : Behaviour
{
    /// <summary>Below this speed (units a second) a pickup that has touched something counts as lying still.</summary>
    public const float StillSpeed = 0.05f;

    private static readonly WaitForSeconds s_check = new(0.25f);

    private bool _landed;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!_landed)
        {
            _landed = true;
            StartCoroutine(Settle());
        }
    }

    private IEnumerator Settle()
    {
        var body = GetComponent<Rigidbody2D>();
        while (body && body!.bodyType == RigidbodyType2D.Dynamic)
        {
            yield return s_check;
            if (body && body!.velocity.sqrMagnitude < StillSpeed * StillSpeed)
            {
                body.bodyType = RigidbodyType2D.Static;
                gameObject.layer = FieldLayers.RestingPickup;
            }
        }
    }
}
