using Kelbrin.Content.Scenes.Shop;

namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Shop": the shop's six tabs with the chosen tab's page below, the balances in the bar and the
/// back button to the hub the player came from.</summary>
public static class ShopSceneBuilder
{
    public const string Name = "Shop";

    public static readonly Vector2 PageSize = new(1240f, 500f);

    public static void Build()
    {
        var canvas = ScreenFrame.HubScreen(ScreenTexts.Shop, currency: true);
        var root = SceneKit.Element(canvas, "ShopUI", Vector2.zero, new Vector2(1280f, 720f));
        ShopPages.Build(root, new ShopLayout(222f, new Vector2(200f, 52f), new Vector2(0f, -58f), PageSize, 22));
    }
}
