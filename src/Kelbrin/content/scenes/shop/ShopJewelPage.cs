using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Tables;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>The shop's jewel page: a card per jewel of the jewel table, in its order.</summary>
public static class ShopJewelPage
{
    public static void Build(RectTransform page, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(page);

        // Built switched off, so the cards read their levels once they are wired, when the page first shows.
        var shown = page.gameObject.activeSelf;
        page.gameObject.SetActive(false);
        var rows = JewelTable.Rows;
        var (content, columns) = UpgradePageKit.Scroll(page, "Jewel", size, rows.Count);
        var manager = page.gameObject.AddComponent<ShopJewrlys>();
        var cards = new Shop_jewrlyCard?[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var face = UpgradePageKit.Face(content, "Jewel_" + row.Name, UpgradePageKit.Place(i, columns));
            var card = face.gameObject.AddComponent<Shop_jewrlyCard>();
            (card.JewrlyName, card.manager) = (row.Name, manager);
            var names = JewelPrices.Names.ToList().IndexOf(row.Name) is var n and >= 0 ? UpgradeTexts.Jewels[n] : [row.Name];
            card.EffectTxt = UpgradePageKit.Card(card, face, row.Art, MainUi.In(names));
            cards[i] = card;
        }

        manager.cards = cards;
        page.gameObject.SetActive(shown);
    }
}
