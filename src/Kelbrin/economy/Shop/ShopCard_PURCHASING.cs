using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The random-egg panel: an offer button fills it with its offer and crystal price; "buy" charges the crystals once
/// and grants a rolled egg through the persistent <see cref="BuyEgg"/>, with any price a cancelled confirmation left
/// there dropped first, so only the offer is paid.
/// </summary>
public sealed class ShopCard_PURCHASING : Behaviour
{
    public const string Done = "DONE";

    public static ShopCard_PURCHASING? instance;

    public ShopItem shopItemType;
    public GameObject? BuyItemPanel;
    public Text? itemName_t;
    public Text? cost_t;
    public int cost_Of_ShopItem;
    public Text? item_number_t;
    public int item_number = 1;
    public Image? itemImg;
    public Sprite[] itemSprite = [];
    public int adWatchSoul;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void GetInfo_ShopItem(ShopItem item, int cost, Sprite? picture)
    {
        instance = this;
        shopItemType = item;
        item_number = 1;
        cost_Of_ShopItem = cost;
        Set(itemName_t, "SHOP");
        if (itemImg && picture is not null)
        {
            itemImg!.sprite = picture;
        }

        Set(item_number_t, "x " + item_number.ToString(CultureInfo.InvariantCulture));
        Set(cost_t, cost.ToString(CultureInfo.InvariantCulture));
        BuyItemPanel?.SetActive(true);
    }

    /// <summary>Buys the offer shown with crystals, once: a full nest or too few crystals charge nothing.</summary>
    public void GetItem_crst()
    {
        ShopCards.Sound();
        if (ShopCards.State is not { } ct || BuyEgg.instance is not { } grants || !grants || !(BuyItemPanel?.activeSelf ?? true))
        {
            return;
        }

        if (ct.cristals < cost_Of_ShopItem)
        {
            AlarmManager.Deficit(coinType.crystal);
            return;
        }

        if (grants.Check_NestSpace_FULL())
        {
            return;
        }

        ct.cristals -= cost_Of_ShopItem;
        GetItem_deficitItem();
        BuyItemPanel?.SetActive(false);
    }

    /// <summary>Grants the offer's egg; it is paid for already, so the grant service charges nothing more.</summary>
    public void GetItem_deficitItem()
    {
        AlarmManager.Toast(Done);
        if (BuyEgg.instance is { } grants && grants)
        {
            grants.coin = 0;
            grants.crst = 0;
            grants.eggSpec = shopItemType == ShopItem.randomEgg_legend ? BuyEgg.RandomSpec : BuyEgg.RewardSpec;
            grants.GetEgg(EggType.normal);
        }

        BuyItemPanel?.SetActive(false);
    }

    public void Direct_Hatch()
    {
    }

    /// <summary>Closes the panel without buying.</summary>
    public void Close()
    {
        ShopCards.Sound();
        BuyItemPanel?.SetActive(false);
    }

    private static void Set(Text? label, string text)
    {
        if (label)
        {
            label!.text = text;
        }
    }
}
