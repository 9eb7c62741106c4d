using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The fast-auto-attack button: once a second it shows the boost's time left as "mm:ss", blinks and refuses
/// presses while the boost runs. A player whose bought auto attack is already as fast (level 26 and up) never sees it.</summary>
public sealed class AutoAtkScript : Behaviour
{
    /// <summary>From this bought auto-attack level on the boost adds nothing.</summary>
    public const float HideFromAutoLv = 26f;

    public const string BlinkBool = "blink";

    private static readonly WaitForSeconds s_oneSecond = new(1f);

    // Each text made once: the countdown shows a new one every second for as long as the game runs.
    private static readonly string?[] s_times = new string?[60 * 60];

    public EggSpawnManager? theEggspawnManager;
    public Button? AutoBtn;
    public Text? Auto_LeftTime_t;
    public Animator? blinkImg_Ani;

    /// <summary>The last time shown.</summary>
    public int minutes;
    public int seconds;

    public bool blink_b;

    protected override void OnEnable()
    {
        if (ControlTowerScript.instance is { } state && state && state.publicAutoLv >= HideFromAutoLv)
        {
            gameObject.SetActive(false);
            return;
        }

        StartCoroutine(Countdown());
    }

    /// <summary>"mm:ss" of a number of seconds (truncated): 65.9 gives "01:05".</summary>
    public string numberToTime(float time)
    {
        var whole = (int)time;
        minutes = whole / 60;
        seconds = whole % 60;
        if (whole < 0 || whole >= s_times.Length)
        {
            return Format(minutes, seconds);
        }

        return s_times[whole] ??= Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    public void TextDisplay(float time)
    {
        if (Auto_LeftTime_t)
        {
            Auto_LeftTime_t!.text = numberToTime(time);
        }
    }

    private System.Collections.IEnumerator Countdown()
    {
        while (true)
        {
            if (!theEggspawnManager)
            {
                theEggspawnManager = EggSpawnManager.Instances;
            }

            if (theEggspawnManager is { } timers && timers)
            {
                TextDisplay(timers.ad10mAuto_left);
                if (AutoBtn)
                {
                    AutoBtn!.interactable = !timers.ad10mAuto;
                }

                if (blinkImg_Ani)
                {
                    blinkImg_Ani!.SetBool(BlinkBool, timers.ad10mAuto);
                }
            }

            yield return s_oneSecond;
        }
    }
}
