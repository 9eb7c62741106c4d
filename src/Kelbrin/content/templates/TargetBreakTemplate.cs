/*
 * Assembles two one-shot particle systems, chips on the root and dust on a child, so removing the
 * root clears both. Burst gives each the settings they share, and Build then sets what differs:
 * picture, lifetime, motion, size and colour. A ParticleScript on the root ends the effect.
 */
using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>A broken target: stone chips thrown up and falling, and a puff of dust, gone within a second and a half.</summary>
internal static class TargetBreakTemplate
{
    /// <summary>
    /// Must exceed the longest particle life; chips last at most 0.9 s, which leaves 0.6 s to
    /// spare.
    /// </summary>
    public const float LatestSeconds = 1.5f;

    private static readonly Color ChipStart = ArtPalette.Hex("#B7A58C");
    private static readonly Color DustStart = ArtPalette.WithAlpha(ArtPalette.Hex("#E6DDD2"), 0.9f);

    public static GameObject Build()
    {
        var go = new GameObject("TargetBreak");
        var chips = go.AddComponent<ParticleSystem>();
        // The 0.9 matches the upper end of the lifetime range set below; change the two together.
        Burst(chips, 14, 0.9f);
        chips.sprite = Resources.Load<Sprite>(PlayEffectArt.Prefix + "chip");
        chips.startLifetime = new ParticleRange(0.6f, 0.9f);
        chips.startSpeed = 6f;
        chips.direction = 90f;
        chips.spreadAngle = 150f;
        chips.startSize = 0.35f;
        chips.endSize = 0.2f;
        chips.startColor = ChipStart;
        chips.endColor = ArtPalette.WithAlpha(ChipStart, 0f);
        chips.gravityModifier = 2f;

        var dustObject = new GameObject("Dust");
        dustObject.transform.SetParent(go.transform, false);
        var dust = dustObject.AddComponent<ParticleSystem>();
        Burst(dust, 6, 0.8f);
        dust.sprite = Resources.Load<Sprite>(PlayEffectArt.Prefix + "dust");
        dust.startLifetime = new ParticleRange(0.5f, 0.8f);
        dust.startSpeed = 1.2f;
        dust.spreadAngle = 360f;
        dust.startSize = 0.7f;
        // Dust doubles in size while its alpha falls from 0.9 to 0, so it seems to thin out.
        dust.endSize = 1.4f;
        dust.startColor = DustStart;
        dust.endColor = ArtPalette.WithAlpha(DustStart, 0f);

        var remover = go.AddComponent<ParticleScript>();
        remover.itWillBeDestroyed = true;
        remover.timeToDestroy = LatestSeconds;
        return go;
    }

    private static void Burst(ParticleSystem p, int count, float life)
    {
        p.playOnAwake = true;
        p.looping = false;
        p.duration = life;
        // With no steady rate, particles come only from the burst at time 0, and the cap equals
        // its count so that it fits whole. Call this once per system: bursts are appended, not
        // replaced.
        p.rateOverTime = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.maxParticles = count;
        p.sortingOrder = 40;
    }
}
