using Kelbrin.Content.Art;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Content.Templates;

/// <summary>The shot templates of the dinosaurs and helper dinosaurs: a glowing ball with a short ember trail, a
/// light dynamic body and a trigger circle.</summary>
/// <remarks>
/// A one-off force acts over one fixed step (Δv = F × 0.02 / mass). A tap on the target from the mouth is a force of
/// about 23 to the right, so a body of 0.02 leaves at about 23 units a second and crosses the 8 units to the target
/// in a third of a second. The height keeping pushes with <see cref="HoldGain"/>, 3 units a second per push, which
/// holds the shot within about a tenth of a unit of its start height against gravity.
/// </remarks>
public static class ShotTemplates
{
    /// <summary>The dinosaur's pooled shot.</summary>
    public const string DinoShot = "Other_Prefab/DinoFire";

    /// <summary>The helper dinosaurs' pooled shot.</summary>
    public const string HelperShot = "Other_Prefab/HelperFire";

    public const float BodyMass = 0.02f;
    public const float BodyGravityScale = 1f;
    public const float HoldGain = 3f;

    /// <summary>Width of the ball in world units at scale 1.</summary>
    public const float BallSize = 0.42f;

    public const float HitRadius = 0.2f;

    private static readonly Color DinoCore = ArtPalette.Hex("#FF8A2A");
    private static readonly Color DinoEmber = ArtPalette.Hex("#FFD23C");
    private static readonly Color HelperCore = ArtPalette.Hex("#7EE06A");
    private static readonly Color HelperEmber = ArtPalette.Hex("#E8FFB0");

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(DinoShot, static () => Build("DinoFire", DinoCore, DinoEmber));
        templates.Register(HelperShot, static () => Build("HelperFire", HelperCore, HelperEmber));
    }

    private static GameObject Build(string name, Color core, Color ember)
    {
        var go = new GameObject(name) { tag = "Bullet" };
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Resources.Load<Sprite>(PlayEffectArt.Prefix + "flash");
        look.color = core;
        look.sortingOrder = 8;
        var across = look.sprite is { } sprite && sprite.size.x > 0f ? sprite.size.x : 1f;
        var scale = BallSize / across;
        go.transform.localScale = new Vector3(scale, scale, 1f);

        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.mass = BodyMass;
        body.gravityScale = BodyGravityScale;

        var hit = go.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = HitRadius / scale;

        go.AddComponent<BulletScript>().gain = HoldGain;

        var trail = new GameObject("Particle System");
        trail.transform.SetParent(go.transform, false);
        var embers = trail.AddComponent<ParticleSystem>();
        embers.sprite = Resources.Load<Sprite>(PlayEffectArt.Prefix + "dust");
        embers.looping = true;
        embers.playOnAwake = true;
        embers.rateOverTime = 30f;
        embers.startLifetime = new ParticleRange(0.12f, 0.22f);
        embers.startSpeed = 0.3f;
        embers.spreadAngle = 360f;
        embers.startSize = 0.22f;
        embers.endSize = 0.04f;
        embers.startColor = ember;
        embers.endColor = ArtPalette.WithAlpha(core, 0f);
        embers.maxParticles = 8;
        embers.sortingOrder = 7;
        return go;
    }
}
