using Kelbrin.Content.Art;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Content.Templates;

/// <summary>The fairies' lobbed shots, one look per element: a body the fairy launches under gravity, a small trigger
/// the target counts as a hit, tagged "Bullet" so the dinosaur's own shots pass through it.</summary>
public static class FairyTemplates
{
    /// <summary>"Fairies/Shot_fire" … "Shot_light".</summary>
    public const string ShotPrefix = "Fairies/Shot_";

    /// <summary>Over the fairies and the dinosaur.</summary>
    public const int ShotSortingOrder = 7;

    public const float ShotRadius = 0.14f;

    public static string Shot(int element) => ShotPrefix + FairyArt.Elements[element];

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        for (var e = 0; e < FairyArt.Elements.Count; e++)
        {
            var element = e;
            templates.Register(Shot(element), () => BuildShot(element));
        }
    }

    private static GameObject BuildShot(int element)
    {
        var go = new GameObject("Shot_" + FairyArt.Elements[element]) { tag = "Bullet" };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(FairyArt.ShotPath(element));
        sprite.sortingOrder = ShotSortingOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 1f;
        body.mass = 0.05f;
        body.drag = 0f;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = ShotRadius;
        trigger.isTrigger = true;
        go.AddComponent<Fairy_bullet>();
        return go;
    }
}
