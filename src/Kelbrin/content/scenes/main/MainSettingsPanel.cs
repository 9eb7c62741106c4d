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
        SettingsPanel.Build(panel.transform);

        var back = SceneKit.Picture(panel, "BackBtn", new Vector2(-578f, 300f), new Vector2(MainUi.IconButtonSize, MainUi.IconButtonSize), MainUi.RoundButton);
        back.color = Color.white;
        if (back.sprite is null)
        {
            back.color = Color.white;
        }

        SceneKit.Picture(back, "Icon", new Vector2(0f, 12f), new Vector2(50f, 50f), MainUi.MenuIcon("back")).preserveAspect = true;
        var label = MainUi.Text(back, "Text", new Vector2(0f, -28f), new Vector2(84f, 24f), "Back", MainUi.ButtonLabelSize);
        label.raycastTarget = false;
        back.gameObject.AddComponent<IfBtnClicked>();
    }
}
