using Kelbrin.Content.Art;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The particle looks the effect templates share: one burst each time the emitter is switched on.</summary>
internal static class EffectBursts
{
    private static readonly Color SparkStart = ArtPalette.Hex("#FFF3B0");
    private static readonly Color SparkEnd = ArtPalette.WithAlpha(ArtPalette.Hex("#FF9A3C"), 0f);

    /// <summary>Sparks thrown out in every direction, shrinking and turning orange as they fade.</summary>
    public static void Sparks(ParticleSystem p, Sprite? sprite, int count, float life)
    {
        OneBurst(p, count, life);
        p.sprite = sprite;
        p.startLifetime = new ParticleRange(life * 0.6f, life);
        p.startSpeed = 5f;
        p.spreadAngle = 360f;
        p.startSize = 0.35f;
        p.endSize = 0.08f;
        p.startColor = SparkStart;
        p.endColor = SparkEnd;
        p.gravityModifier = 0.4f;
    }

    /// <summary>One still flash that grows a little and fades.</summary>
    public static void Flash(ParticleSystem p, Sprite? sprite, int count, float size, float life)
    {
        OneBurst(p, count, life);
        p.sprite = sprite;
        p.startLifetime = life;
        p.startSpeed = 0f;
        p.spreadAngle = 0f;
        p.startSize = size;
        p.endSize = size * 1.4f;
        p.startColor = Color.white;
        p.endColor = new Color(1f, 1f, 1f, 0f);
    }

    /// <summary>A ring of soft glows rising, for a level-up.</summary>
    public static void Glows(ParticleSystem p, Sprite? sprite, int count, float life)
    {
        OneBurst(p, count, life);
        p.sprite = sprite;
        p.startLifetime = new ParticleRange(life * 0.7f, life);
        p.startSpeed = 2.5f;
        p.direction = 90f;
        p.spreadAngle = 160f;
        p.startSize = 0.3f;
        p.endSize = 0.05f;
        p.startColor = ArtPalette.GoldLight;
        p.endColor = ArtPalette.WithAlpha(ArtPalette.Gold, 0f);
        p.gravityModifier = -0.15f;
    }

    private static void OneBurst(ParticleSystem p, int count, float life)
    {
        p.playOnAwake = true;
        p.looping = false;
        p.duration = life;
        p.rateOverTime = 0f;
        p.bursts.Add(new ParticleBurst(0f, count));
        p.maxParticles = count;
        p.sortingOrder = 40;
    }
}
