using System.Globalization;
using Kelbrin.Economy;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The main screen's flying herb with its herb panel (a few herbs for free, five times as many for a video), and the
/// missing-item panel that offers a potion, a gold herb or souls for crystals or a video.
/// </summary>
public sealed class ItemDropper : Behaviour
{
    public const string GotItToast = "OK GOT IT!";
    public const string GetItLabel = "GET IT";
    public const string GotItLog = "getit!";

    /// <summary>Soul offers a video may pay in one visit of the main screen (more than this: no video).</summary>
    public const int SoulVideosPerVisit = 8;

    /// <summary>Soul offers a video may pay in all (counted in the save).</summary>
    public const float SoulVideosInAll = 50f;

    /// <summary>The entry of <see cref="ControlTowerScript.autoLv"/> counting the soul offers granted.</summary>
    public const int SoulOffersEntry = 28;

    /// <summary>The entry of <see cref="ControlTowerScript.autoLv"/> counting the gold herbs granted by the panel.</summary>
    public const int GoldHerbOffersEntry = 29;

    public static ItemDropper? instance;

    /// <summary>The flying herb.</summary>
    public GameObject? Hurb;

    /// <summary>The markers whose local x bound the herb's release point; the herb starts at the height of
    /// <see cref="Xmax"/>.</summary>
    public Transform? Xmin;
    public Transform? Xmax;

    public GameObject? hurbPanel;
    public int rewardHurbNumber;
    public Text? rewardHurbNumber_t;
    public int hurbCost;
    public Text? hurbCost_t;

    public GameObject? BuyItemPanel;
    public GameObject? AdsBtn;
    public rewardType rw_itemType;
    public Text? itemName_t;
    public Text? itemDes_t;
    public Text? cost_t;
    public Text? item_number_t;
    public Image? itemImg;

    /// <summary>The offer icons: red, blue, green and gold potion, gold herb, soul.</summary>
    public Sprite?[] itemSprite = new Sprite?[6];
    public int cost_Of_deficitItem;
    public int item_number;

    /// <summary>Soul offers granted since the main screen was loaded.</summary>
    public int adWatchSoul;

    protected override void Awake() => instance = this;

    /// <summary>Releases the flying herb (again from the start when it is still flying).</summary>
    public void DropItem()
    {
        if (!Hurb)
        {
            return;
        }

        Hurb!.SetActive(false);
        Hurb.SetActive(true);
        var x = Xmin && Xmax ? Random.Range(Xmin!.localPosition.x, Xmax!.localPosition.x) : 0f;
        var y = Xmax ? Xmax!.localPosition.y : 0f;
        Hurb.transform.localPosition = new Vector3(x, y, 0f);
    }

    /// <summary>Opens the herb panel with a new offer: 2 herbs, up to 3 from 134 smashed stones, up to 4 from 167.</summary>
    public void MakeHelperPanel()
    {
        SetShown(hurbPanel, true);
        SetShown(Hurb, false);
        var ct = ControlTowerScript.instance;
        rewardHurbNumber = HerbOffer(ct ? ct!.smashed : 0d);
        hurbCost = 0;
        SetText(hurbCost_t, GetItLabel);
        SetText(rewardHurbNumber_t, "+ " + rewardHurbNumber.ToString(CultureInfo.InvariantCulture));
        RefreshBar();
    }

    /// <summary>The herbs offered for <paramref name="smashed"/> stones.</summary>
    public static int HerbOffer(double smashed)
    {
        var n = (int)(smashed * 0.1 * 0.3);
        var bound = Math.Max(1, Math.Min(n, 5));
        return bound <= 2 ? 2 : Random.Range(2, bound);
    }

    /// <summary>The herb panel's video button.</summary>
    public void GetItBtn()
    {
        RequestVideo(rewardType.RW_main_movingHurb);
        SetShown(hurbPanel, false);
    }

    /// <summary>Grants the herbs on offer.</summary>
    public void GetItem() => GrantHerbs(rewardHurbNumber);

    /// <summary>The herb panel's video reward: five times the herbs on offer.</summary>
    public void GetItemx5() => GrantHerbs(5 * rewardHurbNumber);

    /// <summary>The herb panel's take button: pays the (free) price in crystals and grants the herbs.</summary>
    public void GetItem_crst()
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        if (ct!.cristals >= hurbCost)
        {
            ct.cristals -= hurbCost;
            GetItem();
            SetShown(hurbPanel, false);
        }
        else
        {
            AlarmManager.Deficit(coinType.crystal);
        }
    }

    /// <summary>Fills and opens the missing-item panel for <paramref name="type"/>.</summary>
    public void GetInfo_deficitItem(rewardType type)
    {
        rw_itemType = type;
        var offer = DeficitOffer.Of(type);
        item_number = offer.Amount;
        cost_Of_deficitItem = offer.Price;
        SetText(itemName_t, offer.NameText is { } n ? Translate(n) : "error");
        SetText(itemDes_t, offer.DescriptionText is { } d ? Translate(d) : offer.Description);
        if (ControlTowerScript.instance is var ct && ct && ct!.TranslateFont() is { } font)
        {
            if (itemName_t)
            {
                itemName_t!.font = font;
            }

            if (itemDes_t)
            {
                itemDes_t!.font = font;
            }
        }

        if (itemImg && offer.Icon < itemSprite.Length)
        {
            itemImg!.sprite = itemSprite[offer.Icon];
        }

        SetText(item_number_t, "x " + item_number.ToString(CultureInfo.InvariantCulture));
        SetText(cost_t, cost_Of_deficitItem.ToString(CultureInfo.InvariantCulture));
        if (offer.Video is { } video)
        {
            SetShown(AdsBtn, video);
        }

        SetShown(BuyItemPanel, true);
    }

    /// <summary>The missing-item panel's video button; the soul offer pays no more videos past its limits.</summary>
    public void GetItBtn_deficitItem()
    {
        if (!SoulVideosUsedUp())
        {
            RequestVideo(rewardType.RW_main_deficitItem);
        }

        SetShown(BuyItemPanel, false);
    }

    /// <summary>Whether the offer on the panel is the soul offer and its videos are used up.</summary>
    public bool SoulVideosUsedUp()
    {
        if (rw_itemType != rewardType.RW_main_soul_10)
        {
            return false;
        }

        var ct = ControlTowerScript.instance;
        var granted = ct && ct!.autoLv.Length > SoulOffersEntry ? ct.autoLv[SoulOffersEntry] : 0f;
        return granted >= SoulVideosInAll || adWatchSoul > SoulVideosPerVisit - 1;
    }

    /// <summary>The missing-item panel's reward: the item on offer.</summary>
    public void GetItem_deficitItem()
    {
        AlarmManager.Toast(GotItToast);
        var ct = ControlTowerScript.instance;
        var ex = ExtraSaveFileManager.instance;
        switch (rw_itemType)
        {
            case rewardType.RW_main_redpotion when ex:
                ex!.redpotion = ItemScript.AddClamped(ex.redpotion, item_number);
                break;
            case rewardType.RW_main_bluepotion when ex:
                ex!.bluepotion = ItemScript.AddClamped(ex.bluepotion, item_number);
                break;
            case rewardType.RW_main_greenpotion when ex:
                ex!.greenpotion = ItemScript.AddClamped(ex.greenpotion, item_number);
                break;
            case rewardType.RW_main_goldpotion when ex:
                ex!.goldpotion = ItemScript.AddClamped(ex.goldpotion, item_number);
                break;
            case rewardType.RW_main_goldHurb when ex:
                ex!.goldHurb = ItemScript.AddClamped(ex.goldHurb, item_number);
                Count(ct, GoldHerbOffersEntry);
                break;
            case rewardType.RW_main_soul_10 when ct:
                ct!.souls += item_number;
                adWatchSoul++;
                Count(ct, SoulOffersEntry);
                break;
        }

        SetShown(BuyItemPanel, false);
        RefreshBar();
        Debug.Log(GotItLog);
    }

    /// <summary>The missing-item panel's crystal button (the soul offer's limits are for videos only).</summary>
    public void GetItem_deficitItem_crst()
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        if (ct!.cristals >= cost_Of_deficitItem)
        {
            ct.cristals -= cost_Of_deficitItem;
            GetItem_deficitItem();
            SetShown(BuyItemPanel, false);
        }
        else
        {
            AlarmManager.Deficit(coinType.crystal);
        }
    }

    /// <summary>The soul offer button.</summary>
    public void SoulPlus() => GetInfo_deficitItem(rewardType.RW_main_soul_10);

    private void GrantHerbs(int herbs)
    {
        AlarmManager.Toast(GotItToast);
        if (ControlTowerScript.instance is var ct && ct)
        {
            ct!.expHurb = ItemScript.AddClamped(ct.expHurb, herbs);
        }

        SetShown(hurbPanel, false);
        RefreshBar();
        Debug.Log(GotItLog);
    }

    private static void RequestVideo(rewardType kind)
    {
        var ads = AdManager.instance;
        if (!ads)
        {
            return;
        }

        ads!.rwType = kind;
        ads.ShowVideo();
    }

    private static void Count(ControlTowerScript? ct, int entry)
    {
        if (ct && ct!.autoLv.Length > entry)
        {
            ct.autoLv[entry] += 1f;
        }
    }

    private static string Translate(int n) =>
        ControlTowerScript.instance is var ct && ct ? ct!.TranslateFunc(n) : string.Empty;

    private static void RefreshBar()
    {
        if (ItemManagerMain.instance)
        {
            ItemManagerMain.instance!.RenewNumbers();
        }
    }

    private static void SetShown(GameObject? go, bool shown)
    {
        if (go)
        {
            go!.SetActive(shown);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }
}
