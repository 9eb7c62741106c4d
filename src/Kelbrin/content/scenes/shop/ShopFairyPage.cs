using System.Globalization;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Tables;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>The shop's fairy page: a card per fairy in roster order, each locked until the fairy before it reaches
/// its level (from the fairy table).</summary>
public static class ShopFairyPage
{
    public static void Build(RectTransform page, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(page);

        // Built switched off, so the cards read their levels once they are wired, when the page first shows.
        var shown = page.gameObject.activeSelf;
        page.gameObject.SetActive(false);
        var rows = FairyTable.Rows;
        var (content, columns) = UpgradePageKit.Scroll(page, "Fairy", size, rows.Count);
        var manager = page.gameObject.AddComponent<ShopFairiesManager>();
        var cards = new ShopFairies?[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            cards[i] = Card(content, manager, i, rows[i], UpgradePageKit.Place(i, columns));
        }

        manager.cards = cards;
        page.gameObject.SetActive(shown);
    }

    private static ShopFairies Card(RectTransform content, ShopFairiesManager manager, int i, FairyRow row, Vector2 position)
    {
        var face = UpgradePageKit.Face(content, "Fairy_" + row.Name, position);
        var card = face.gameObject.AddComponent<ShopFairies>();
        (card.thisFairyIs, card.cdtFairy, card.cdtNumber, card.manager) = (row.Name, row.CdtFairy, row.CdtNumber, manager);
        card.thisEffectIs = UpgradePageKit.Card(card, face, FairyArt.Path(i), MainUi.In(UpgradeTexts.Fairies[i]));

        // Over the whole card while the fairy it waits for is below its level.
        var lockCover = UpgradePageKit.Cover(face, "unlockingObj");
        var padlock = SceneKit.Picture(lockCover, "Lock", new Vector2(0f, 30f), new Vector2(52f, 52f), BossArt.Lock);
        padlock.preserveAspect = true;
        padlock.raycastTarget = false;
        var needed = FairyPrices.IndexOf(row.CdtFairy);
        var wants = needed < 0 ? string.Empty : MainUi.In(UpgradeTexts.Fairies[needed]) + " Lv." + row.CdtNumber.ToString(CultureInfo.InvariantCulture);
        var need = UpgradePageKit.Light(lockCover, "Needs", new Vector2(0f, -20f), new Vector2(184f, 26f), MainUi.In(UpgradeTexts.Needs), 17);
        MainUi.FitOneLine(need, 11);
        var what = UpgradePageKit.Light(lockCover, "Wants", new Vector2(0f, -46f), new Vector2(184f, 26f), wants, 19);
        MainUi.FitOneLine(what, 11);
        lockCover.gameObject.SetActive(false);
        card.unlockingObj = lockCover.gameObject;
        return card;
    }
}
