using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Sound;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Content.Templates;

/// <summary>
/// Builds the template of one species in play: its picture (feet on the origin, facing right) on a static body with a
/// trigger box over body and head, the points "Mouth", "Head", "Body" and "LevelPosition", a soft "Shadow" under the
/// feet, the animator of <see cref="DinoAnimatorBuilder"/>, and a <see cref="Dino_Individual"/> with the values of the
/// tables; the lines of a class that hovers carry <see cref="Dino_SpecialMove"/>.
/// </summary>
internal static class DinoTemplate
{
    /// <summary>The template's scale. In play (× <see cref="CharacterInstantiating.SpawnScale"/>) a typical
    /// hatchling stands about 2.6 units tall, a typical last stage about 4.2.</summary>
    public const float TemplateScale = 1.7f;

    public const int SortingOrder = 5;
    public const float FireMaxSpeed = 140f;
    public const float PowerGain = 2f;
    public const float RagePartY = 0.6f;

    public static Vector3 Scale => new(TemplateScale, TemplateScale, 1f);

    /// <summary>The scale a dinosaur has in play, which its animation keys.</summary>
    public static Vector3 PlayScale => Scale * CharacterInstantiating.SpawnScale;

    /// <summary>How tall the model of a stage may reach in play, world units above the feet.</summary>
    public static float PlayHeight(DinoBuild build, int stage) =>
        DinoPlayArt.FromPivot(build, stage, new Vector2(0f, DinoPlayArt.ModelTop(build, stage))).y * PlayScale.y;

    public static GameObject Build(DinoSpeciesEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var (build, stage) = (entry.Build, entry.Stage);
        var frame = DinoFrame.For(build);
        var go = new GameObject(entry.Species.ToString(CultureInfo.InvariantCulture) + "." + entry.Name) { tag = "Dino" };
        go.transform.localScale = Scale;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(DinoPlayArt.PathOf(entry.Species));
        renderer.sortingOrder = SortingOrder;

        // The pointer-over rule and touching targets use body and head, not the tail's thin tip.
        var low = DinoPlayArt.FromPivot(build, stage, new Vector2(frame.BodyCentre.x - frame.BodyRadius.x, DinoFrame.Ground));
        var high = DinoPlayArt.FromPivot(build, stage,
            new Vector2(frame.SnoutCentre.x + frame.SnoutRadius.x, DinoPlayArt.ModelTop(build, stage) + 8f));
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = high - low;
        box.offset = (low + high) / 2f;

        // A static body: shots and targets touch the dinosaur, but nothing makes it fall or pushes it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;

        Point(go, "Mouth", DinoPlayArt.FromPivot(build, stage,
            new Vector2(frame.SnoutCentre.x + (frame.SnoutRadius.x * 0.85f), frame.JawCentre.y - 2f)));
        Point(go, "Head", DinoPlayArt.FromPivot(build, stage, frame.HeadCentre));
        Point(go, "Body", DinoPlayArt.FromPivot(build, stage, frame.BodyCentre));
        // The level and name stand over the stage's gauges, centred on them.
        Point(go, "LevelPosition", new Vector2(0f, (DinoTemplates.GaugeHeight(stage) + StatCanvasTemplate.LabelsAbove) / PlayScale.y));
        AddShadow(go, build, stage);
        AddRageGlow(go, build, stage);

        go.AddComponent<Animator>().runtimeAnimatorController =
            DinoAnimatorBuilder.Build("Dino" + entry.Species.ToString(CultureInfo.InvariantCulture), PlayScale);
        SetValues(go.AddComponent<Dino_Individual>(), entry);
        if (entry.Evolution.Motion == DinoMotion.Hover)
        {
            go.AddComponent<Dino_SpecialMove>();
        }

        return go;
    }

    private static void SetValues(Dino_Individual dino, DinoSpeciesEntry entry)
    {
        dino.dinoSound = [.. Enumerable.Range(0, DinoCatalog.StageCount).Select(stage => Clip(SoundLibrary.DinoCryName(entry.Line, stage, false)))];
        dino.fireSound = Clip(SoundLibrary.Shot);
        dino.Fire = Resources.Load<GameObject>(ShotTemplates.DinoShot);
        dino.dinosSpecies = entry.Species;
        dino.specialChar = 0;
        dino.howManyEvolved = entry.Stage;
        dino.a = entry.Stage;
        dino.EvolLv_1st = entry.Evolution.EvolLv1st;
        dino.EvolLv_2nd = entry.Evolution.EvolLv2nd;
        dino.EvolLv_3rd = entry.Evolution.EvolLv3rd;
        dino.fireMaxSpeed = FireMaxSpeed;
        dino.powerGain = PowerGain;
        dino.ragePartY = RagePartY;
        dino.rageParticle = Resources.Load<GameObject>(DinoTemplates.RageParticle);
        dino.hasteParticle = Resources.Load<GameObject>(DinoTemplates.HasteParticle);
    }

    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>("Sound/" + name);

    private static void Point(GameObject dino, string name, Vector2 local)
    {
        var point = new GameObject(name);
        point.transform.SetParent(dino.transform, false);
        point.transform.localPosition = new Vector3(local.x, local.y, 0f);
    }

    // A soft glow over body and head, behind the picture, transparent until rage fades it in.
    private static void AddRageGlow(GameObject dino, DinoBuild build, int stage)
    {
        var frame = DinoFrame.For(build);
        var glow = new GameObject(DinoAnimatorBuilder.RageGlowChild);
        glow.transform.SetParent(dino.transform, false);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(EffectArt.Glow);
        renderer.color = new Color(DinoAnimatorBuilder.RageAura.r, DinoAnimatorBuilder.RageAura.g, DinoAnimatorBuilder.RageAura.b, 0f);
        renderer.sortingOrder = SortingOrder - 2;
        var left = DinoPlayArt.FromPivot(build, stage, new Vector2(frame.BodyCentre.x - frame.BodyRadius.x, DinoFrame.Ground));
        var right = DinoPlayArt.FromPivot(build, stage,
            new Vector2(frame.SnoutCentre.x + frame.SnoutRadius.x, DinoPlayArt.ModelTop(build, stage)));
        var size = (right - left) * 1.35f;
        // The glow picture fills 44 of its 48 pixels.
        var visible = renderer.sprite is { } sprite ? sprite.size.x * (44f / 48f) : 0.44f;
        glow.transform.localPosition = new Vector3((left.x + right.x) / 2f, (left.y + right.y) / 2f, 0f);
        glow.transform.localScale = new Vector3(size.x / visible, size.y / visible, 1f);
    }

    /// <summary>A soft dark ellipse as wide as the body and a little more, just under the feet; a look drawn facing
    /// left (<paramref name="facing"/> −1) has its body centre mirrored. It draws just below <paramref name="lookOrder"/>.</summary>
    internal static void AddShadow(GameObject dino, DinoBuild build, int stage, int lookOrder = SortingOrder, float facing = 1f)
    {
        var frame = DinoFrame.For(build);
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(dino.transform, false);
        var renderer = shadow.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(DinoPlayArt.ShadowPath);
        renderer.sortingOrder = lookOrder - 1;
        var centre = DinoPlayArt.FromPivot(build, stage, new Vector2(frame.BodyCentre.x + 6f, DinoFrame.Ground));
        var across = DinoPlayArt.FromPivot(build, stage, new Vector2(frame.BodyRadius.x * 2.6f, 0f)).x
            - DinoPlayArt.FromPivot(build, stage, Vector2.zero).x;
        shadow.transform.localPosition = new Vector3(facing * centre.x, -0.01f, 0f);
        shadow.transform.localScale = new Vector3(across / DinoPlayArt.ShadowWidth, across / DinoPlayArt.ShadowWidth, 1f);
    }
}
