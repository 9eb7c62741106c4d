using Kelbrin.Content.Scenes.Book;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>
/// The shop's six tabs with their pages, the same in the "Shop" screen and the main screen's shop window: items,
/// eggs, fairies, crystals, jewels and souls, in that order (the menu hub's four come first, by their index). Each
/// tab button has its page as first child; <see cref="ShopBtnManager"/> on the root switches them. The root also gets
/// the egg confirmation and the random-egg panel, last, so they draw over the pages.
/// </summary>
internal static class ShopPages
{
    public static readonly (string Name, string[] Label)[] Tabs =
    [
        ("Item_Btn", MainTexts.Items),
        ("Egg_Btn", MainTexts.Eggs),
        ("Fairy_Btn", MainTexts.Fairies),
        ("Crist_Btn", MainTexts.Crystals),
        ("Jewel_Btn", ShopTexts.Jewels),
        (MainWindows.SoulTabName, BookTexts.Souls),
    ];

    public static ShopBtnManager Build(RectTransform root, ShopLayout layout)
    {
        var manager = root.gameObject.AddComponent<ShopBtnManager>();
        manager.ShopUI = root.gameObject;
        var confirm = ShopConfirmPanel.Build(root);
        var images = new Image?[Tabs.Length];
        var panels = new GameObject?[Tabs.Length];
        var step = layout.TabSize.x + 6f;
        var left = -(step * (Tabs.Length - 1)) / 2f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (name, label) = Tabs[i];
            var at = new Vector2(left + (i * step), layout.TabY);
            var tab = UiKit.PlainButton(root, name, at, layout.TabSize, MainUi.In(label));
            var text = tab.transform.Find("Text")!.GetComponent<Text>()!;
            text.fontSize = layout.TabFontSize;
            MainUi.FitOneLine(text, 12);
            tab.onClick.AddPersistentListener(manager, nameof(ShopBtnManager.TabPressed), i);

            var page = SceneKit.Box(tab, name.Replace("_Btn", "Page", StringComparison.Ordinal), layout.PageCentre - at,
                layout.PageSize, new Color(1f, 1f, 1f, 0.6f));
            page.raycastTarget = false;
            page.transform.SetAsFirstSibling();
            Fill(name, page, layout.PageSize, confirm);
            images[i] = tab.GetComponent<Image>();
            panels[i] = page.gameObject;
        }

        manager.ShopBtnImgs = images;
        manager.ShopPanels = panels;
        ShopOfferPanel.Build(root);
        confirm.transform.SetAsLastSibling();
        manager.ShopPanelOpen(0);
        return manager;
    }

    private static void Fill(string tab, Image page, Vector2 size, ShopEggConfirm confirm)
    {
        switch (tab)
        {
            case "Fairy_Btn":
                ShopFairyPage.Build(page.rectTransform, size);
                break;
            case "Jewel_Btn":
                ShopJewelPage.Build(page.rectTransform, size);
                break;
            case MainWindows.SoulTabName:
                SoulTab.Build(page, size);
                break;
            default:
                ShopCardGrid.Build(page.rectTransform, size, ShopTable.Rows.Where(r => r.Tab == tab).ToList(), confirm);
                break;
        }
    }
}
