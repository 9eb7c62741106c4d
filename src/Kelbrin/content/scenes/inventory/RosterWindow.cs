using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Inventory;

/// <summary>The main screen's roster window template "inventory": the roster grid (four rows in view, the rest
/// scrolls) with the selected dinosaur's picture and numbers beside it.</summary>
internal static class RosterWindow
{
    public static GameObject Build()
    {
        var root = MainWindows.Window("inventory", ScreenTexts.In(ScreenTexts.Inventory));
        var panel = root.GetComponent<Image>()!;
        var grid = RosterGrid.Build(panel, new Vector2(-170f, 8f), new Vector2(500f, 360f), 5, 88f, 8f).Grid;
        RosterDetails.Build(panel, grid, new Vector2(220f, 110f), 170f, 110f, 5f, 230f);
        return root;
    }
}
