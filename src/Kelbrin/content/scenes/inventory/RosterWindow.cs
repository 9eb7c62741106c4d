using Kelbrin.Content.Scenes.Main;

namespace Kelbrin.Content.Scenes.Inventory;

/// <summary>The main screen's roster window template "inventory".</summary>
internal static class RosterWindow
{
    public static GameObject Build() => MainWindows.Window("inventory", ScreenTexts.In(ScreenTexts.Inventory));
}
