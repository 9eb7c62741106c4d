using Kelbrin.Content.Scenes.Book;
using Kelbrin.Content.Scenes.Main;

namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Shop": the shop's tabs (the soul tab so far) with the chosen tab's page below, and the back
/// button to the hub the player came from.</summary>
public static class ShopSceneBuilder
{
    public const string Name = "Shop";

    public static readonly Vector2 PageSize = new(1240f, 500f);

    public static void Build()
    {
        var canvas = ScreenFrame.HubScreen(ScreenTexts.Shop, currency: true);
        // The only tab so far: its face and label, with nothing to switch to.
        var tab = SceneKit.Picture(canvas, MainWindows.SoulTabName, new Vector2(-520f, 222f), new Vector2(200f, 52f), UiKit.ButtonSprite);
        tab.raycastTarget = false;
        ScreenFrame.Body(tab, "Text", new Vector2(0f, 3f), new Vector2(184f, 42f), MainUi.In(BookTexts.Souls)).raycastTarget = false;
        var page = SceneKit.Box(tab, "SoulPage", new Vector2(520f, -280f), PageSize, new Color(1f, 1f, 1f, 0.6f));
        page.transform.SetAsFirstSibling();
        SoulTab.Build(page, PageSize);
    }
}
