namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Shop": the shop, with its back button to the hub the player came from.</summary>
public static class ShopSceneBuilder
{
    public const string Name = "Shop";

    public static void Build() => ScreenFrame.HubScreen(ScreenTexts.Shop, currency: true);
}
