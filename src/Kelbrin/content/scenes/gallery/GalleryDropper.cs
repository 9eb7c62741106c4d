/*
 * Start sets a repeating timer that calls Drop, and each coin is given its own delayed
 * destruction, so no list of coins is kept.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Scenes.Gallery;

/// <summary>Drops a coin with a body every second from above the floor; old coins go after a while.</summary>
public sealed class GalleryDropper : Behaviour
{
    public float every = 1f;
    public float spread = 3f;

    /// <summary>
    /// The interval is read once here, so changing it later has no effect on the running timer.
    /// </summary>
    protected override void Start() => InvokeRepeating(nameof(Drop), 0.2f, every);

    public void Drop()
    {
        var coin = new GameObject("Coin");
        coin.transform.position = transform.position + new Vector3(Random.Range(-spread, spread), 0f, 0f);
        coin.transform.localScale = new Vector3(0.45f, 0.45f, 1f);
        var r = coin.AddComponent<SpriteRenderer>();
        r.sprite = Resources.Load<Sprite>("Art/coin");
        r.sortingOrder = 5;
        var body = coin.AddComponent<Rigidbody2D>();
        body.gravityScale = 0.6f;
        var circle = coin.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        // At one coin a second, about six exist at once.
        Destroy(coin, 6f);
    }
}
