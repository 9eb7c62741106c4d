using Kelbrin.Content.Tables;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Play;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>
/// On the main screen: the play field's ground, the walls and ceiling that take missed shots back, the out-of-map
/// catcher, the target spawner with its counter of kills towards the next special target, the floating numbers, and
/// the camera's shake.
/// </summary>
internal static class MainField
{
    /// <summary>Top of the ground collider. The drawn ground line is at about −2.5; things rest a little into the
    /// grass, and an egg's foot comes to lie below −2.6, where the egg stops falling for good.</summary>
    public const float GroundTop = -2.65f;

    /// <summary>Half the size of the walled area, a little outside the 16:9 view (8.9 × 5 units).</summary>
    public static readonly Vector2 WallHalfSize = new(9.6f, 5.7f);

    /// <summary>Height of the catcher of fairy shots that miss: below the ground, out of view.</summary>
    public const float MapOutY = -7f;

    public const string MapOutTag = "map_out_checking_collider";

    public const float ShakeSeconds = 0.25f;

    public static readonly Vector2 CounterAt = new(300f, 218f);
    public static readonly Vector2 CounterSize = new(196f, 46f);

    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        BuildGround();
        BuildWalls();
        BuildCombatTexts(canvas);
        BuildSpawner(canvas);
        BuildCameraShake();
    }

    private static void BuildGround()
    {
        var go = new GameObject("Ground") { layer = FieldLayers.Ground };
        const float thickness = 4f;
        go.transform.position = new Vector3(0f, GroundTop - (thickness * 0.5f), 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(WallHalfSize.x * 4f, thickness);
    }

    // Shots go back to their pool on touching any trigger but one named "Left", so none of these is named that.
    private static void BuildWalls()
    {
        var h = WallHalfSize;
        Trigger("Ceiling", new Vector2(0f, h.y), new Vector2(h.x * 2f, 0.4f));
        Trigger("WallRight", new Vector2(h.x, 0f), new Vector2(0.4f, h.y * 2f));
        Trigger("WallBack", new Vector2(-h.x, 0f), new Vector2(0.4f, h.y * 2f));
        // Fairy shots that miss end where they meet the ground, or below the view should one get past it.
        Trigger("GroundLine", new Vector2(0f, GroundTop), new Vector2(h.x * 4f, 0.2f)).tag = MapOutTag;
        Trigger("MapOut", new Vector2(0f, MapOutY), new Vector2(h.x * 6f, 2f)).tag = MapOutTag;
    }

    private static GameObject Trigger(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.x, at.y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    private static void BuildCombatTexts(Canvas canvas)
    {
        var go = new GameObject("CombatTexts");
        go.SetActive(false);
        var manager = go.AddComponent<CombatTextManager>();
        manager.textPrefab = Resources.Load<GameObject>(EffectTemplates.HitText);
        manager.expTextPrefab = Resources.Load<GameObject>(EffectTemplates.ExpText);
        manager.canvasTransform = canvas.transform;
        manager.fadeTime = 1f;
        manager.speed = 0.5f;
        go.SetActive(true);
    }

    private static void BuildSpawner(Canvas canvas)
    {
        var pill = MainUi.DarkPanel(canvas, "TargetCounter", CounterAt, CounterSize);
        pill.raycastTarget = false;
        var icon = SceneKit.Picture(pill, "Icon", new Vector2(-74f, 0f), new Vector2(34f, 34f), "Art/Icon/stone");
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var back = SceneKit.Picture(pill, "Back", new Vector2(16f, 0f), new Vector2(140f, 24f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        var fill = SceneKit.Picture(back, "Fill", Vector2.zero, new Vector2(136f, 20f), "Art/UI/gauge_fill");
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.color = new Color(0.98f, 0.76f, 0.25f, 1f);
        fill.raycastTarget = false;
        var text = MainUi.Text(pill, "Count", new Vector2(16f, 0f), new Vector2(140f, 36f), "0/10", 22);
        text.color = UiKit.LightInk;
        text.raycastTarget = false;
        text.gameObject.AddComponent<Outline>().effectColor = MainUi.DarkPanelColor;

        var go = new GameObject("TargetSpawner");
        go.SetActive(false);
        var spawner = go.AddComponent<MainTargetSpawnManager>();
        spawner.enemy = new GameObject?[TargetTable.TrainingCount];
        for (var i = 0; i < TargetTable.TrainingCount; i++)
        {
            spawner.enemy[i] = Resources.Load<GameObject>(TargetTemplates.Training(i));
        }

        spawner.targetSpecial = Resources.Load<GameObject>(TargetTemplates.Special);
        spawner.MainCanvas = canvas.transform;
        spawner.leftTargetNumber = text;
        spawner.targetNumberBar = fill;
        go.SetActive(true);
    }

    // The special target's critical hits shake the view at the main panel; the shake ends where it began.
    private static void BuildCameraShake()
    {
        var camera = GameObject.FindWithTag("MainCamera");
        if (!camera || camera!.GetComponent<Animator>() is not null)
        {
            return;
        }

        var at = IfBtnClicked.MainPanel;
        var shake = new AnimationClip("Shake").SetCurve("", "Transform", "localPosition", Keyframe.At(0f, at),
            Keyframe.At(ShakeSeconds * 0.2f, at + new Vector3(0.16f, 0.1f, 0f)),
            Keyframe.At(ShakeSeconds * 0.4f, at + new Vector3(-0.14f, -0.08f, 0f)),
            Keyframe.At(ShakeSeconds * 0.6f, at + new Vector3(0.1f, -0.06f, 0f)),
            Keyframe.At(ShakeSeconds * 0.8f, at + new Vector3(-0.05f, 0.04f, 0f)), Keyframe.At(ShakeSeconds, at));
        var controller = new AnimatorController("MainCamera").AddTrigger("Critical");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle");
        var shaking = layer.AddState("Critical", shake);
        layer.AddAnyStateTransition(shaking).If("Critical").canTransitionToSelf = true;
        shaking.AddTransition(idle).WithExitTime(1f);
        camera.AddComponent<Animator>().runtimeAnimatorController = controller;
    }
}
