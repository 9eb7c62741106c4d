using System.Globalization;
using Kelbrin.Play;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy.Upgrades;

/// <summary>A fairy card of the shop: the fairy's level and the price of the next one, locked until the fairy named
/// by <see cref="cdtFairy"/> reaches <see cref="cdtNumber"/>. Buying a level shows the fairy on the main screen at
/// once. The labels and the button are read again each time the card shows and after every purchase on its tab.</summary>
public sealed class ShopFairies : UpgradeCard
{
    public const int maxLv = FairyPrices.MaxLevel;

    public string cdtFairy = string.Empty;
    public int cdtNumber;
    public int fairylevel;
    public string thisFairyIs = string.Empty;
    public Text? thisEffectIs;
    public float thisFactor;
    public GameObject? unlockingObj;
    public ExtraSaveFileManager? extraSaveFiles;

    /// <summary>The unlock held at the last label update.</summary>
    public bool canBuyIt;

    /// <summary>The tab this card belongs to (its cards are refreshed after a purchase).</summary>
    public ShopFairiesManager? manager;

    public override int MaxLevel => maxLv;

    public override int Level => fairylevel;

    public override void LevelUp_Button()
    {
        buyLevelUp();
        StatusCheck();
        ConditionCheck();
        ClickSound();
    }

    /// <summary>Runs the availability check again.</summary>
    public void RenewStatus()
    {
        StatusCheck();
        ConditionCheck();
    }

    /// <summary>True shows the card as open (level shown, button pressable); false locks it.</summary>
    public void Unlocking(bool unlock)
    {
        Show(unlockingObj, !unlock);
        Show(LevelTxt, unlock);
        Pressable(unlock);
        Show(cantuse, !unlock);
    }

    /// <summary>The level and the price from the stored level.</summary>
    public void StatusCheck()
    {
        extraSaveFiles = ExtraSaveFileManager.instance;
        if (!extraSaveFiles)
        {
            return;
        }

        UpgradeLevels.TryFairy(extraSaveFiles!, thisFairyIs, out fairylevel);
        if (FairyPrices.TryPrice(thisFairyIs, fairylevel, out var price))
        {
            priceToLvUp = price;
        }

        if (PriceText)
        {
            PriceText!.text = Price(priceToLvUp);
        }
    }

    /// <summary>The labels, then the button: pressable when the card is open, below the last level and the coins
    /// cover the price. The labels follow the level in every case, so a card the player can no longer afford still
    /// shows the level just bought.</summary>
    public void ConditionCheck()
    {
        TextUpdate();
        var below = fairylevel < maxLv;
        var enough = Enough(priceToLvUp);
        Pressable(below && canBuyIt && enough);
        Show(cantuse, below && !(canBuyIt && enough));
    }

    /// <summary>The stored level of <paramref name="fairy"/> is at least <paramref name="level"/>; an empty name or
    /// one that is not a fairy needs nothing.</summary>
    public static bool UnlockCheck(string? fairy, int level)
    {
        if (string.IsNullOrEmpty(fairy) || ExtraSaveFileManager.instance is not { } save || !save)
        {
            return true;
        }

        return !UpgradeLevels.TryFairy(save, fairy, out var held) || held >= level;
    }

    /// <summary>Buys one level when the coins cover it: the level goes up, the coins down, every card of the tab and
    /// the main screen's fairies are refreshed and the toast shows.</summary>
    public void buyLevelUp()
    {
        if (!extraSaveFiles || !Enough(priceToLvUp) || fairylevel >= maxLv || !canBuyIt)
        {
            return;
        }

        // A card with a name that is not a fairy would raise nothing, so it charges nothing either.
        if (!UpgradeLevels.TryRaiseFairy(extraSaveFiles!, thisFairyIs, out var level))
        {
            Debug.Log($"Fairy card \"{thisFairyIs}\" names no fairy; nothing bought.");
            return;
        }

        extraSaveFiles!.UpdateFairyStats(thisFairyIs, level);
        if (thisFairyIs is "fire" or "water")
        {
            thisFactor = level;
        }

        Charge(priceToLvUp);
        StatusCheck();
        (manager ? manager : ShopFairiesManager.instance)?.RenewAll();
        ConditionCheck();
        if (spiritManager.instance is { } spirits && spirits)
        {
            spirits.RenewLv();
        }

        AlarmManager.Toast(LevelUpToast);
    }

    protected override void OnEnable()
    {
        canBuyIt = false;
        myBtn ??= GetComponentInChildren<Button>();
        StatusCheck();
        ConditionCheck();
    }

    private void TextUpdate()
    {
        canBuyIt = UnlockCheck(cdtFairy, cdtNumber);
        Show(unlockingObj, !canBuyIt);
        var max = fairylevel >= maxLv;
        Paint(max);
        if (thisEffectIs)
        {
            thisEffectIs!.text = string.Empty;
            Show(thisEffectIs, canBuyIt && fairylevel > 0);
        }

        if (LevelTxt)
        {
            Show(LevelTxt, canBuyIt && fairylevel > 0);
            LevelTxt!.text = max
                ? "Lv." + maxLv.ToString(CultureInfo.InvariantCulture) + " [MAX]"
                : "Lv." + fairylevel.ToString(CultureInfo.InvariantCulture);
        }

        if (PriceText)
        {
            PriceText!.text = max ? "MAX" : Price(priceToLvUp);
        }
    }
}
