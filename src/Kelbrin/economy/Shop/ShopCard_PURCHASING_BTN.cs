using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.Economy;

/// <summary>An offer button of the random-egg panel: shows its crystal price and opens the panel for its offer.</summary>
public sealed class ShopCard_PURCHASING_BTN : Behaviour
{
    public int cost;
    public Text? cost_t;
    public ShopItem shopItemType;
    public Image? mySprite_img;

    protected override void OnEnable()
    {
        if (cost_t)
        {
            cost_t!.text = cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Send_PurchasingInfo()
    {
        ShopCards.Sound();
        // The panel of this button's own shop, else the one the shop made last.
        var panel = GetComponentInParent<ShopCard_PURCHASING>() ?? ShopCard_PURCHASING.instance;
        if (panel)
        {
            panel!.GetInfo_ShopItem(shopItemType, cost, mySprite_img ? mySprite_img!.sprite : null);
        }
    }
}
