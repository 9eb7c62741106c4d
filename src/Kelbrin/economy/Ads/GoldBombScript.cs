using System.Globalization;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Economy.Ads;

/// <summary>The gold-bomb panel: once a second of game time while it shows, the cooldown as "mm:ss", the button
/// covered while cooling down, the coins of the next bomb and its level.</summary>
public sealed class GoldBombScript : Behaviour
{
    public const int MaxShownLevel = 10;
    public const string LevelSuffix = "(max Lv.10)";

    private static readonly WaitForSeconds s_oneSecond = new(1f);

    public Button? GoldBombBtn;
    public UIText? Auto_LeftTime_t;
    public UIText? GoldLevel;
    public UIText? GoldAmount;
    public GameObject? CoverImg;

    public AdManager? theADmanager;

    public int minutes;
    public int seconds;

    /// <summary>The cooldown as the panel shows it: "{0:00}:{1:00}" of whole minutes and seconds, never below zero.</summary>
    public static string LeftTime(float secondsLeft, out int minutes, out int seconds)
    {
        var whole = float.IsNaN(secondsLeft) || secondsLeft <= 0f ? 0 : secondsLeft >= int.MaxValue ? int.MaxValue : (int)secondsLeft;
        minutes = whole / 60;
        seconds = whole % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>"Lv." and the level of the next bomb (1 to 10), then the suffix.</summary>
    public static string LevelText(int bombsTaken)
    {
        var level = Math.Clamp(bombsTaken >= int.MaxValue ? int.MaxValue : bombsTaken + 1, 1, MaxShownLevel);
        return "Lv." + level.ToString(CultureInfo.InvariantCulture) + LevelSuffix;
    }

    /// <summary>"x" and the coins of the next bomb.</summary>
    public static string AmountText(float coins) => "x" + coins.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        theADmanager = AdManager.instance;
        StartCoroutine(Refreshing());
    }

    /// <summary>The panel's video button: the gold bomb is paid by the next completed video.</summary>
    public void WatchGoldBomb()
    {
        if (theADmanager is { } ads && ads)
        {
            ads.rwType = rewardType.GoldBomb;
            ads.ShowVideo();
        }
    }

    /// <summary>Writes the panel once (the routine calls it every second).</summary>
    public void Refresh()
    {
        if (theADmanager is not { } ads || !ads)
        {
            return;
        }

        var left = ads.time_rw_goldbomb;
        if (Auto_LeftTime_t)
        {
            Auto_LeftTime_t!.text = LeftTime(left, out minutes, out seconds);
        }

        var cooling = left > 0f;
        if (GoldBombBtn)
        {
            GoldBombBtn!.interactable = !cooling;
        }

        if (CoverImg)
        {
            CoverImg!.SetActive(cooling);
        }

        if (GoldAmount)
        {
            GoldAmount!.text = AmountText(ads.BonusGold());
        }

        if (GoldLevel)
        {
            GoldLevel!.text = LevelText(ads.level_rw_goldbomb);
        }
    }

    private System.Collections.IEnumerator Refreshing()
    {
        while (true)
        {
            Refresh();
            yield return s_oneSecond;
        }
    }
}
