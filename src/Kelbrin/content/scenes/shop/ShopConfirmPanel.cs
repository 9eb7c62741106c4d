using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>The shop's egg confirmation "Alarm": a veil over the whole shop (so nothing under it takes a press), the
/// question, the price, and "yes" / "no". Hidden until a card opens it.</summary>
internal static class ShopConfirmPanel
{
    public static readonly Vector2 BoxSize = new(440f, 250f);

    public static ShopEggConfirm Build(RectTransform root)
    {
        var veil = SceneKit.Box(root, "Alarm", Vector2.zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, 0.5f));
        var confirm = veil.gameObject.AddComponent<ShopEggConfirm>();
        var box = UiKit.Panel(veil, "Box", new Vector2(0f, 10f), BoxSize);
        box.raycastTarget = false;
        confirm.question = MainUi.Text(box, "Question", new Vector2(0f, 65f), new Vector2(BoxSize.x - 40f, 50f), ShopTexts.In(ShopTexts.BuyThisEgg), 28);
        confirm.priceText = MainUi.Text(box, "PriceText", new Vector2(0f, 12f), new Vector2(BoxSize.x - 40f, 40f), string.Empty, 24);
        var yes = UiKit.TextButton(veil, "yes", new Vector2(-100f, -60f), new Vector2(170f, 60f), ShopTexts.In(ShopTexts.Yes), confirm, nameof(ShopEggConfirm.Yes));
        var no = UiKit.TextButton(veil, "no", new Vector2(100f, -60f), new Vector2(170f, 60f), ShopTexts.In(ShopTexts.No), confirm, nameof(ShopEggConfirm.No));
        foreach (var b in new[] { yes, no })
        {
            MainUi.FitOneLine(b.transform.Find("Text")!.GetComponent<Text>()!, 14);
        }

        veil.gameObject.SetActive(false);
        return confirm;
    }
}
