using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The boss's pooled hit effect: a burst of gold sparks around a red-orange flash, shown for
/// <see cref="HitEffectPool.timem"/> seconds and then given back to the boss's pool.</summary>
internal static class HitEffectTemplate
{
    public const float Seconds = 0.3f;

    /// <summary>The flash's size, world units.</summary>
    public const float FlashSize = 2.2f;

    public static GameObject Build()
    {
        var go = new GameObject("HitEffect");
        go.AddComponent<HitEffectPool>().timem = Seconds;

        var flash = new GameObject("Flash");
        flash.transform.SetParent(go.transform, false);
        var burst = flash.AddComponent<ParticleSystem>();
        EffectBursts.Flash(burst, Resources.Load<Sprite>(EffectArt.CritBurst), 1, FlashSize, Seconds);

        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(go.transform, false);
        var spray = sparks.AddComponent<ParticleSystem>();
        EffectBursts.Sparks(spray, Resources.Load<Sprite>(EffectArt.Spark), 10, Seconds);

        // Sized for a boss twice a dinosaur's size, seen from the battle camera's distance.
        spray.startSize = 0.7f;
        spray.endSize = 0.15f;
        spray.startSpeed = 9f;
        return go;
    }
}
