/*
 * Builds two settings panels side by side under a parent and returns their root object. Build
 * fills the left panel row by row, then the right one with the records and the language buttons.
 * The helpers add a working component to the button or panel they fill, and buttons get their
 * click bound to a method of such a component by name, so no click is handled here. Row positions
 * are offsets from the centre of the panel concerned.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The settings widgets, built the same way on the main screen's settings panel and in the "Setting" scene. Left: the
/// sound, music, damage-number and screen-shake switches, the slot the save buttons go into ("SaveButtons") and the
/// support entry. Right: the record panel and the language choice. The widgets keep below the top 110 units, where
/// the screen puts its title and back button.
/// </summary>
public static class SettingsPanel
{
    /// <summary>
    /// The panels are centred at x = -320 and 320; at 610 wide they span -625 to -15 and 15 to 625,
    /// which leaves 30 units between them.
    /// </summary>
    public const float ColumnX = 320f;
    /// <summary>
    /// With a height of 570 the panels reach from y = 240 down to -330; the root's top edge is at
    /// 360, so its upper 120 units stay free.
    /// </summary>
    public const float ColumnY = -45f;
    public static readonly Vector2 ColumnSize = new(610f, 570f);

    private static readonly Vector2 s_switchSize = new(240f, 60f);

    /// <summary>Builds the widgets under <paramref name="parent"/>, a canvas or a panel 1280 × 720 units in size.</summary>
    public static GameObject Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = new GameObject("Settings");
        root.transform.SetParent(parent, false);
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(1280f, 720f);
        var exits = root.AddComponent<ScreenExits>();

        var left = UiKit.Panel(rt, "Switches", new Vector2(-ColumnX, ColumnY), ColumnSize);
        left.raycastTarget = false;
        SoundRow(left, "Sound", 180f, ScreenTexts.Sound, Sound_Music_Btn.sound, nameof(SoundOnOffButton.SWITCH_SOUND));
        SoundRow(left, "Music", 100f, ScreenTexts.Music, Sound_Music_Btn.music, nameof(SoundOnOffButton.SWITCH_MUSIC));
        DamageRow(left, 20f);
        ShakeRow(left, -60f);

        // The save buttons belong to the main screen's menu; they are placed here, in this slot.
        SceneKit.Element(left, "SaveButtons", new Vector2(0f, -150f), new Vector2(560f, 70f));
        ScreenFrame.TextButton(left, "SupportBtn", new Vector2(0f, -240f), new Vector2(380f, 64f),
            ScreenTexts.In(ScreenTexts.Diagnostics), exits, nameof(ScreenExits.ToSaveDiagnostics));

        var right = UiKit.Panel(rt, "RecordsAndLanguage", new Vector2(ColumnX, ColumnY), ColumnSize);
        right.raycastTarget = false;
        Records(right);
        LanguageChoice(right);
        return root;
    }

    /// <summary>
    /// The label covers x = -263 to 27 and a switch 40 to 280, so widening either by much closes
    /// the 13-unit gap.
    /// </summary>
    private static void RowLabel(Component panel, string name, float y, string[] text) =>
        ScreenFrame.Body(panel, name + "Label", new Vector2(-118f, y), new Vector2(290f, 56f), ScreenTexts.In(text), TextAnchor.MiddleLeft);

    /// <summary>
    /// The kind and the method name must belong together: music goes with SWITCH_MUSIC, sound with
    /// SWITCH_SOUND.
    /// </summary>
    private static void SoundRow(Component panel, string name, float y, string[] label, Sound_Music_Btn which, string method)
    {
        RowLabel(panel, name, y, label);
        var button = UiKit.PlainButton(panel, name + "Btn", new Vector2(160f, y), s_switchSize, "ON");
        var sw = button.gameObject.AddComponent<SoundOnOffButton>();
        sw.sound_music = which;
        sw.onoffText = ScreenFrame.LabelOf(button);
        button.onClick.AddPersistentListener(sw, method);
    }

    private static void DamageRow(Component panel, float y)
    {
        RowLabel(panel, "DmgText", y, ScreenTexts.DamageNumbers);
        var button = UiKit.PlainButton(panel, "DmgTextBtn", new Vector2(160f, y), s_switchSize, "DMG TEXT ON");
        var sw = button.gameObject.AddComponent<NoDmgTextButton>();
        sw.NoDmgText = ScreenFrame.LabelOf(button);
        // Smaller than the usual 26, since this caption is longer than the other switches' and has
        // 224 units of width.
        sw.NoDmgText.fontSize = 22;
        button.onClick.AddPersistentListener(sw, nameof(NoDmgTextButton.AutoOnOff));
    }

    private static void ShakeRow(Component panel, float y)
    {
        RowLabel(panel, "Shake", y, ScreenTexts.ScreenShake);
        // Only a usable manager with camShake false gives "Off"; with no manager, or one that
        // tests false as an object, the switch reads "On".
        var shakeOn = CamshakeManager.instance is not { } shake || !shake || shake.camShake;
        var button = UiKit.PlainButton(panel, "ShakeBtn", new Vector2(160f, y), s_switchSize, shakeOn ? "On" : "Off");
        // PlainButton names the label "Text"; it is fetched before the rename, and a later search
        // for "Text" would miss it.
        ScreenFrame.LabelOf(button).gameObject.name = "OnOff";
        var moves = button.gameObject.AddComponent<ExtraFunction>();
        button.onClick.AddPersistentListener(moves, nameof(ExtraFunction.camShakeChange));
    }

    private static void Records(Component panel)
    {
        ScreenFrame.Title(panel, "RecordsTitle", new Vector2(0f, 230f), new Vector2(560f, 50f), ScreenTexts.In(ScreenTexts.Records)).fontSize = 30;
        var records = panel.gameObject.AddComponent<RecordingStatus>();
        records.TotalPlayTime = ScreenFrame.Body(panel, "TotalPlayTime", new Vector2(0f, 180f), new Vector2(560f, 40f), string.Empty);
        records.TotalTapTimes = ScreenFrame.Body(panel, "TotalTapTimes", new Vector2(0f, 138f), new Vector2(560f, 40f), string.Empty);
        records.Smashed = ScreenFrame.Body(panel, "Smashed", new Vector2(0f, 96f), new Vector2(560f, 40f), string.Empty);
    }

    private static void LanguageChoice(Component panel)
    {
        ScreenFrame.Title(panel, "LanguageTitle", new Vector2(0f, 30f), new Vector2(560f, 50f), ScreenTexts.In(ScreenTexts.Language)).fontSize = 30;
        var font = ScreenFrame.AllScriptsFont();
        var current = ScreenTexts.CurrentLanguage;
        for (var i = 0; i < ScreenTexts.Languages.Length; i++)
        {
            var (name, number) = ScreenTexts.Languages[i];
            // Fills rows of three from the top left: i = 4 is column 1, row 1, at (0, -112). The
            // steps of 190 and 72 leave 12 units between buttons.
            var position = new Vector2(-190f + (190f * (i % 3)), -40f - (72f * (i / 3)));
            var button = UiKit.PlainButton(panel, "Lang_" + number, position, new Vector2(178f, 60f), name);
            var label = ScreenFrame.LabelOf(button);
            label.fontSize = 24;
            if (font is not null)
            {
                label.font = font;
            }

            // The language in use shows pressed in.
            if (number == current || (current == 8 && number == 5))
            {
                // Entry 5 also counts as chosen when the current language is 8. If the pressed
                // picture does not load, the face keeps its normal one, and the name still gains
                // "_Current".
                var face = button.GetComponent<Image>()!;
                face.sprite = Kelbrin.Platform.Resources.Resources.Load<Kelbrin.Platform.Resources.Sprite>("Art/UI/button_pressed") ?? face.sprite;
                button.name += "_Current";
            }

            var choice = button.gameObject.AddComponent<TranslateManager>();
            choice.transNumber = number;
            // The number is bound ahead of the reload, so the choice is passed on first; keep this
            // order. Each button carries its own number in transNumber, so the listeners need no
            // argument.
            button.onClick.AddPersistentListener(choice, nameof(TranslateManager.sendTranslateNumber));
            button.onClick.AddPersistentListener(choice, nameof(TranslateManager.MainScene_Reload));
        }
    }
}
