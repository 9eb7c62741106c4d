using Kelbrin.Content.Scenes.Book;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The window templates the main screen copies: the roster "inventory", the "book" and the "Shop" with its
/// four tabs and the soul tab. Each is a cream window with a title and a close button; their contents come with their
/// own screens. Templates start hidden, so a copy shows only when something switches it on.</summary>
internal static class MainWindows
{
    public static readonly Vector2 WindowSize = new(900f, 560f);

    /// <summary>The tab that holds the soul cards.</summary>
    public const string SoulTabName = "Soul_Btn";

    /// <summary>Above the dinosaur's stat canvas (30) and the effect bursts (40).</summary>
    public const int WindowSortingOrder = 50;

    private const float TabStep = 168f;

    private static readonly Vector2 PageSize = new(840f, 300f);

    private static readonly (string Name, string[] Label, string Method)[] s_tabs =
    [
        ("Item_Btn", MainTexts.Items, nameof(IfBtnClicked.InvokeShop_Item)),
        ("Egg_Btn", MainTexts.Eggs, nameof(IfBtnClicked.InvokeShop_Egg)),
        ("Fairy_Btn", MainTexts.Fairies, nameof(IfBtnClicked.InvokeShop_Fairy)),
        ("Crist_Btn", MainTexts.Crystals, nameof(IfBtnClicked.InvokeShop_Crist)),
    ];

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
        var pages = new List<GameObject?>();
        var tabs = new List<Image?>();
        var toggles = new List<BtnToggle_shop>();
        var buttons = new List<Button>();
        for (var i = 0; i <= s_tabs.Length; i++)
        {
            var soul = i == s_tabs.Length;
            var (name, label) = soul ? (SoulTabName, BookTexts.Souls) : (s_tabs[i].Name, s_tabs[i].Label);
            var x = -TabStep * 2f + (i * TabStep);
            var tab = UiKit.PlainButton(face, name, new Vector2(x, 165f), new Vector2(TabStep - 8f, 60f), MainUi.In(label));
            var text = tab.transform.Find("Text")!.GetComponent<Text>()!;
            text.fontSize = 22;
            MainUi.FitOneLine(text, 14);

            // The tab's page is its first child, placed under the row of tabs.
            var page = SceneKit.Box(tab, name.Replace("_Btn", "Page", StringComparison.Ordinal), new Vector2(-x, -190f),
                PageSize, new Color(1f, 1f, 1f, 0.6f));
            page.transform.SetAsFirstSibling();
            page.gameObject.SetActive(i == 0);
            pages.Add(page.gameObject);
            tabs.Add(tab.GetComponent<Image>());
            toggles.Add(tab.gameObject.AddComponent<BtnToggle_shop>());
            buttons.Add(tab);
            if (soul)
            {
                SoulTab.Build(page, PageSize);
                tab.onClick.AddPersistentListener(toggles[i], nameof(BtnToggle_shop.changeWindow));
            }
            else
            {
                var clicks = tab.gameObject.AddComponent<IfBtnClicked>();
                tab.onClick.AddPersistentListener(clicks, s_tabs[i].Method);
            }
        }

        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].activeTrue = pages[i];
            toggles[i].activeFalse = pages.Where((_, j) => j != i).ToList();
            toggles[i].btnFalse = tabs.Where((_, j) => j != i).ToList();
        }

        // The menu hub's four tabs do not know the soul tab; each also closes it.
        var soulTab = buttons[^1].gameObject.AddComponent<ShopSoulTab>();
        soulTab.page = pages[^1];
        soulTab.tab = tabs[^1];
        soulTab.tab!.color = new Color(1f, 1f, 1f, BtnToggle_shop.OtherTabAlpha / 255f);
        foreach (var tab in buttons.Take(s_tabs.Length))
        {
            tab.onClick.AddPersistentListener(soulTab, nameof(ShopSoulTab.Hide));
        }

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
