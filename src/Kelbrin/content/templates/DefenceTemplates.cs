using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;
using Kelbrin.Shell;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The defence battle's templates: one archer per row of "enemies.csv" ("EnemyPrefab/Archer&lt;kind&gt;", a stone
/// warrior tagged "Target" with a look per map, its gauge "StatCanvas", the "Mouth" its arrows leave from, a squash
/// when hit and a bob while it walks), the arrow (tagged "Item", so player shots fly through it), the stone burst an
/// archer leaves, and the tower's charge with the shot it becomes.
/// </summary>
/// <remarks>An arrow leaves with the force aim × speed, and a one-off force acts over one fixed step
/// (Δv = F × 0.02 / mass): at the usual range of about 14 and speed 10 a body of <see cref="ArrowMass"/> leaves at about
/// 10 units a second, farther targets getting faster arrows.</remarks>
public static class DefenceTemplates
{
    public const string ArcherPrefix = "EnemyPrefab/Archer";
    public const string Arrow = "EnemyPrefab/EnemyArrow";
    public const string Dying = "EnemyPrefab/Dying";
    public const string Ki = "Defence/Ki";
    public const string KiShot = "Defence/KiShot";

    public const float ArrowMass = 0.28f;

    /// <summary>The arrow is drawn this much larger than its picture, to read at the battle camera's distance.</summary>
    public const float ArrowScale = 1.6f;

    /// <summary>The charged shot's damage before the jewels.</summary>
    public const float KiPower = 8f;

    public const int SortingOrder = 5;

    /// <summary>How much larger than its drawing an archer stands: a wave's members (0.5 to 0.9 of the template)
    /// then come up to between a third and a half of a dinosaur's height.</summary>
    public const float LookScale = 1.8f;

    public static string Archer(int kind) => ArcherPrefix + kind.ToString(CultureInfo.InvariantCulture);

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(Dying, TargetBreakTemplate.Build);
        templates.Register(Arrow, BuildArrow);
        templates.Register(KiShot, BuildKiShot);
        templates.Register(Ki, BuildKi);
        for (var k = 0; k < DefenceArt.KindCount; k++)
        {
            var kind = k;
            templates.Register(Archer(kind), () => BuildArcher(EnemyTable.Rows[kind]));
        }
    }

    public static GameObject BuildArcher(EnemyRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var go = new GameObject("Archer" + row.Kind.ToString(CultureInfo.InvariantCulture)) { tag = "Target" };
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = 1f;
        body.constraints = RigidbodyConstraints2D.FreezeRotation;

        var look = Child(go, "Look", Vector3.zero);
        var size = row.Size * LookScale;
        look.transform.localScale = new Vector3(size, size, 1f);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(DefenceArt.Archer(row.Kind, 0));
        renderer.sortingOrder = SortingOrder;

        var width = 0.9f * size;
        var height = 1.5f * size;
        var hit = go.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.size = new Vector2(width, height);
        hit.offset = new Vector2(0.05f, -0.05f);
        Child(go, "Mouth", new Vector3(-0.55f * size, 0.05f * size, 0f));
        TargetTemplate.Gauge(go, new Vector3(0f, (0.85f * size) + 0.15f, 0f));
        var gauge = go.transform.Find("HpCanvas")!;
        gauge.name = "StatCanvas";

        // The bar alone: a wave's worth of labels would crowd the field, and each hit would write a new one.
        gauge.Find("HpText")!.gameObject.SetActive(false);
        gauge.GetComponent<Bar_HP_Enemy>()!.hP_Text = null;

        go.AddComponent<Animator>().runtimeAnimatorController = HitWobble.Controller("Archer", size, 0.05f, new Vector2(1.12f, 0.86f), 1.06f);
        go.AddComponent<MoveUpDown>().enabled = false;

        var archer = row.EggArcher ? go.AddComponent<EGG_Archer>() : go.AddComponent<Enemy_Archer>();
        archer.enemyImg = new Sprite?[DefenceArt.MapCount];
        for (var m = 0; m < DefenceArt.MapCount; m++)
        {
            archer.enemyImg[m] = Resources.Load<Sprite>(DefenceArt.Archer(row.Kind, m));
        }

        archer.thisName = row.Name;
        archer.Hp_Bar = new EnemyStat { bar = gauge.GetComponent<Bar_HP_Enemy>(), maxHp = row.MaxHp, currentHp = row.MaxHp };
        archer.thisCoin = row.Coin;
        archer.thisCrst = row.Crystals;
        archer.thisExp = row.Exp;
        archer.forwardSpeed = new Vector2(row.Speed, 0f);
        archer.backWardX = row.BackWardX;
        archer.damageOfThis = row.Damage;
        archer.distanceFromDino = row.Range;
        archer.shootingTerm = row.ShootingTerm;
        archer.bulletPower = row.BulletPower;
        archer.bulletSpeed = row.BulletSpeed;
        archer.bullet = row.Shoots ? Resources.Load(Arrow, typeof(GameObject)) as GameObject : null;
        archer.dyingParticle = Resources.Load(Dying, typeof(GameObject)) as GameObject;
        return go;
    }

    private static GameObject BuildArrow()
    {
        var go = new GameObject("EnemyArrow") { tag = "Item" };
        go.transform.localScale = new Vector3(ArrowScale, ArrowScale, 1f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Resources.Load<Sprite>(DefenceArt.Arrow);
        look.sortingOrder = SortingOrder + 2;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = ArrowMass;
        var hit = go.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = 0.15f;
        go.AddComponent<EnemyBullet>().this_particle = Resources.Load(EffectTemplates.HitEffect, typeof(GameObject)) as GameObject;
        return go;
    }

    private static GameObject BuildKi()
    {
        var go = new GameObject("Ki");
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Resources.Load<Sprite>(DefenceArt.KiCharge);
        look.sortingOrder = SortingOrder + 3;
        go.AddComponent<KiScript>().FireOfthisKi = Resources.Load(KiShot, typeof(GameObject)) as GameObject;
        return go;
    }

    private static GameObject BuildKiShot()
    {
        var go = new GameObject("KiShot") { tag = "Bullet" };
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = ShotTemplates.BodyMass;
        var hit = go.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = 0.3f;
        var glow = Child(go, "Glow", Vector3.zero);
        var look = glow.AddComponent<SpriteRenderer>();
        look.sprite = Resources.Load<Sprite>(DefenceArt.KiShot);
        look.sortingOrder = SortingOrder + 3;
        go.AddComponent<BulletScript>().totPower = KiPower;
        return go;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = local;
        return go;
    }
}
