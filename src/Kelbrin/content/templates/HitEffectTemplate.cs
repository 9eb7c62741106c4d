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

    public static GameObject Build()
    {
        var go = new GameObject("HitEffect");
        go.AddComponent<HitEffectPool>().timem = Seconds;

        var flash = new GameObject("Flash");
        flash.transform.SetParent(go.transform, false);
        var burst = flash.AddComponent<ParticleSystem>();
        EffectBursts.Flash(burst, Resources.Load<Sprite>(EffectArt.CritBurst), 1, 0.9f, Seconds);

        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(go.transform, false);
        EffectBursts.Sparks(sparks.AddComponent<ParticleSystem>(), Resources.Load<Sprite>(EffectArt.Spark), 10, Seconds);
        return go;
    }
}
