using Kelbrin.Battle;
using Kelbrin.Content.Scenes.Camp;
using Kelbrin.Content.Scenes.Inventory;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "SelectCamp": the team set-up before a battle (a defence stage or a boss). The roster at the left, the
/// six team places with the formation switch, the team's power and Start in the middle, the selected dinosaur at the
/// right. The camera stands right of the canvas centre so that the roster lies left of world x 4.58
/// (<see cref="CampLayout"/>). Back leads to the main screen.
/// </summary>
public static class SelectCampSceneBuilder
{
    public const string Name = "SelectCamp";

    public static void Build()
    {
        var canvas = ScreenFrame.BattleRouteScreen(ScreenTexts.SelectCamp, battleCurrency: false);
        var manager = new GameObject("SelectCampManager").AddComponent<SelectCampManager>();
        manager.cameraX = CampLayout.CameraX;
        var grid = RosterGrid.Build(canvas, new Vector2(-444f, -40f), new Vector2(352f, 560f), 4, 78f, 8f).Grid;
        foreach (var box in grid.GetComponentsInChildren<Kelbrin.Collection.Inven_Box>(true))
        {
            var camp = box.gameObject.AddComponent<Inven_Box_Camp>();
            camp.myBtn = box.GetComponent<Kelbrin.Platform.UI.Button>();
            camp.myBtn!.onClick.AddPersistentListener(camp, nameof(Inven_Box_Camp.SelectedMonster));
        }

        CampTeamField.Build(canvas, manager);
        CampSidePanel.Build(canvas, grid);
    }
}
