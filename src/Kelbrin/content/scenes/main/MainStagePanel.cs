using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Select;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The stage selector panel "SelectStage" on the main canvas, hidden until the battle button opens it. It
/// covers the whole main panel with its own bar: the back button (and Escape) hides it again. It is built after the
/// main screen's other panels, so it is drawn over them.</summary>
internal static class MainStagePanel
{
    public const int SortingOrder = 45;

    public static void Build(Canvas canvas, MainSceneManager main)
    {
        // Opaque, as the scene is: the chosen map's backdrop over the whole main panel.
        var map = ControlTowerScript.instance is { } state && state ? Math.Clamp(state.mapImg, 0, MapTheme.All.Count - 1) : 0;
        var panel = SceneKit.Picture(canvas, SelectSceneManager.PanelName, Vector2.zero, new Vector2(1280f, 720f),
            "Art/Map/bg_" + map.ToString(CultureInfo.InvariantCulture));
        panel.color = panel.sprite is null ? MapTheme.All[map].SkyMiddle : Color.white;

        // Drawn as a group of its own, over the dinosaur's gauges and the main screen's world, under its windows.
        var group = panel.gameObject.AddComponent<Canvas>();
        group.overrideSorting = true;
        group.sortingOrder = SortingOrder;
        var manager = panel.gameObject.AddComponent<SelectSceneManager>();
        UiKit.Panel(panel, "TopBar", new Vector2(0f, ScreenFrame.BarY), new Vector2(1264f, ScreenFrame.BarHeight)).raycastTarget = false;
        ScreenFrame.Title(panel, "Title", new Vector2(0f, ScreenFrame.BarY), new Vector2(560f, 64f), ScreenTexts.In(ScreenTexts.SelectStage));
        var back = ScreenFrame.TextButton(panel, "BackBtn", new Vector2(-520f, ScreenFrame.BarY), new Vector2(200f, 64f),
            ScreenTexts.In(ScreenTexts.Back), manager, nameof(SelectSceneManager.LoadMain));
        panel.gameObject.AddComponent<BackKey>().backButton = back;
        StageSelector.Build(panel.rectTransform, manager, main);
        panel.gameObject.SetActive(false);
    }
}
