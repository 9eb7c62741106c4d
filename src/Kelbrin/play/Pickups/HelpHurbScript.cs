using System.Collections;
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The starter herb help: a panel that gives a new player one gift of herbs per play-time tier (and with the first
/// tier a red egg, ready to hatch). Each tier's gift is claimed once; the panel checks again every 25 seconds while it
/// is enabled.
/// </summary>
public sealed class HelpHurbScript : Behaviour
{
    /// <summary>Herbs of each tier.</summary>
    public static readonly int[] HerbsByTier = [3, 15, 20, 25, 30, 30, 50];

    /// <summary>Play time (seconds) before which the panel never shows.</summary>
    public const double ShowAfterSeconds = 150d;

    /// <summary>The egg line of the first tier's egg ("red").</summary>
    public const int RedLine = 1;

    public const string RedSpec = "red";

    private static readonly WaitForSeconds s_refresh = new(25f);

    private int _shownNumber;
    private string? _shownText;

    /// <summary>The gift tier, also the index of its claimed flag.</summary>
    public int numberOfGift;
    public int giftHurbNumber;
    public Text? TextHurb;
    public GameObject? HurbPanel;

    protected override void OnEnable() => StartCoroutine(Refresh());

    private IEnumerator Refresh()
    {
        while (true)
        {
            changeNumberOfGift();
            GiveHurbNumber();
            GiveHurbPanelOpen();
            GiveHurbNumberToText();
            yield return s_refresh;
        }
    }

    /// <summary>Sets the tier by play time: up to 1,200 s tier 0, then 1,800, 3,000, 4,800, 6,000 and 9,000 s; from
    /// 9,000 s on the tier stays as it was.</summary>
    public void changeNumberOfGift()
    {
        if (ControlTowerScript.instance is var ct && ct)
        {
            numberOfGift = TierFor(ct!.playTime, numberOfGift);
        }
    }

    public static int TierFor(double playTime, int current) => playTime switch
    {
        > 0d and <= 1200d => 0,
        < 1800d => 1,
        < 3000d => 2,
        < 4800d => 3,
        < 6000d => 4,
        < 9000d => 5,
        _ => current,
    };

    public void GiveHurbNumber()
    {
        if (numberOfGift >= 0 && numberOfGift < HerbsByTier.Length)
        {
            giftHurbNumber = HerbsByTier[numberOfGift];
        }
    }

    public void GiveHurbNumberToText()
    {
        if (!TextHurb)
        {
            return;
        }

        // The refresh writes it every 25 seconds; the text is made again only when the number changed.
        if (_shownText is null || _shownNumber != giftHurbNumber)
        {
            _shownNumber = giftHurbNumber;
            _shownText = "X" + giftHurbNumber.ToString(CultureInfo.InvariantCulture);
        }

        TextHurb!.text = _shownText;
    }

    /// <summary>After the first minutes of play, shows the panel while the tier's gift is unclaimed.</summary>
    public void GiveHurbPanelOpen()
    {
        if (ControlTowerScript.instance is var ct && ct && ct!.playTime > ShowAfterSeconds && HurbPanel)
        {
            HurbPanel!.SetActive(!Claimed());
        }
    }

    /// <summary>Claims the tier's gift: the herbs (and in tier 0 a red egg when the nest has room); a claimed tier
    /// gives nothing more.</summary>
    public void GiveHurbBtn()
    {
        var ct = ControlTowerScript.instance;
        var flags = hiddenRewardsManager.instance ? hiddenRewardsManager.instance!.StarterHelpHurb : null;
        if (!ct || flags is null || numberOfGift < 0 || numberOfGift >= flags.Length || flags[numberOfGift])
        {
            return;
        }

        if (numberOfGift == 0)
        {
            GiveRedEgg();
        }

        flags[numberOfGift] = true;
        ct!.expHurb = ItemScript.AddClamped(ct.expHurb, giftHurbNumber);
        if (HurbPanel)
        {
            HurbPanel!.SetActive(false);
        }

        if (ItemManagerMain.instance)
        {
            ItemManagerMain.instance!.RenewNumbers();
        }
    }

    /// <summary>The first tier's red egg, ready to hatch, through the egg service: it is free, so a price a cancelled
    /// purchase left there is cleared first. A full nest gets the service's nest-full toast and no egg.</summary>
    private static void GiveRedEgg()
    {
        if (BuyEgg.instance is not { } grants || !grants)
        {
            Debug.Log("No starter egg: the egg service is missing.");
            return;
        }

        grants.coin = 0;
        grants.crst = 0;
        grants.eggSpec = RedSpec;
        grants.GetEgg(EggType.shop);
    }

    private bool Claimed()
    {
        var flags = hiddenRewardsManager.instance ? hiddenRewardsManager.instance!.StarterHelpHurb : null;
        return flags is null || numberOfGift < 0 || numberOfGift >= flags.Length || flags[numberOfGift];
    }
}
