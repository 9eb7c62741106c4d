using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Scenes.Select;
using Kelbrin.Content.Sound;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's boss timer display (time and health bars at the top of the screen) and the boss target
/// on the field, both saved inactive: the controller shows them in boss battles only, so no boss clock runs in a
/// defence battle.</summary>
internal static class BattleBossParts
{
    /// <summary>Where the boss stands on the field: its feet on the grass, so that the hit effects, scattered
    /// from its position up to 7 units above it, land on its body.</summary>
    public static readonly Vector3 BossAt = new(30f, -5.6f, 0f);

    /// <summary>The box that takes the team's shots, around the boss from the ground up, local to the boss object.</summary>
    public static readonly Vector2 HitBoxSize = new(9f, 10f);
    public static readonly Vector2 HitBoxOffset = new(-0.5f, 4.8f);

    /// <summary>How far a hit pushes the boss back, world units, and for how long.</summary>
    public const float Flinch = 0.3f;
    public const float FlinchSeconds = 0.14f;

    public static readonly Vector2 BarsAt = new(0f, 228f);
    public static readonly Vector2 BarsSize = new(470f, 92f);
    public static readonly Vector2 FillSize = new(330f, 20f);

    public static readonly Color TimeColour = new(0.99f, 0.78f, 0.25f, 1f);
    public static readonly Color HealthColour = new(0.92f, 0.26f, 0.24f, 1f);

    public static void Build(BattleSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var timer = Bars(parts.Canvas);
        var target = Target(parts.Field, timer);
        timer.gameObject.SetActive(false);
        target.gameObject.SetActive(false);
        parts.Controller.Boss_TimeCount_obj = timer.gameObject;
        parts.Controller.BossObj = target.gameObject;
    }

    private static BossTime Bars(Canvas canvas)
    {
        var panel = MainUi.DarkPanel(canvas, "Boss_TimeCount_obj", BarsAt, BarsSize);
        panel.raycastTarget = false;
        var clock = SceneKit.Picture(panel, "TimeIcon", new Vector2(-200f, 20f), new Vector2(36f, 36f), BossArt.Clock);
        clock.preserveAspect = true;
        clock.raycastTarget = false;
        var boss = MainUi.Text(panel, "BossLabel", new Vector2(-196f, -20f), new Vector2(64f, 30f), MainUi.In(BossTexts.Boss), 18);
        boss.color = UiKit.LightInk;
        boss.raycastTarget = false;
        MainUi.FitOneLine(boss, 11);

        var time = SceneKit.Picture(panel, "TimeBack", new Vector2(30f, 20f), FillSize + new Vector2(10f, 10f), "Art/UI/gauge_back");
        time.raycastTarget = false;
        var health = SceneKit.Picture(panel, "HPBack", new Vector2(30f, -20f), FillSize + new Vector2(10f, 10f), "Art/UI/gauge_back");
        health.raycastTarget = false;

        var clockOn = panel.gameObject.AddComponent<BossTime>();
        clockOn.Time_Fill = Fill(time, "Time_Fill", TimeColour);
        clockOn.HP_Fill = Fill(health, "HP_Fill", HealthColour);
        return clockOn;
    }

    private static Image Fill(Image back, string name, Color colour)
    {
        var fill = SceneKit.Picture(back, name, Vector2.zero, FillSize, GaugeArt.WhiteFill);
        fill.color = colour;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        return fill;
    }

    private static BossTarget Target(Transform field, BossTime timer)
    {
        var go = new GameObject("BossObj");
        go.transform.SetParent(field, false);
        go.transform.localPosition = BossAt;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = HitBoxSize;
        box.offset = HitBoxOffset;

        var hit = go.AddComponent<Animator>();
        hit.runtimeAnimatorController = HitReaction();
        var target = go.AddComponent<BossTarget>();
        target.HitAni = hit;
        target.theBossTime = timer;
        target.HitEffect = Resources.Load<GameObject>(EffectTemplates.HitEffect);
        target.collideSound = [Resources.Load<AudioClip>("Sound/" + BattleSounds.BossHit)];
        return target;
    }

    // A hit pushes the whole boss back a little and lets it settle.
    private static AnimatorController HitReaction()
    {
        var rest = BossAt;
        var controller = new AnimatorController("BossHit").AddTrigger(BossTarget.HitTrigger);
        var layer = controller.AddLayer();
        var idle = layer.AddState("idle", new AnimationClip("idle")
            .SetCurve("", "Transform", "localPosition", Keyframe.At(0f, rest)), loop: true);
        var flinch = layer.AddState("hit", new AnimationClip("hit")
            .SetCurve("", "Transform", "localPosition", Keyframe.At(0f, rest),
                Keyframe.At(FlinchSeconds * 0.3f, rest + new Vector3(Flinch, 0f, 0f)), Keyframe.At(FlinchSeconds, rest)));
        layer.defaultState = idle;
        idle.AddTransition(flinch).If(BossTarget.HitTrigger);
        flinch.AddTransition(flinch).If(BossTarget.HitTrigger);
        flinch.AddTransition(idle).WithExitTime();
        controller.Validate();
        return controller;
    }
}
