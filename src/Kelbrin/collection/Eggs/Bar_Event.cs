using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The main screen's gift-egg bar: it fills as the gift countdown runs out (refreshed every 0.3 s of game time), shows
/// the time left as mm:ss, and once full it blinks and a press offers the gift video (<see cref="AdPanel_YN"/>);
/// before that a press explains the gift (<see cref="Explanation"/>). New players do not see it before they have
/// smashed 20 stones.
/// </summary>
public sealed class Bar_Event : Behaviour
{
    /// <summary>Stones smashed before the bar shows.</summary>
    public const double ShowFromSmashed = 20d;

    public const float RefreshSeconds = 0.3f;
    public const float BlinkSeconds = 0.1f;

    /// <summary>The dim blink phase: white at alpha 40 of 255.</summary>
    public static readonly Color BlinkDim = new(1f, 1f, 1f, 40f / 255f);

    private static readonly WaitForSeconds s_refresh = new(RefreshSeconds);
    private static readonly WaitForSeconds s_blink = new(BlinkSeconds);

    public Image? content;
    public Text? timeText;
    public bool lerpColors = true;
    public Color fullColor = Color.white;
    public Color lowColor = Color.white;
    public float lerpSpeed = 6f;
    public TimeCounter_Event? TimeLeftTxt;

    /// <summary>The countdown length: the bar's maximum.</summary>
    public float MaxTimeValue = 1f;

    /// <summary>The fill the bar goes to.</summary>
    public float fillAmount;

    public int minutes;
    public int seconds;

    /// <summary>The gift can be claimed.</summary>
    public bool eggActive;

    /// <summary>Blinking may be started (false while it runs).</summary>
    public bool autoBlink = true;

    /// <summary>The blink phase: true while dim.</summary>
    public bool blink;

    public GameObject? AdPanel_YN;
    public GameObject? Explanation;

    private Coroutine? _blinking;

    /// <summary>The seconds left: the text shows minutes and seconds (hours dropped), the target fill is the part
    /// of the countdown gone by.</summary>
    public float TimeValue
    {
        set
        {
            var v = float.IsNaN(value) || value < 0f ? 0f : value;
            var whole = (int)Math.Min(v, int.MaxValue);
            minutes = whole % 3600 / 60;
            seconds = whole % 60;
            if (timeText)
            {
                timeText!.text = minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
            }

            fillAmount = Mathf.Clamp01(1f - (v / Math.Max(1f, MaxTimeValue)));
        }
    }

    protected override void Start()
    {
        if (ControlTowerScript.instance is { } ct && ct && ct.smashed < ShowFromSmashed)
        {
            gameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (lerpColors && content)
        {
            content!.color = fullColor;
        }

        // The bar wakes before its time text (a child); read the countdown now, or the first refresh would take the
        // text's empty seconds for a finished countdown and offer the gift at once.
        if (TimeLeftTxt && !TimeLeftTxt!.Initialised)
        {
            TimeLeftTxt.forInitESM();
        }

        // Blinking stops with the object; it starts again from the next full refresh.
        _blinking = null;
        autoBlink = true;
        StartCoroutine(Refresh());
    }

    /// <summary>A press on the bar: the gift offer when the gift is ready, else the explanation.</summary>
    public void EggAdBtn()
    {
        if (eggActive)
        {
            Debug.Log("true");
            if (AdPanel_YN)
            {
                AdPanel_YN!.SetActive(true);
            }

            eggActive = false;
            return;
        }

        Debug.Log("activefalse");
        if (Explanation)
        {
            Explanation!.SetActive(true);
        }
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            RefreshOnce();
            yield return s_refresh;
        }
    }

    /// <summary>One refresh: the time and fill from the counter, blinking stopped when the bar is no longer full,
    /// and at full the blinking started and the gift made ready.</summary>
    public void RefreshOnce()
    {
        if (TimeLeftTxt)
        {
            TimeValue = TimeLeftTxt!.ellapsedTime;
        }

        if (!content)
        {
            return;
        }

        if (content!.fillAmount != fillAmount)
        {
            ShowFill();
            if (!autoBlink)
            {
                StopBlink();
                autoBlink = true;
            }
        }

        // A gift that was ready while its video ran is taken once the next countdown runs: the bar offers it only
        // while it is full.
        if (content.fillAmount < 1f)
        {
            eggActive = false;
            return;
        }

        if (autoBlink)
        {
            _blinking = StartCoroutine(Blink());
            autoBlink = false;
        }

        TimeValue = 0f;
        eggActive = true;
        ShowFill();
    }

    private void ShowFill()
    {
        content!.fillAmount = Mathf.Lerp(content.fillAmount, fillAmount, Time.deltaTime * lerpSpeed);
        content.fillAmount = fillAmount;
        if (lerpColors)
        {
            content.color = Color.Lerp(lowColor, fullColor, fillAmount);
        }
    }

    private IEnumerator Blink()
    {
        blink = false;
        while (true)
        {
            blink = !blink;
            if (content)
            {
                content!.color = blink ? BlinkDim : Color.white;
            }

            yield return s_blink;
        }
    }

    private void StopBlink()
    {
        if (_blinking is not null)
        {
            StopCoroutine(_blinking);
            _blinking = null;
        }

        blink = false;
    }
}
