using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The settings panel, where the camera goes for the options: 30 units below the main panel, with the
/// settings widgets and the back button "BackBtn" (grey while pressed, back to the main panel on release).</summary>
internal static class MainSettingsPanel
{
    /// <summary>The panel's offset from the main panel in canvas units (30 world units at 72 units per world unit).</summary>
    public static readonly Vector2 Offset = new(0f, -30f * MainCanvasBuilder.UnitsPerWorldUnit);

    public static readonly Color Backdrop = new(0.22f, 0.27f, 0.35f, 1f);

    public static void Build(Canvas canvas)
    {
        var panel = SceneKit.Box(canvas, "SettingPanel", Offset, new Vector2(1280f, 720f), Backdrop);
        var widgets = SettingsPanel.Build(panel.transform);
        if (widgets.transform.Find("Switches")?.Find("SaveButtons") is { } slot)
        {
            SaveButtons(slot.GetComponent<RectTransform>()!);
        }

        UiKit.Panel(panel, "TopBar", new Vector2(0f, ScreenFrame.BarY), new Vector2(1264f, ScreenFrame.BarHeight)).raycastTarget = false;
        ScreenFrame.Title(panel, "Title", new Vector2(0f, ScreenFrame.BarY), new Vector2(560f, 64f), ScreenTexts.In(ScreenTexts.Settings));

        // The back button answers to its press and release (grey while held) rather than to a click.
        var back = SceneKit.Picture(panel, "BackBtn", new Vector2(-520f, ScreenFrame.BarY), new Vector2(200f, 64f), UiKit.ButtonSprite);
        back.color = Color.white;
        UiKit.Body(back, "Text", new Vector2(0f, 3f), new Vector2(184f, 54f), ScreenTexts.In(ScreenTexts.Back), TextAnchor.MiddleCenter,
            UiKit.ButtonTextSize).raycastTarget = false;
        back.gameObject.AddComponent<IfBtnClicked>();
        MainCouponPanel.Build(panel);
        TeamBattle.ZMainEntryButton.Build(panel);
        canvas.gameObject.AddComponent<ShownInView>().panel = panel.gameObject;
    }

    // The two save orders side by side in the widgets' save slot.
    private static void SaveButtons(RectTransform slot)
    {
        var size = new Vector2(270f, 60f);
        var save = UiKit.PlainButton(slot, "SaveBtn", new Vector2(-142f, 0f), size, MainUi.In(MainTexts.SaveNow));
        save.onClick.AddPersistentListener(save.gameObject.AddComponent<IfBtnClicked>(), nameof(IfBtnClicked.GoSave));
        var backup = UiKit.PlainButton(slot, "Save2ndBtn", new Vector2(142f, 0f), size, MainUi.In(MainTexts.BackupFirst));
        backup.onClick.AddPersistentListener(backup.gameObject.AddComponent<IfBtnClicked>(), nameof(IfBtnClicked.GoSave2ND));
        foreach (var b in new[] { save, backup })
        {
            b.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
        }
    }
}
