using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The egg-get effect of a pressed egg: the egg's picture with a glow, on a body without gravity that the
/// egg sends toward the world origin, gone after a moment (it crosses the view in about a fifth of a second).</summary>
internal static class EggGetTemplate
{
    public const float Seconds = 0.35f;
    public const float Scale = 0.8f;

    public static GameObject Build()
    {
        var go = new GameObject("EggGetParticle");
        go.transform.localScale = new Vector3(Scale, Scale, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(PickupArt.Prefix + "egg");
        sprite.sortingOrder = PickupTemplate.SortingOrder + 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var remover = go.AddComponent<ParticleScript>();
        remover.itWillBeDestroyed = true;
        remover.timeToDestroy = Seconds;
        return go;
    }
}
