namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Inventory": the roster, with its back button to the main screen.</summary>
public static class InventorySceneBuilder
{
    public const string Name = "Inventory";

    public static void Build() => ScreenFrame.HubScreen(ScreenTexts.Inventory, currency: false, isHub: true);
}
