using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The dinosaur's two short bursts: flames licking up when rage starts, and streaks flying back when haste
/// starts. Each removes its object once its particles are gone, after 2 seconds at the latest.</summary>
internal static class DinoBursts
{
    public const float LatestSeconds = 2f;

    private static readonly Color FlameStart = ArtPalette.Hex("#FFE08A");
    private static readonly Color FlameEnd = ArtPalette.WithAlpha(ArtPalette.Hex("#FF4A2A"), 0f);
    private static readonly Color StreakStart = ArtPalette.Hex("#E8F6FF");
    private static readonly Color StreakEnd = ArtPalette.WithAlpha(ArtPalette.Hex("#7FD3FF"), 0f);

    public static GameObject Rage() => Build("RageParticle", p =>
    {
        EffectBursts.Glows(p, Resources.Load<Sprite>(PlayEffectArt.Prefix + "flame"), 16, 0.9f);
        p.startSpeed = 3f;
        p.spreadAngle = 70f;
        p.startSize = 0.55f;
        p.endSize = 0.15f;
        p.startColor = FlameStart;
        p.endColor = FlameEnd;
    });

    // The streaks fly left, away from where the dinosaur faces, so it reads as a dash forward.
    public static GameObject Haste() => Build("HasteParticle", p =>
    {
        EffectBursts.Sparks(p, Resources.Load<Sprite>(PlayEffectArt.Prefix + "streak"), 10, 0.45f);
        p.direction = 180f;
        p.spreadAngle = 40f;
        p.startSpeed = 7f;
        p.startSize = 0.7f;
        p.endSize = 0.3f;
        p.gravityModifier = 0f;
        p.startColor = StreakStart;
        p.endColor = StreakEnd;
    });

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
