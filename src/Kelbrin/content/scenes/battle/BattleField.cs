using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's the backdrops, the scroll points, the formations under "Player", the parent "Nest" of
/// the team and the walls that catch missed shots. The controller's object, which carries the backdrop, rides on the
/// field, so the ground slides in with the team.</summary>
internal static class BattleField
{
    /// <summary>Where the field starts its scroll-in: the team is off the left of the view, and marches in.</summary>
    public static readonly Vector3 ScrollStart = new(-22f, 0f, 0f);

    /// <summary>The walled area, a little outside the widest view (x 1.9 to 41.1, y −9.8 to 12.2).</summary>
    public const float WallLeft = -1f;
    public const float WallRight = 44f;
    public const float WallTop = 13.5f;
    public const float WallBottom = -11f;

    public const int BackdropOrder = -30;

    /// <summary>The view's "critical" move: a short jolt of the whole field.</summary>
    public const float CriticalSeconds = 0.35f;

    public static void Build(BattleSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var controller = parts.Controller;
        controller.transform.SetParent(parts.Field, false);
        var back = controller.gameObject.AddComponent<SpriteRenderer>();
        back.sortingOrder = BackdropOrder;
        var backdrops = new[] { controller.BG_1, controller.BG_2, controller.BG_3, controller.BG_4, controller.BG_5, controller.BG_6 };
        for (var i = 0; i < backdrops.Length; i++)
        {
            backdrops[i] = [Resources.Load<Sprite>(BattleArt.BackdropPrefix + i.ToString(CultureInfo.InvariantCulture))];
        }

        (controller.BG_1, controller.BG_2, controller.BG_3, controller.BG_4, controller.BG_5, controller.BG_6) =
            (backdrops[0], backdrops[1], backdrops[2], backdrops[3], backdrops[4], backdrops[5]);
        back.sprite = backdrops[0][0];

        // The scroll points stay put while the field moves between them, so they are not on the field.
        var points = new GameObject("ScrollPoints");
        controller.SceneStartPoint = Point(points, "SceneStartPoint", ScrollStart);
        controller.SceneEndPoint = Point(points, "SceneEndPoint", Vector3.zero);

        controller.ScalerAni = CriticalMove(parts.Field.gameObject);
        BuildFormations(parts.Field);
        var nest = new GameObject("Nest") { tag = "Nest" };
        nest.transform.SetParent(parts.Field, false);
        BuildWalls(parts.Field);
    }

    private static Transform Point(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    private static Animator CriticalMove(GameObject field)
    {
        var jolt = new AnimationClip("critical").SetCurve("", "Transform", "localPosition", Keyframe.At(0f, Vector3.zero),
            Keyframe.At(CriticalSeconds * 0.2f, new Vector3(0.5f, -0.35f, 0f)), Keyframe.At(CriticalSeconds * 0.45f, new Vector3(-0.4f, 0.25f, 0f)),
            Keyframe.At(CriticalSeconds * 0.7f, new Vector3(0.2f, -0.1f, 0f)), Keyframe.At(CriticalSeconds, Vector3.zero));
        var controller = new AnimatorController("BattleView").AddTrigger(BattleScnee_CT.CriticalTrigger);
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle");
        var move = layer.AddState("critical", jolt);
        idle.AddTransition(move).If(BattleScnee_CT.CriticalTrigger);
        move.AddTransition(idle).WithExitTime(1f);
        var animator = field.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
        return animator;
    }

    private static void BuildFormations(Transform field)
    {
        var root = new GameObject("Player") { tag = "Player" };
        root.transform.SetParent(field, false);
        for (var f = 0; f < BattleFormations.Count; f++)
        {
            var formation = new GameObject("Formation" + f.ToString(CultureInfo.InvariantCulture));
            formation.transform.SetParent(root.transform, false);
            var spots = BattleFormations.Spots[f];
            for (var p = 0; p < spots.Length; p++)
            {
                var place = new GameObject("Place" + p.ToString(CultureInfo.InvariantCulture));
                place.transform.SetParent(formation.transform, false);
                place.transform.localPosition = new Vector3(spots[p].x, spots[p].y, 0f);
            }
        }
    }

    // Missed shots go back to their pool on touching these; none is named "Left" or carries a tag shots pass through.
    private static void BuildWalls(Transform field)
    {
        var walls = new GameObject("Walls");
        walls.transform.SetParent(field, false);
        const float midX = (WallLeft + WallRight) / 2f;
        const float midY = (WallTop + WallBottom) / 2f;
        const float width = WallRight - WallLeft;
        const float height = WallTop - WallBottom;
        Wall(walls, "WallTop", new Vector2(midX, WallTop), new Vector2(width + 2f, 1f));
        Wall(walls, "WallBottom", new Vector2(midX, WallBottom), new Vector2(width + 2f, 1f));
        Wall(walls, "WallBack", new Vector2(WallLeft, midY), new Vector2(1f, height + 2f));
        Wall(walls, "WallFront", new Vector2(WallRight, midY), new Vector2(1f, height + 2f));
    }

    private static void Wall(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(at.x, at.y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }
}
