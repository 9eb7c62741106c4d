using System.Collections;
using System.Globalization;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy.Upgrades;

/// <summary>A jewel card of the shop: the jewel's level, its effect label (<see cref="firstText"/>, the factor,
/// <see cref="lastText"/>) and the price of the next level. The highest level and the two texts come from the jewel
/// table. The card reads everything again each time it shows, a moment later once more, and after every purchase on
/// its tab.</summary>
public sealed class Shop_jewrlyCard : UpgradeCard
{
    /// <summary>The second reading after the card shows, game seconds.</summary>
    public const float SecondReading = 0.01f;

    public string JewrlyName = string.Empty;
    public string firstText = string.Empty;
    public float thisFactor;
    public string lastText = string.Empty;
    public int jewelrylevel;
    public Text? EffectTxt;
    public ExtraSaveFileManager? extraSaveFiles;
    public int maxLv;

    /// <summary>The tab this card belongs to (its cards are refreshed after a purchase).</summary>
    public ShopJewrlys? manager;

    public override int MaxLevel => maxLv;

    public override int Level => jewelrylevel;

    public override void LevelUp_Button()
    {
        BuyLevelUp();
        StatusCheck();
        ConditionCheck();
        ClickSound();
    }

    /// <summary>Runs the availability check again, labels included.</summary>
    public void RenewStatus() => Init();

    public void Init()
    {
        myBtn ??= GetComponentInChildren<Button>();
        extraSaveFiles = ExtraSaveFileManager.instance;
        Set_Full_Lv();
        StatusCheck();
        ConditionCheck();
    }

    /// <summary>The highest level and the effect label's texts from the jewel table (a name not in it has no level
    /// to buy).</summary>
    public void Set_Full_Lv()
    {
        if (JewelTable.Find(JewrlyName) is { } row)
        {
            (maxLv, firstText, lastText) = (row.MaxLevel, row.FirstText, row.LastText);
        }
        else
        {
            maxLv = 0;
        }
    }

    /// <summary>The level, the price and the factor from the stored level.</summary>
    public void StatusCheck()
    {
        if (!extraSaveFiles)
        {
            return;
        }

        UpgradeLevels.TryJewel(extraSaveFiles!, JewrlyName, out jewelrylevel);
        if (JewelPrices.TryPrice(JewrlyName, jewelrylevel, out var price))
        {
            priceToLvUp = price;
        }

        thisFactor = UpgradeLevels.Factor(extraSaveFiles!, JewrlyName);
    }

    /// <summary>The labels, then the button: pressable below the highest level when the coins cover the price.</summary>
    public void ConditionCheck()
    {
        TextUpdate();
        var below = jewelrylevel < maxLv;
        var enough = Enough(priceToLvUp);
        Pressable(below && enough);
        Show(cantuse, below && !enough);
    }

    /// <summary>Buys one level when the coins cover it: the level goes up, its factor is recomputed, the coins go
    /// down, every card of the tab is refreshed and the toast shows.</summary>
    public void BuyLevelUp()
    {
        if (!extraSaveFiles || !Enough(priceToLvUp) || jewelrylevel >= maxLv)
        {
            return;
        }

        // A card with a name that is not a jewel would raise nothing, so it charges nothing either.
        if (!UpgradeLevels.TryRaiseJewel(extraSaveFiles!, JewrlyName, out var level))
        {
            Debug.Log($"Jewel card \"{JewrlyName}\" names no jewel; nothing bought.");
            return;
        }

        extraSaveFiles!.UpdateJewelryStats(JewrlyName, level);
        Charge(priceToLvUp);
        (manager ? manager : ShopJewrlys.instance)?.RenewAll();
        AlarmManager.Toast(LevelUpToast);
    }

    protected override void OnEnable()
    {
        Init();
        StartCoroutine(ReadAgain());
    }

    private IEnumerator ReadAgain()
    {
        yield return new WaitForSeconds(SecondReading);
        Init();
    }

    private void TextUpdate()
    {
        var max = jewelrylevel >= maxLv;
        var factor = thisFactor.ToString("G7", CultureInfo.InvariantCulture);
        var level = jewelrylevel.ToString(CultureInfo.InvariantCulture);
        Paint(max);
        if (LevelTxt)
        {
            Show(LevelTxt, jewelrylevel > 0);
            LevelTxt!.text = max ? "Lv. " + level + " [MAX]" : "Lv." + level;
        }

        if (EffectTxt)
        {
            EffectTxt!.text = max ? firstText + " " + factor + lastText : firstText + factor + lastText;
        }

        if (PriceText)
        {
            PriceText!.text = max ? "MAX" : Price(priceToLvUp);
        }
    }
}
