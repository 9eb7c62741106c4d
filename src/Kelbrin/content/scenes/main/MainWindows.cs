using Kelbrin.Content.Scenes.Book;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The window templates the main screen copies: the roster "inventory", the "book" and the "Shop" with its
/// six tabs. Each is a cream window with a title and a close button; their contents come with their
/// own screens. Templates start hidden, so a copy shows only when something switches it on.</summary>
internal static class MainWindows
{
    public static readonly Vector2 WindowSize = new(900f, 560f);

    /// <summary>The tab that holds the soul cards.</summary>
    public const string SoulTabName = "Soul_Btn";

    /// <summary>Above the dinosaur's stat canvas (30) and the effect bursts (40).</summary>
    public const int WindowSortingOrder = 50;

    private static readonly Vector2 PageSize = new(840f, 330f);

    public static void Build(CreateManagers windows)
    {
        var templates = World.Current.Templates;
        windows.inventory = templates.BuildDetached(RosterWindow.Build);
        windows.book = templates.BuildDetached(BookWindow.Build);
        windows.shop = templates.BuildDetached(Shop);
    }

    internal static GameObject Window(string name, string title)
    {
        var root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = WindowSize;

        // Windows draw over the dinosaur's own gauges, which sort above the main canvas.
        var layer = root.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = WindowSortingOrder;
        var panel = root.AddComponent<Image>();
        panel.sprite = MainUi.OptionalSprite(UiKit.PanelSprite);
        panel.color = panel.sprite is null ? UiKit.PanelColor : Color.white;
        panel.type = Image.Type.Sliced;
        UiKit.Title(panel, "Title", new Vector2(0f, 235f), new Vector2(700f, 56f), title, UiKit.Ink);
        MainPanels.CloseButton(panel, new Vector2(0f, -230f), new Vector2(200f, 56f));
        root.SetActive(false);
        return root;
    }

    private static GameObject Shop()
    {
        var root = Window("Shop", ScreenTexts.In(ScreenTexts.Shop));
        var face = root.transform.GetComponent<Image>()!;
        ShopPages.Build(root.GetComponent<RectTransform>()!, new ShopLayout(168f, new Vector2(134f, 56f), new Vector2(0f, -32f), PageSize, 20));
        Money(face, "CoinTxt", "Art/Icon/coin", new Vector2(-300f, -230f));
        Money(face, "CrstTxt", "Art/Icon/crystal", new Vector2(300f, -230f));
        return root;
    }

    private static void Money(Image panel, string name, string icon, Vector2 position)
    {
        var pill = UiKit.Panel(panel, name + "Pill", position, new Vector2(220f, 50f));
        SceneKit.Picture(pill, "Icon", new Vector2(-80f, 0f), new Vector2(36f, 36f), icon).preserveAspect = true;
        var text = MainUi.Text(pill, name, new Vector2(20f, 0f), new Vector2(160f, 40f), "0", 24, TextAnchor.MiddleRight);
        text.gameObject.AddComponent<CoinAndCristal>();
    }
}
