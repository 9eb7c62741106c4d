using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The panel offering the fast-auto-attack video: every five videos watched raise the boost level, and each
/// level adds 30 seconds to the boost's 180.</summary>
public sealed class AutoAttackStack : Behaviour
{
    /// <summary>Videos per boost level.</summary>
    public const int gageAmount = 5;

    /// <summary>Seconds added per level.</summary>
    public const int increaseTimeAmount = 30;

    /// <summary>The boost's length at level 0.</summary>
    public const int BaseSeconds = 180;

    /// <summary>The entry of <see cref="ControlTowerScript.autoLv"/> that counts the boost videos watched.</summary>
    public const int WatchedEntry = 25;

    public const int BoostLabelText = 136;
    public const int SecondsText = 82;

    public Image? fillAmount;
    public Text? GageText;
    public Text? LevelText;
    public Text? TimeText;
    public GameObject? AutoAtkPanel;

    protected override void OnEnable()
    {
        if (TimeText && ControlTowerScript.instance is { } state && state)
        {
            TimeText!.text = state.TranslateFunc(BoostLabelText) + " " + AutoTime().ToString(CultureInfo.InvariantCulture) + " "
                + state.TranslateFunc(SecondsText);
        }

        if (LevelText)
        {
            LevelText!.text = "Lv." + LevelCheck().ToString(CultureInfo.InvariantCulture);
        }

        CurrentNumberCheck();
        GageCheck();
    }

    /// <summary>The boost videos watched, truncated.</summary>
    public static int Watched()
    {
        var lv = ControlTowerScript.instance is { } state && state ? state.autoLv : null;
        return lv is not null && lv.Length > WatchedEntry ? (int)lv[WatchedEntry] : 0;
    }

    /// <summary>The boost level: one per five videos watched.</summary>
    public int LevelCheck() => Watched() / gageAmount;

    /// <summary>The boost's length in seconds at the current level.</summary>
    public int AutoTime() => BaseSeconds + (increaseTimeAmount * LevelCheck());

    /// <summary>Videos watched towards the next level.</summary>
    public int InGauge() => Watched() - (gageAmount * LevelCheck());

    /// <summary>Writes "n / 5".</summary>
    public void CurrentNumberCheck()
    {
        if (GageText)
        {
            GageText!.text = InGauge().ToString(CultureInfo.InvariantCulture) + " / " + gageAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Fills the gauge to n / 5.</summary>
    public void GageCheck()
    {
        if (fillAmount)
        {
            fillAmount!.fillAmount = InGauge() / (float)gageAmount;
        }
    }

    /// <summary>The panel's video button: the boost gets this level's length, the video is asked for, the panel
    /// closes. The reward switches the boost on.</summary>
    public void ShowVideo_AUTO_ATK()
    {
        if (EggSpawnManager.Instances is { } timers && timers)
        {
            timers.ad10mAuto_left = AutoTime();
        }

        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = rewardType.Rw_AutoAtk;
            ads.ShowVideo();
        }

        if (AutoAtkPanel)
        {
            AutoAtkPanel!.SetActive(false);
        }
    }
}
