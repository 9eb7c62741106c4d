using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The floating number: a bold text with a dark outline on a light body (it rises from its push, drifts and sinks a
/// little), and a "Critical" pop that swells the text by half and settles back in 0.2 s. The hit texts and the one-off
/// texts differ only in the size the pop starts from (the manager shows them at 1.4 and 3 when critical).
/// </summary>
internal static class FloatingTextTemplate
{
    /// <summary>Height of the text in canvas pixels at scale 1.</summary>
    public const int FontSize = 44;

    /// <summary>The body: heavy enough that the push lifts the text about a unit, then drag and a little gravity
    /// settle it.</summary>
    public const float BodyMass = 6f;

    public const float BodyGravityScale = 0.3f;
    public const float BodyDrag = 2f;

    /// <summary>Seconds of the critical pop.</summary>
    public const float PopSeconds = 0.2f;

    public static GameObject Build(string name, float critScale)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(320f, 70f);

        var text = go.AddComponent<UIText>();
        text.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        text.fontSize = FontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;
        text.color = ArtPalette.Gold;
        var outline = go.AddComponent<Outline>();
        outline.effectColor = ArtPalette.Outline;
        outline.effectDistance = new Vector2(2f, -2f);

        var body = go.AddComponent<Rigidbody2D>();
        body.mass = BodyMass;
        body.gravityScale = BodyGravityScale;
        body.drag = BodyDrag;

        go.AddComponent<Animator>().runtimeAnimatorController = PopController(critScale);
        go.AddComponent<CombatText>();
        return go;
    }

    private static AnimatorController PopController(float critScale)
    {
        var settled = new Vector3(critScale, critScale, 0f);
        var swollen = new Vector3(critScale * 1.5f, critScale * 1.5f, 0f);
        var pop = new AnimationClip("CriticalPop")
            .SetCurve("", "Transform", "localScale",
                Keyframe.At(0f, settled), Keyframe.At(PopSeconds * 0.35f, swollen), Keyframe.At(PopSeconds, settled));
        var controller = new AnimatorController("CombatText").AddTrigger("Critical");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle");
        var popState = layer.AddState("Critical", pop);
        idle.AddTransition(popState).If("Critical");
        popState.AddTransition(idle).WithExitTime(1f);
        return controller;
    }
}
