using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Play;

namespace Kelbrin.Economy;

/// <summary>The grants of the two special cards: the auto-attack level with its labels, and the direct egg.</summary>
public sealed partial class Products_Available
{
    /// <summary>The first level the auto-attack card no longer sells.</summary>
    public const int AutoMaxLevel = 29;

    /// <summary>While the reward flag is set, levels below this one are charged but not raised.</summary>
    public const float HeldAutoLevel = 27f;

    /// <summary>The price of auto-attack level <paramref name="level"/>: 2^(level−1) × 100, so 50 at level 0.</summary>
    public static long AutoPrice(int level) => level <= 0 ? 50 : (1L << Math.Min(level - 1, 40)) * 100;

    /// <summary>The seconds between automatic shots at <paramref name="level"/>: 3 less a tenth a level, to
    /// hundredths.</summary>
    public static float AutoInterval(int level) => MathF.Round((3f - (0.1f * level)) * 100f, MidpointRounding.ToEven) / 100f;

    private static int AutoLevel() => ShopCards.State is { } ct ? (int)ct.publicAutoLv : 0;

    private bool IsMaxedAuto() => name == AutoAttackName && AutoLevel() >= AutoMaxLevel;

    private void RaiseAutoAttack()
    {
        if (ShopCards.State is not { } ct)
        {
            return;
        }

        var held = hiddenRewardsManager.instance is { } r && r && r.buyAuto && ct.publicAutoLv < HeldAutoLevel;
        if (!held)
        {
            ct.publicAutoLv += 1f;
        }

        if (AutoLevel() < AutoMaxLevel)
        {
            ct.AutoAtkUpgrade();
        }

        WriteAutoLabels(false);
        ReadPrices();
        ct.Save();
        if (GameObject.FindWithTag("Player") is { } player && player.transform.childCount > 0
            && player.transform.GetChild(0).GetComponent<Dino_Individual>() is { } dino)
        {
            dino.Save_DinoStatus();
        }
    }

    /// <summary>The price, level and interval labels for the current level; at the top level the card locks and
    /// hides itself.</summary>
    private void WriteAutoLabels(bool koreanMark)
    {
        var level = AutoLevel();
        var lang = ShopCards.State?.language ?? 0;
        var now = AutoInterval(level).ToString("G7", CultureInfo.InvariantCulture);
        var next = AutoInterval(level + 1).ToString("G7", CultureInfo.InvariantCulture);
        var maxed = level >= AutoMaxLevel;
        Write(ShopCards.CostCoin, maxed ? koreanMark ? ShopTexts.AutoMaxMark[1] : ShopTexts.AutoMaxMark[0]
            : AutoPrice(level).ToString(CultureInfo.InvariantCulture));
        Write("CONTENT", ShopTexts.In(ShopTexts.Level, lang) + level.ToString(CultureInfo.InvariantCulture));
        Write("display", string.Format(CultureInfo.InvariantCulture, ShopTexts.In(maxed ? ShopTexts.AutoMax : ShopTexts.AutoNow, lang), now));
        Write("display_n", maxed ? "  " : string.Format(CultureInfo.InvariantCulture, ShopTexts.In(ShopTexts.AutoNext, lang), next));
        if (!maxed)
        {
            return;
        }

        if (btnOfThis)
        {
            btnOfThis!.interactable = false;
        }

        ShopCards.ShowOverlay(this, true);
        gameObject.SetActive(false);
    }

    private void Write(string child, string text)
    {
        if (ShopCards.ChildText(this, child) is { } label)
        {
            label.text = text;
        }
    }

    private void PlaceDirectEgg()
    {
        if (ShopCards.State is not { } ct)
        {
            return;
        }

        if (eggSpec == ShopEggRoll.Random)
        {
            var (className, line) = ShopEggRoll.ClassRoll();
            eggSpec = line;
            classss = className;
            GetEggSpecNumberFromString();
            Debug.Log(className + " : " + line + eggSpecNumber.ToString(CultureInfo.InvariantCulture));
        }
        else if (eggSpec == ShopEggRoll.GodLegend)
        {
            eggSpecNumber = ShopEggRoll.GodLegendLine();
        }

        eggSpec = ShopEggRoll.Random;
        NestSpots.Place(ct, eggSpecNumber, 0f);
    }
}
