/*
 * Registers builders for the team battle's objects with the template store; each is a delegate, so
 * a unit, shot or canvas is assembled only when its builder runs. BuildUnit turns one table row
 * into a physics body, a drawing chosen by Look, an animator from TeamBattleUnitAnimator and a
 * MonsterFSM carrying the row's numbers. The height Look reports and the team's scale together
 * place the muzzle and the canvas holder. The shot and the canvases are separate templates,
 * registered under names taken from MonsterAnimator, MonsterFSM and CharacterFSM.
 */
using System.Globalization;
using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The team battle's templates: one unit per row of "units.csv" (the enemies at "EnemyPrefab/Enemy00" and
/// "EnemyPrefab/Enemy01", the team's kinds at "TeamBattle/Ally/&lt;name&gt;"), the fire shot "TeamBattle/N_AllyFire"
/// the ranged kinds fire, and the stat canvases "Canvases/StatCanvas_monster" and "Canvases/Char_StatCanvas_0…4".
/// A unit is its body on the layer "Unit" with, in this order, its look (the animator and the shot's muzzle) and the
/// holder of its stat canvas.
/// </summary>
public static class TeamBattleTemplates
{
    public const string AllyPrefix = "TeamBattle/Ally/";
    public const string Shot = "TeamBattle/" + MonsterAnimator.ShotName;
    public const string CardCanvasPrefix = CharacterFSM.StatCanvasPrefix;
    public const int CardCanvasCount = 5;

    /// <summary>How wide a unit's body is: solid bodies touch at twice this, inside the 1.5 of a short-range unit.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>
    /// Scales the drawing, the muzzle offset and the holder's height, but not the collider: an ally
    /// drawn at 0.8 still has a body radius of 0.45.
    /// </summary>
    public const float AllyScale = 0.8f;
    public const float EnemyScale = 1f;
    public const int SortingOrder = 5;

    /// <summary>Canvas units per world unit of the stat canvases.</summary>
    private const float CanvasUnits = 100f;

    private static readonly Vector2 GaugeSize = new(120f, 16f);

    public static string Ally(string name) => AllyPrefix + name;

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var row in UnitTable.Rows)
        {
            var unit = row;
            // Team 0 goes to the ally path and any other number to the enemy folder. BuildUnit
            // makes the same split, so the two tests must change together.
            templates.Register(row.Team == 0 ? Ally(row.Name) : ObjectPooler_Enemy.EnemyFolder + row.Name, () => BuildUnit(unit));
        }

        templates.Register(Shot, BuildShot);
        templates.Register(MonsterFSM.StatCanvasPath, BuildMonsterCanvas);
        for (var stage = 0; stage < CardCanvasCount; stage++)
        {
            // Caps the stage at the catalogue's last one, so every card path gets a builder; with
            // three stages, paths 3 and 4 would both build stage 2. The local also gives each
            // lambda its own value, where capturing the loop variable would leave them all with 5.
            var s = Math.Min(stage, DinoCatalog.StageCount - 1);
            templates.Register(CardCanvasPrefix + stage.ToString(CultureInfo.InvariantCulture), () => BuildCardCanvas(s));
        }
    }

    public static GameObject BuildUnit(UnitRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var go = new GameObject(row.Name) { layer = TeamBattleLayers.Unit };
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        // With gravity off, the strong drag quickly wears down the speed a push leaves behind.
        body.drag = 15f;
        body.mass = 1f;
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        var hit = go.AddComponent<CircleCollider2D>();
        hit.radius = BodyRadius;
        // Lifts the circle so that it spans 0.05 to 0.95 above the unit's origin.
        hit.offset = new Vector2(0f, 0.5f);

        var enemy = row.Team != 0;
        var scale = enemy ? EnemyScale : AllyScale;
        var sprite = Look(row.Look, out var height);
        var look = Child(go, "Look", Vector3.zero);
        // The muzzle sits beside the drawing, not under it, so the clips do not shake it and the
        // scale must be multiplied in here. An enemy of height 1.2 at scale 1 gets (0.55, 0.66).
        Child(look, "Muzzle", new Vector3(0.55f * scale, 0.55f * height * scale, 0f));
        var drawing = Child(look, TeamBattleUnitAnimator.BodyPath, Vector3.zero);
        drawing.transform.localScale = new Vector3(scale, scale, 1f);
        var renderer = drawing.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = SortingOrder;
        var shoots = row.Type != MonsterType.shortRange;
        // The clips write absolute scales to the drawing, so they need the same scale as set
        // above; otherwise the unit would change size once it animates.
        look.AddComponent<Animator>().runtimeAnimatorController = TeamBattleUnitAnimator.Build(row.Name, scale, shoots);
        look.AddComponent<MonsterAnimator>();

        // Hangs from the unit and not from the look, so flipping the look does not mirror the
        // canvas. A height of 1.2 at scale 1 puts it at 1.45.
        Child(go, "CanvasHolder", new Vector3(0f, (height * scale) + 0.25f, 0f));

        go.AddComponent<MonsterStageMove>();
        if (enemy)
        {
            go.AddComponent<PoolingName>().poolName = row.Name;
        }

        var unit = go.AddComponent<MonsterFSM>();
        unit.myBodyCol = hit;
        unit.myRb = body;
        unit.teamNumber = row.Team;
        unit.monsterType = row.Type;
        unit.stoppingDistance = row.StoppingDistance;
        unit.attackPower = row.AttackPower;
        unit.type = enemy ? CharacterType.Enemy_Monster : CharacterType.Ally_Dino;
        return go;
    }

    /// <summary>The drawing of a look: a dinosaur species number or an enemy drawing's name; its height in world
    /// units at scale 1.</summary>
    private static Sprite? Look(string look, out float height)
    {
        // A numeric look is a species number whose remainder by 5 is its stage: 7 gives stage 2.
        // The stage is capped before its scale is looked up.
        if (int.TryParse(look, NumberStyles.Integer, CultureInfo.InvariantCulture, out var species))
        {
            var stage = species % 5;
            height = 1.6f * DinoPlayArt.StageScale(Math.Min(stage, DinoPlayArt.StageCount - 1));
            return Resources.Load<Sprite>(DinoPlayArt.PathOf(species));
        }

        // Both enemy drawings share one height, and any name other than "toad" gets the beetle.
        height = 1.2f;
        return Resources.Load<Sprite>(look == "toad" ? TeamBattleArt.Toad : TeamBattleArt.Beetle);
    }

    private static GameObject BuildShot()
    {
        var go = new GameObject(MonsterAnimator.ShotName);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.drag = 0f;
        body.mass = 0.1f;
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        var hit = go.AddComponent<CircleCollider2D>();
        // As a trigger the shot reports overlaps without pushing the units it meets.
        hit.isTrigger = true;
        hit.radius = 0.2f;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Resources.Load<Sprite>(TeamBattleArt.Shot);
        look.sortingOrder = SortingOrder + 2;
        go.AddComponent<PoolingName>().poolName = MonsterAnimator.ShotName;
        go.AddComponent<MonsterFire>();
        return go;
    }

    private static GameObject BuildMonsterCanvas()
    {
        var go = new GameObject("StatCanvas_monster");
        var (back, fill) = StatCanvasTemplate.HpGauge(go, GaugeSize, CanvasUnits, 8f);
        fill.color = StatCanvasTemplate.HpFull;
        back.gameObject.AddComponent<BarBase>().content = fill;
        return go;
    }

    private static GameObject BuildCardCanvas(int stage)
    {
        var go = StatCanvasTemplate.Build(stage, DinoTemplates.GaugeHeight(stage));
        // Shrinks canvas units to world units: 100 of them make one.
        go.transform.localScale = new Vector3(1f / CanvasUnits, 1f / CanvasUnits, 1f);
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
