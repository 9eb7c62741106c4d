using System.Collections;
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>What the shop's cards share: the central state when it is alive, their named children, price texts read
/// in the invariant culture, the shop sound, the nest-full toast and the press pulse.</summary>
internal static class ShopCards
{
    public const string CostCoin = "Cost_Coin";
    public const string CostCrystal = "Cost_Crst";
    public const string CantUse = "CantUse";

    /// <summary>How often a card looks at the balances again while it is shown.</summary>
    public const float PollSeconds = 0.2f;

    public static ControlTowerScript? State => ControlTowerScript.instance is { } ct && ct ? ct : null;

    public static Transform? Child(Component card, string name) => card.transform.Find(name);

    public static Text? ChildText(Component card, string name) => Child(card, name)?.GetComponent<Text>();

    /// <summary>A price as the card shows it: a plain, finite, non-negative number ("1200", "0.5"); anything else
    /// (the auto-attack card's maximum mark, a typing slip) is not a price.</summary>
    public static bool TryParsePrice(string? text, out double price)
    {
        price = 0;
        return text is not null
            && double.TryParse(text.Trim(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out price)
            && double.IsFinite(price);
    }

    public static string Show(double price) => price.ToString("0.##", CultureInfo.InvariantCulture);

    public static void Sound()
    {
        if (BtnSounds.instance is { } sounds && sounds)
        {
            sounds.ShopBtns();
        }
    }

    /// <summary>True, with the nest-full toast, when every nest spot holds an egg.</summary>
    public static bool NestFull(ControlTowerScript ct)
    {
        if (NestSpots.FreeSpot(ct) >= 0)
        {
            return false;
        }

        NestSpots.Toast(NestSpots.NestFullText);
        return true;
    }

    public static void ShowOverlay(Component card, bool shown)
    {
        if (Child(card, CantUse) is { } overlay && overlay.gameObject.activeSelf != shown)
        {
            overlay.gameObject.SetActive(shown);
        }
    }

    /// <summary>The card grows by a tenth a frame to 1.1 and shrinks back to exactly 1.</summary>
    public static IEnumerator Pulse(Transform card)
    {
        var step = new WaitForSeconds(0.001f);
        do
        {
            yield return step;
            card.localScale += new Vector3(0.1f, 0.1f, 0.1f);
        }
        while (card.localScale.x < 1.1f);

        do
        {
            yield return step;
            card.localScale -= new Vector3(0.1f, 0.1f, 0.1f);
        }
        while (card.localScale.x > 1f);

        card.localScale = Vector3.one;
    }
}
