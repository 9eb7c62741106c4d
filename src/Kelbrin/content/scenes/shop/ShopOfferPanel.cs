/*
 * Builds the random-egg panel under the shop's root and hands its changing parts (picture, name,
 * count and cost) to the ShopCard_PURCHASING it adds to that root. The texts set here are only
 * starting values. "Buy" and "close" call the manager by method name, and the panel ends up
 * hidden.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>The random-egg panel: the manager sits on the shop's root (it lives as long as the shop), its panel
/// "BuyItemPanel" over a veil shows the offer chosen, its crystal price, "buy" and "close".</summary>
internal static class ShopOfferPanel
{
    public static readonly Vector2 BoxSize = new(420f, 300f);

    public static void Build(RectTransform root)
    {
        // The manager goes on the root, not on the veil, so switching the panel off does not
        // switch the manager off.
        var manager = root.gameObject.AddComponent<ShopCard_PURCHASING>();
        var veil = SceneKit.Box(root, "BuyItemPanel", Vector2.zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, 0.5f));
        var box = MainUi.DarkPanel(veil, "Box", new Vector2(0f, 0f), BoxSize);
        box.raycastTarget = false;
        manager.BuyItemPanel = veil.gameObject;
        manager.itemName_t = Light(box, "ItemName", new Vector2(0f, 115f), new Vector2(360f, 40f), "SHOP", 28);
        manager.itemImg = SceneKit.Picture(box, "ItemImg", new Vector2(-60f, 35f), new Vector2(100f, 100f), "Art/Shop/egg_crystal");
        manager.itemImg.preserveAspect = true;
        manager.itemImg.raycastTarget = false;
        manager.item_number_t = Light(box, "ItemNumber", new Vector2(60f, 35f), new Vector2(120f, 40f), "x 1", 26);
        var crystal = SceneKit.Picture(box, "CostIcon", new Vector2(-50f, -35f), new Vector2(34f, 34f), "Art/Icon/crystal");
        crystal.preserveAspect = true;
        crystal.raycastTarget = false;
        manager.cost_t = Light(box, "Cost", new Vector2(30f, -35f), new Vector2(140f, 40f), "0", 26);
        // The buttons hang on the veil, not the box. Both share a centre, so the offsets still
        // fall inside the box: 95 plus half of 170 is 180, within its half width of 210.
        UiKit.TextButton(veil, "BuyBtn", new Vector2(-95f, -105f), new Vector2(170f, 56f), ShopTexts.In(ShopTexts.Buy), manager, nameof(ShopCard_PURCHASING.GetItem_crst));
        UiKit.TextButton(veil, "CloseBtn", new Vector2(95f, -105f), new Vector2(170f, 56f), ScreenTexts.In(ScreenTexts.Close), manager, nameof(ShopCard_PURCHASING.Close));
        veil.gameObject.SetActive(false);
    }

    /// <summary>
    /// Light ink for the dark box, with raycasts off.
    /// </summary>
    private static Text Light(Component parent, string name, Vector2 at, Vector2 size, string text, int fontSize)
    {
        var t = MainUi.Text(parent, name, at, size, text, fontSize);
        t.color = UiKit.LightInk;
        t.raycastTarget = false;
        return t;
    }
}
