/*
 * Builds two hidden panels and one visible button on the main canvas. The boost panel is made
 * first, because the button's click listener carries it as an argument, and is then moved in front
 * of that button. The button holds the countdown text and a ring whose blinking is switched by one
 * animator flag. The macro guard comes last: an active holder carries the guard component, and
 * only the panel inside it is hidden. The components receive their texts, images and objects here,
 * so an assignment left out leaves that component without its part.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the fast-auto-attack button with its countdown and blinking ring, the boost panel it
/// opens, and the anti-macro guard's panel with its jumping button. The auto-fire switch itself sits in the upper
/// menu row (<see cref="MainMenuRows"/>).</summary>
internal static class MainAutoAndGuard
{
    /// <summary>Below the counters, left of the target counter and of the falling target.</summary>
    public static readonly Vector2 BoostButtonAt = new(130f, 194f);

    /// <summary>
    /// With a height of 340 around y 30 the panel reaches up to 200, over the boost button's centre
    /// at 194. That overlap is why the order of siblings matters in Build.
    /// </summary>
    public static readonly Vector2 BoostPanelAt = new(0f, 30f);
    public static readonly Vector2 BoostPanelSize = new(520f, 340f);

    /// <summary>In the middle of the field, clear of the target, the experience bar and the menu rows.</summary>
    public static readonly Vector2 MacroPanelAt = new(-20f, 40f);
    public static readonly Vector2 MacroPanelSize = new(560f, 320f);
    public const float MacroButtonSize = 96f;
    public const string MacroCaption = "OK x2";

    /// <summary>
    /// Length of one full pulse of the ring, from faint to bright and back, so it blinks twice a
    /// second.
    /// </summary>
    public const float BlinkSeconds = 0.5f;

    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        var panel = BuildBoostPanel(canvas);
        BuildBoostButton(canvas, panel);

        // The panel opens over its own button.
        panel.transform.SetAsLastSibling();
        BuildMacroGuard(canvas);
    }

    /// <summary>
    /// Makes the panel and hands its texts and gauge to the AutoAttackStack on it. The panel is
    /// switched off only at the end and returned, so the button can be tied to it.
    /// </summary>
    private static GameObject BuildBoostPanel(Canvas canvas)
    {
        var panel = UiKit.Panel(canvas, "AutoAtkPanel", BoostPanelAt, BoostPanelSize);
        var stack = panel.gameObject.AddComponent<AutoAttackStack>();
        stack.AutoAtkPanel = panel.gameObject;
        stack.TimeText = Title(panel, "TimeText", new Vector2(0f, 115f), new Vector2(480f, 50f), string.Empty, 30);
        stack.LevelText = Title(panel, "LevelText", new Vector2(0f, 65f), new Vector2(300f, 40f), "Lv.0", 26);

        // The back is 360 by 34 and the fill 352 by 26, so a rim of 4 shows around the gauge.
        var back = SceneKit.Box(panel, "GageBack", new Vector2(0f, 15f), new Vector2(360f, 34f), MainUi.DarkPanelColor);
        back.raycastTarget = false;
        var fill = SceneKit.Box(back, "Fill", Vector2.zero, new Vector2(352f, 26f), new Color(1f, 0.72f, 0.25f, 1f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // Starts empty to agree with the opening texts "0 / 5" and "Lv.0".
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        stack.fillAmount = fill;
        var gauge = SceneKit.Label(back, "GageText", Vector2.zero, new Vector2(340f, 30f), "0 / 5", 20, TextAnchor.MiddleCenter, UiKit.LightInk);
        gauge.raycastTarget = false;
        stack.GageText = gauge;

        var watch = UiKit.TextButton(panel, "WatchBtn", new Vector2(0f, -55f), new Vector2(300f, 66f), "\u25B6", stack,
            nameof(AutoAttackStack.ShowVideo_AUTO_ATK));
        // Enlarges the play sign. The label is looked up by its child name "Text", so this line
        // fails if the button helper ever names it differently.
        watch.transform.Find("Text")!.GetComponent<UIText>()!.fontSize = 30;
        MainPanels.CloseButton(panel, new Vector2(0f, -130f), new Vector2(200f, 44f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Puts the ring, icon, countdown and click handling on one face. The icon spans y -5 to 37 and
    /// the time -34 to -10, so they don't touch.
    /// </summary>
    private static void BuildBoostButton(Canvas canvas, GameObject panel)
    {
        var face = MainUi.Face(canvas, "AutoAtkBtn", BoostButtonAt);

        // The ring shows only while the boost runs; it is drawn first, so the icon and the time stay on top.
        var ring = SceneKit.Picture(face, "BlinkImg", Vector2.zero, new Vector2(118f, 118f), "Art/Play/fx_ring");
        // Alpha starts at 0, so the ring is invisible before the animator first writes to it.
        ring.color = new Color(1f, 0.78f, 0.3f, 0f);
        ring.raycastTarget = false;
        var blink = ring.gameObject.AddComponent<Animator>();
        blink.runtimeAnimatorController = BlinkController();

        SceneKit.Picture(face, "Icon", new Vector2(0f, 16f), new Vector2(42f, 42f), MainUi.MenuIcon("battle")).preserveAspect = true;
        var time = MainUi.Text(face, "Auto_LeftTime_t", new Vector2(0f, -22f), new Vector2(88f, 24f), "03:00", MainUi.ButtonLabelSize);
        time.raycastTarget = false;

        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var toggle = face.gameObject.AddComponent<ExtraFunction>();
        button.onClick.AddPersistentListener(toggle, nameof(ExtraFunction.SetActiveFalse), panel);

        var boost = face.gameObject.AddComponent<AutoAtkScript>();
        boost.AutoBtn = button;
        boost.Auto_LeftTime_t = time;
        boost.blinkImg_Ani = blink;
    }

    /// <summary>
    /// Two looping states driven by one flag: true leads from Idle to Blink, false leads back. The
    /// flag's name comes from AutoAtkScript, so the script and the controller use the same one.
    /// </summary>
    private static AnimatorController BlinkController()
    {
        // Alpha runs from 0.15 at 0 s to 1 at 0.25 s and back to 0.15 at 0.5 s. The first and last
        // keys are equal, so the loop has no visible jump.
        var pulse = new AnimationClip("Blink").SetCurve("", "Image", "color.a",
            Keyframe.At(0f, 0.15f), Keyframe.At(BlinkSeconds * 0.5f, 1f), Keyframe.At(BlinkSeconds, 0.15f));
        // Holds alpha at 0. Without this clip nothing in Idle would clear the alpha that Blink
        // left behind, and the ring could stay visible.
        var still = new AnimationClip("Still").SetCurve("", "Image", "color.a", Keyframe.At(0f, 0f), Keyframe.At(0.1f, 0f));
        var controller = new AnimatorController("BoostBlink").AddBool(AutoAtkScript.BlinkBool);
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle", still, loop: true);
        var blinking = layer.AddState("Blink", pulse, loop: true);
        idle.AddTransition(blinking).If(AutoAtkScript.BlinkBool);
        blinking.AddTransition(idle).IfNot(AutoAtkScript.BlinkBool);
        return controller;
    }

    private static void BuildMacroGuard(Canvas canvas)
    {
        var holder = SceneKit.Element(canvas, "MacroGuard", MacroPanelAt, MacroPanelSize);
        // The guard sits on the holder and not on the panel, so hiding the panel leaves the
        // guard's own object active.
        var guard = holder.gameObject.AddComponent<MacroGuard>();

        var panel = MainUi.DarkPanel(holder, "MacroPanel", Vector2.zero, MacroPanelSize);
        // The panel's whole face is a button as well, so a press beside the check button reaches
        // the guard by a different method than a press on it. Without a transition the panel
        // doesn't change colour when pressed.
        var background = panel.gameObject.AddComponent<Button>();
        background.targetGraphic = panel;
        background.transition = Button.Transition.None;
        background.onClick.AddPersistentListener(guard, nameof(MacroGuard.MacroGuardPanel));

        // What the panel asks, without words: press the button twice. It also names the panel for tools.
        var ask = SceneKit.Label(panel, "Caption", new Vector2(0f, (MacroPanelSize.y * 0.5f) - 28f), new Vector2(300f, 40f), MacroCaption, 26,
            TextAnchor.MiddleCenter, UiKit.LightInk);
        ask.raycastTarget = false;

        // The button's centre stays this far inside the panel's corners, so all of it stays on the panel.
        var inset = (MacroButtonSize * 0.5f) + 8f;
        // With the numbers above, the inset is 48 + 8 = 56 and the corner (280 - 56, 160 - 56) =
        // (224, 104). A button centred there ends at 272 and 152, which is 8 short of the panel's
        // edges.
        var corner = new Vector2((MacroPanelSize.x * 0.5f) - inset, (MacroPanelSize.y * 0.5f) - inset);
        // Two elements without size that only mark positions: the lower left and upper right
        // limits for the button's centre. They are children of the panel, so the limits move with
        // it.
        guard.min = SceneKit.Element(panel, "min", -corner, Vector2.zero).transform;
        guard.max = SceneKit.Element(panel, "max", corner, Vector2.zero).transform;

        // Made after the caption, so it draws over it where they meet: at the upper limit the
        // button reaches y 152, and the caption spans 112 to 152.
        var check = MainUi.Face(panel, "MacroCheckBtn", Vector2.zero, MacroButtonSize);
        MainUi.Text(check, "Text", Vector2.zero, new Vector2(80f, 40f), "OK", 28).raycastTarget = false;
        var press = check.gameObject.AddComponent<Button>();
        press.targetGraphic = check;
        press.onClick.AddPersistentListener(guard, nameof(MacroGuard.ResetGuard));

        guard.MacroPanel = panel.gameObject;
        guard.MacroCheckBtn = check.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a text that lets presses through and is kept to one line, for the time and level,
    /// whose content changes in length while the box doesn't.
    /// </summary>
    private static UIText Title(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize)
    {
        var t = MainUi.Text(parent, name, position, size, text, fontSize);
        t.raycastTarget = false;
        MainUi.FitOneLine(t, 16);
        return t;
    }
}
