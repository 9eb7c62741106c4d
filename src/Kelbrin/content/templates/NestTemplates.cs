/*
 * Registers one builder for each nest effect under its resource path. Every builder goes through
 * Build, which makes the object, lets the given callback shape its root particle system, and then
 * adds the timed removal. The callbacks start from an EffectBursts preset and adjust it
 * afterwards, so the order within them matters.
 */
using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The nest screen's three effects: the ring and sparks of a tap on an egg, the flash and stars of a hatch,
/// and the ready marker that bobs up over a full hatch bar. Each removes its object once its particles are gone.</summary>
public static class NestTemplates
{
    public const string NestTap = "Effects/NestTap";
    public const string HatchFlash = "Effects/HatchFlash";
    public const string ReadyMarker = "Effects/ReadyMarker";

    /// <summary>
    /// One removal time serves all the effects, so it must outlast the longest, the ready marker at
    /// 1.2 s.
    /// </summary>
    private const float LatestSeconds = 2f;

    private static readonly Color Warm = ArtPalette.Hex("#FFE9A8");

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(NestTap, static () => Build("NestTap", p =>
        {
            EffectBursts.Flash(p, Resources.Load<Sprite>(PlayEffectArt.Prefix + "ring"), 1, 0.9f, 0.3f);
            p.startColor = Warm;
            // The same colour at zero alpha, so the ring fades out without changing hue.
            p.endColor = ArtPalette.WithAlpha(Warm, 0f);
        }));
        templates.Register(HatchFlash, static () => Build("HatchFlash", p =>
        {
            EffectBursts.Sparks(p, Resources.Load<Sprite>(PlayEffectArt.Prefix + "star"), 18, 1f);
            // Set after the preset, so that the preset cannot overwrite these values.
            p.startSize = 0.6f;
            p.endSize = 0.15f;
            p.startSpeed = 6f;
            p.startColor = ArtPalette.GoldLight;
            p.endColor = ArtPalette.WithAlpha(ArtPalette.Gold, 0f);
            // The flash needs its own particle system, hence a child object; being under the root,
            // it is removed along with the stars.
            var flash = new GameObject("Flash");
            flash.transform.SetParent(p.transform, false);
            EffectBursts.Flash(flash.AddComponent<ParticleSystem>(), Resources.Load<Sprite>(PlayEffectArt.Prefix + "flash"), 1, 5f, 0.6f);
        }));
        templates.Register(ReadyMarker, static () => Build("ReadyMarker", p =>
        {
            EffectBursts.Flash(p, Resources.Load<Sprite>(PlayEffectArt.Prefix + "marker"), 1, 0.8f, 1.2f);
            p.startSpeed = 1.2f;
            // Sends the marker upwards, as 90 degrees does for the chips of a broken target.
            p.direction = 90f;
            p.endSize = 0.9f;
        }));
    }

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
