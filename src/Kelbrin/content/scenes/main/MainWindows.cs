using Kelbrin.Content.Scenes.Book;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The window templates the main screen copies: the roster "inventory", the "book" and the "Shop" with its
/// four tabs. Each is a cream window with a title and a close button; their contents come with their own screens.
/// Templates start hidden, so a copy shows only when something switches it on.</summary>
internal static class MainWindows
{
    public static readonly Vector2 WindowSize = new(900f, 560f);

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
        var pages = new List<GameObject?>();
        var tabs = new List<Image?>();
        var toggles = new List<BtnToggle_shop>();
        for (var i = 0; i < s_tabs.Length; i++)
        {
            var (name, label, method) = s_tabs[i];
            var x = -315f + (i * 210f);
            var tab = UiKit.PlainButton(root.transform.GetComponent<Image>()!, name, new Vector2(x, 165f), new Vector2(200f, 60f), MainUi.In(label));
            tab.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
            var clicks = tab.gameObject.AddComponent<IfBtnClicked>();
            tab.onClick.AddPersistentListener(clicks, method);

            // The tab's page is its first child, placed under the row of tabs.
            var page = SceneKit.Box(tab, name.Replace("_Btn", "Page", StringComparison.Ordinal), new Vector2(-x, -190f),
                new Vector2(840f, 300f), new Color(1f, 1f, 1f, 0.6f));
            page.transform.SetAsFirstSibling();
            page.gameObject.SetActive(i == 0);
            pages.Add(page.gameObject);
            tabs.Add(tab.GetComponent<Image>());
            toggles.Add(tab.gameObject.AddComponent<BtnToggle_shop>());
        }

        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].activeTrue = pages[i];
            toggles[i].activeFalse = pages.Where((_, j) => j != i).ToList();
            toggles[i].btnFalse = tabs.Where((_, j) => j != i).ToList();
        }

        var panel = root.GetComponent<Image>()!;
        Money(panel, "CoinTxt", "Art/Icon/coin", new Vector2(-300f, -230f));
        Money(panel, "CrstTxt", "Art/Icon/crystal", new Vector2(300f, -230f));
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
