using Kelbrin.Economy;

namespace Kelbrin.Play;

/// <summary>
/// The anti-macro guard: after a wait of 550 to 699 seconds (900 to 1199 after each clearing) a panel shows with a
/// button at a random place; two presses of the button clear it, and the button jumps after each. Twelve taps on the
/// panel around the button ask for a video whose reward is a warning. The panel stops nothing by itself.
/// </summary>
public sealed class MacroGuard : Behaviour
{
    public const int FirstWaitMin = 550;
    public const int FirstWaitMax = 699;
    public const int LaterWaitMin = 900;
    public const int LaterWaitMax = 1199;
    public const int PressesToClear = 2;
    public const int TapsToVideo = 12;

    public GameObject? MacroPanel;
    public GameObject? MacroCheckBtn;

    /// <summary>Markers whose local positions bound the button's random place.</summary>
    public Transform? min;
    public Transform? max;

    /// <summary>Taps on the panel since the last video.</summary>
    public int macroTouchCount;

    /// <summary>Seconds of the next wait.</summary>
    public int guardingTime;

    /// <summary>Presses of the button since the panel was last cleared.</summary>
    public int checkCount;

    protected override void Start()
    {
        if (MacroPanel)
        {
            MacroPanel!.SetActive(false);
        }

        StartCoroutine(Guard());
    }

    /// <summary>The jumping button.</summary>
    public void ResetGuard()
    {
        checkCount += 1;
        PlaceButton();
        if (checkCount >= PressesToClear)
        {
            guardingTime = Random.Range(LaterWaitMin, LaterWaitMax + 1);
            if (MacroPanel)
            {
                MacroPanel!.SetActive(false);
            }

            macroTouchCount = 0;
            checkCount = 0;
        }
    }

    /// <summary>A tap on the panel's background.</summary>
    public void MacroGuardPanel()
    {
        macroTouchCount += 1;
        if (macroTouchCount >= TapsToVideo)
        {
            if (AdManager.instance is { } ads && ads)
            {
                ads.rwType = rewardType.RW_macro_guard;
                ads.ShowVideo();
            }

            macroTouchCount = 0;
        }
    }

    private System.Collections.IEnumerator Guard()
    {
        guardingTime = Random.Range(FirstWaitMin, FirstWaitMax + 1);
        while (true)
        {
            // Each wait takes the time current when it starts; a clearing during it sets the next one.
            yield return new WaitForSeconds(guardingTime);
            PlaceButton();
            if (MacroPanel)
            {
                MacroPanel!.SetActive(true);
            }
        }
    }

    private void PlaceButton()
    {
        if (!MacroCheckBtn || !min || !max)
        {
            return;
        }

        var a = min!.localPosition;
        var b = max!.localPosition;
        MacroCheckBtn!.transform.localPosition = new Vector3(Random.Range(a.x, b.x), Random.Range(a.y, b.y), 0f);
    }
}
