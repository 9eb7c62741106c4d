using Kelbrin.Platform.Physics;

namespace Kelbrin.Battle;

/// <summary>The tower's charge: it grows with every second the pointer stays down, and on release becomes
/// <see cref="FireOfthisKi"/>, flying right, as much bigger as it was held.</summary>
public sealed class KiScript : Behaviour
{
    public static readonly Vector2 ShotVelocity = new(20f, 0f);

    /// <summary>The shot the charge becomes.</summary>
    public GameObject? FireOfthisKi;

    /// <summary>Seconds the pointer has been held.</summary>
    public float scale;

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            scale += Time.deltaTime;
        }

        if (Input.GetMouseButtonUp(0))
        {
            Release();
        }
    }

    /// <summary>Removes the charge object.</summary>
    public void DestroyItself() => Destroy(gameObject);

    private void Release()
    {
        DestroyItself();
        if (!FireOfthisKi)
        {
            return;
        }

        var shot = Instantiate(FireOfthisKi!, transform.position, Quaternion.identity);
        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            body.velocity = ShotVelocity;
        }

        var grow = 1f + scale;
        shot.transform.localScale *= grow;
        if (shot.transform.childCount > 0)
        {
            shot.transform.GetChild(0).localScale *= grow;
        }
    }
}
