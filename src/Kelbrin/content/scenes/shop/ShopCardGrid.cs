using Kelbrin.Platform.UI;
using Kelbrin.Economy;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>A page of shop cards in two rows, as many columns as half the cards need, in table order.</summary>
internal static class ShopCardGrid
{
    public const float Gap = 10f;

    public static void Build(RectTransform page, Vector2 size, IReadOnlyList<ShopCardRow> cards, ShopEggConfirm confirm)
    {
        if (cards.Count == 0)
        {
            return;
        }

        const int rows = 2;
        var columns = (cards.Count + rows - 1) / rows;
        var card = new Vector2((size.x - (Gap * (columns + 1))) / columns, (size.y - (Gap * (rows + 1))) / rows);
        for (var i = 0; i < cards.Count; i++)
        {
            var (column, row) = (i % columns, i / columns);
            var at = new Vector2(-(size.x / 2f) + Gap + (card.x / 2f) + (column * (card.x + Gap)),
                (size.y / 2f) - Gap - (card.y / 2f) - (row * (card.y + Gap)));
            ShopCardFace.Build(page, cards[i], at, card, confirm);
        }
    }
}
