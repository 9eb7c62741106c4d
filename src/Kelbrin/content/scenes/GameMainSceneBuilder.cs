using Kelbrin.Content.Scenes.Main;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "GameMainScene", the main screen. One world canvas holds two panels the camera visits: the main panel at
/// (0, 0) and the settings panel at (0, −30). Behind the main panel stand the backdrop and the dinosaur's spot
/// "Player"; the "SceneManagers" object sets them up at every entry.
/// </summary>
public static class GameMainSceneBuilder
{
    public const string Name = MainSceneManager.SceneName;

    /// <summary>Where the dinosaur stands, world units.</summary>
    public static readonly Vector3 PlayerSpot = new(-4f, -2.5f, 0f);

    public static void Build()
    {
        var camera = SceneKit.MainCamera(MainSettingsPanel.Backdrop);
        camera.transform.position = IfBtnClicked.MainPanel;
        var scaler = camera.gameObject.AddComponent<CameraScaler>();
        scaler.myCam = camera;
        scaler.rateX = 8.888889f;

        var managers = new GameObject("SceneManagers");
        var main = managers.AddComponent<MainSceneManager>();
        MainWindows.Build(managers.AddComponent<CreateManagers>());
        MainBackdrop.Build(managers, main);

        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = PlayerSpot;

        var canvas = MainCanvasBuilder.Build();
        var parts = new MainParts();
        MainCounters.Build(canvas);
        MainItemButtons.Build(canvas);
        MainField.Build(canvas, parts);
        MainPickupsAndItems.Build(canvas, parts);
        MainFairiesAndJewels.Build(canvas, parts);
        MainAutoAndGuard.Build(canvas, parts);
        MainPanels.BuildHint(canvas);
        var hub = SceneKit.Element(canvas, "MenuHub", Vector2.zero, Vector2.zero).gameObject;
        MainMenuRows.Build(canvas, hub, parts);
        MainNestHints.Build(canvas, parts);
        MainGiftEgg.Build(canvas, parts);
        MainPanels.BuildSaveBox(parts.SaveButton!);
        MainSettingsPanel.Build(canvas);
        main.NameInputPanel = MainPanels.BuildNamingPanel(canvas);
        MainStagePanel.Build(canvas, main);
        MainAdParts.Build(canvas, parts);
        MainEventParts.Build(canvas, parts);
        MainFreeRewardParts.Build(canvas, parts);
        MainPanels.BuildAlarmBox(canvas);
        MainPanels.BuildWindowHolders(canvas);
    }
}
