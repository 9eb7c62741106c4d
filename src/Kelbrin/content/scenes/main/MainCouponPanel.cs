using Kelbrin.Economy;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The coupon box on the settings panel: the "CouponBtn" in the top bar opens "CouponPanel", a dimmed cover
/// with the window "CouponBox" (the code field, its confirm button, the third-evolution and nest-repair buttons and
/// a close button). A granted egg closes the window and its cover.</summary>
internal static class MainCouponPanel
{
    /// <summary>Room for every code and a little more; longer text is not a code.</summary>
    public const int CodeLimit = 24;

    private static readonly Vector2 s_windowSize = new(760f, 420f);

    public static void Build(Image settingsPanel)
    {
        var cover = SceneKit.Box(settingsPanel, "CouponPanel", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.55f));
        var window = UiKit.Panel(cover, "CouponBox", Vector2.zero, s_windowSize);
        var box = window.gameObject.AddComponent<DinoEventScript>();
        ScreenFrame.Title(window, "Title", new Vector2(0f, 160f), new Vector2(600f, 60f), MainUi.In(CouponTexts.Coupon));

        box.coponinputText = CodeField(window);
        var confirm = ScreenFrame.TextButton(window, "ConfirmBtn", new Vector2(250f, 60f), new Vector2(170f, 64f),
            MainUi.In(CouponTexts.Confirm), box, nameof(DinoEventScript.Cococopon));
        FitLabel(confirm);

        var size = new Vector2(330f, 64f);
        FitLabel(ScreenFrame.TextButton(window, "GodModeBtn", new Vector2(-175f, -50f), size, MainUi.In(CouponTexts.EvolutionPower),
            box, nameof(DinoEventScript.GodModeEvent)));
        FitLabel(ScreenFrame.TextButton(window, "NestRepairBtn", new Vector2(175f, -50f), size, MainUi.In(CouponTexts.NestRepair),
            box, nameof(DinoEventScript.Recovery2)));

        var close = window.gameObject.AddComponent<CouponPanelSwitch>();
        close.panel = cover.gameObject;
        FitLabel(ScreenFrame.TextButton(window, "CloseBtn", new Vector2(0f, -150f), new Vector2(240f, 64f), MainUi.In(CouponTexts.Close),
            close, nameof(CouponPanelSwitch.Close)));

        // The entry: the right end of the settings panel's top bar, opposite the back button.
        var open = settingsPanel.gameObject.AddComponent<CouponPanelSwitch>();
        (open.panel, open.box) = (cover.gameObject, box);
        FitLabel(ScreenFrame.TextButton(settingsPanel, "CouponBtn", new Vector2(520f, ScreenFrame.BarY), new Vector2(200f, 64f),
            MainUi.In(CouponTexts.Coupon), open, nameof(CouponPanelSwitch.Open)));

        cover.transform.SetAsLastSibling();
        cover.gameObject.SetActive(false);
    }

    // Codes are typed in Latin letters, but the field draws anything a player pastes in the font that holds every script.
    private static InputField CodeField(Component window)
    {
        var field = SceneKit.Box(window, "InputField", new Vector2(-95f, 60f), new Vector2(470f, 64f), Color.white);
        var text = ScreenFrame.Body(field, "Text", Vector2.zero, new Vector2(440f, 56f), string.Empty, TextAnchor.MiddleLeft, 28);
        if (ScreenFrame.AllScriptsFont() is { } font)
        {
            text.font = font;
        }

        var placeholder = ScreenFrame.Body(field, "Placeholder", Vector2.zero, new Vector2(440f, 56f), MainUi.In(CouponTexts.TypeCode),
            TextAnchor.MiddleLeft, 26);
        placeholder.color = new Color(0.36f, 0.33f, 0.37f, 1f);
        var input = field.gameObject.AddComponent<InputField>();
        input.textComponent = text;
        input.placeholder = placeholder;
        input.characterLimit = CodeLimit;
        return input;
    }

    private static void FitLabel(Button button) => MainUi.FitOneLine(ScreenFrame.LabelOf(button), 16);
}
