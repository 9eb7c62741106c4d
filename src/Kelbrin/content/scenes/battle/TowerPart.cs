using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The crystal tower the team defends, tagged "Dino" at the left of the field: its gauge "Char_StatCanvas" /
/// "HpBar" over it, the "Mouth" at its crystal where a press starts the charged shot, and the fall to rubble.</summary>
internal static class TowerPart
{
    public static readonly Vector3 Position = new(3f, -3f, 0f);

    /// <summary>Canvas units per world unit of the gauge.</summary>
    private const float GaugeUnits = 100f;

    private static readonly Vector2 GaugeSize = new(170f, 28f);

    public static GameObject Build(Transform field)
    {
        var go = new GameObject("CristalTower") { tag = "Dino" };
        go.transform.SetParent(field, false);
        go.transform.localPosition = Position;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Resources.Load<Sprite>(DefenceArt.Tower);
        look.sortingOrder = DefenceTemplates.SortingOrder - 1;

        // Trigger only: player shots pass the tower, and archers' shots and bodies touch it.
        var hit = go.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.size = new Vector2(1.3f, 2.9f);
        hit.offset = new Vector2(0f, -0.05f);

        var mouth = new GameObject("Mouth");
        mouth.transform.SetParent(go.transform, false);
        mouth.transform.localPosition = new Vector3(0f, 0.95f, -0.1f);
        Gauge(go);
        go.AddComponent<Animator>().runtimeAnimatorController = FallController();

        var tower = go.AddComponent<CristalTower>();
        tower.Ki = Resources.Load(DefenceTemplates.Ki, typeof(GameObject)) as GameObject;
        return go;
    }

    private static void Gauge(GameObject tower)
    {
        var holder = new GameObject("Char_StatCanvas");
        holder.transform.SetParent(tower.transform, false);
        holder.transform.localPosition = new Vector3(0f, 1.75f, 0f);
        var (back, fill) = StatCanvasTemplate.HpGauge(holder, GaugeSize, GaugeUnits, 10f);
        var text = SceneKit.Label(back, "HpText", Vector2.zero, GaugeSize, string.Empty, 15, TextAnchor.MiddleCenter, Color.white);
        text.raycastTarget = false;
        var bar = back.gameObject.AddComponent<Bar_HP>();
        bar.content = fill;
        bar.hpText = text;
        bar.lerpColors = true;
        bar.fullColor = StatCanvasTemplate.HpFull;
        bar.lowColor = StatCanvasTemplate.HpLow;
    }

    /// <summary>"Dead" swaps the standing tower for its rubble.</summary>
    private static AnimatorController FallController()
    {
        var fallen = Resources.Load<Sprite>(DefenceArt.TowerFallen);
        var clip = new AnimationClip("Fall").SetCurve("", "SpriteRenderer", "sprite", Keyframe.At(0f, fallen));
        var controller = new AnimatorController("Tower").AddTrigger("Dead");
        var layer = controller.AddLayer();
        layer.AddState("Standing");
        var down = layer.AddState("Fallen", clip);
        layer.AddAnyStateTransition(down).If("Dead");
        return controller;
    }
}
