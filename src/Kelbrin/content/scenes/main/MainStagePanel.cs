using Kelbrin.Battle;
using Kelbrin.Content.Scenes.Select;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The stage selector panel "SelectStage" on the main canvas, hidden until the battle button opens it. It
/// covers the whole main panel with its own bar: the back button (and Escape) hides it again.</summary>
internal static class MainStagePanel
{
    public static void Build(Canvas canvas)
    {
        var panel = SceneKit.Box(canvas, SelectSceneManager.PanelName, Vector2.zero, new Vector2(1280f, 720f),
            new Color(0.1f, 0.07f, 0.13f, 0.55f));
        var manager = panel.gameObject.AddComponent<SelectSceneManager>();
        UiKit.Panel(panel, "TopBar", new Vector2(0f, ScreenFrame.BarY), new Vector2(1264f, ScreenFrame.BarHeight)).raycastTarget = false;
        ScreenFrame.Title(panel, "Title", new Vector2(0f, ScreenFrame.BarY), new Vector2(560f, 64f), ScreenTexts.In(ScreenTexts.SelectStage));
        var back = ScreenFrame.TextButton(panel, "BackBtn", new Vector2(-520f, ScreenFrame.BarY), new Vector2(200f, 64f),
            ScreenTexts.In(ScreenTexts.Back), manager, nameof(SelectSceneManager.LoadMain));
        panel.gameObject.AddComponent<BackKey>().backButton = back;
        StageSelector.Build(panel.rectTransform, manager, Object.FindObjectOfType<MainSceneManager>());
        panel.gameObject.SetActive(false);
    }
}
