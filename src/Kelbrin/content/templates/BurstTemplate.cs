using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The one-shot effect objects (a target's hit spark, the critical star burst, the level-up glow): a particle
/// burst that removes its object once its particles are gone, and after 2 seconds at the latest.</summary>
internal static class BurstTemplate
{
    public const float LatestSeconds = 2f;

    public static GameObject HitSpark() => Build("HitSpark", p => EffectBursts.Sparks(p, Resources.Load<Sprite>(EffectArt.Spark), 8, 0.35f));

    public static GameObject CritBurst() => Build("CritBurst", p =>
    {
        EffectBursts.Flash(p, Resources.Load<Sprite>(EffectArt.CritBurst), 1, 1.2f, 0.3f);
        p.startRotation = 12f;
    });

    public static GameObject LevelUpBurst() => Build("LevelUpBurst", p => EffectBursts.Glows(p, Resources.Load<Sprite>(EffectArt.Glow), 18, 1f));

    private static GameObject Build(string name, Action<ParticleSystem> look)
    {
        var go = new GameObject(name);
        look(go.AddComponent<ParticleSystem>());
        var remover = go.AddComponent<ParticleScript>();
        remover.itWillBeDestroyed = true;
        remover.timeToDestroy = LatestSeconds;
        return go;
    }
}
