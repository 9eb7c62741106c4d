using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// Short messages to the player: the toast panel (one message at a time, replaced by the next) and two full-screen
/// panels. One persistent instance lives in the first scene. Every toast is also written as a log line ("Toast: …")
/// and raised through <see cref="Toasted"/>, which tests listen to. A toast raised before the instance exists (the
/// central state's file checks run while the first scene is still being made) is kept and shown when it starts.
/// </summary>
public sealed class AlarmManager : Behaviour
{
    /// <summary>Text number of the not-enough-coins message.</summary>
    public const int NotEnoughCoinsText = 412;

    /// <summary>Text number of the not-enough-crystals message, also shown for souls.</summary>
    public const int NotEnoughCrystalsText = 414;

    public static AlarmManager? instance;

    // The latest toast raised while there was no instance to show it.
    private static string? s_pending;

    public GameObject? ToastAlarmObj;
    public Text? toastText;
    public GameObject? StopPanel;
    public GameObject? Protecter;

    /// <summary>Raised with the text of every toast, right after it is reported.</summary>
    public static event Action<string>? Toasted;

    /// <summary>The toast waiting for an instance, if any.</summary>
    public static string? Pending => s_pending;

    /// <summary>Shows a toast through the persistent instance; when there is none yet it is reported now and shown
    /// once the instance starts (a later one replaces it).</summary>
    public static void Toast(string text)
    {
        if (instance)
        {
            instance!.ToastAlarm(text);
        }
        else
        {
            s_pending = text ?? string.Empty;
            Report(s_pending);
        }
    }

    /// <summary>The not-enough-money toast, through the instance when there is one.</summary>
    public static void Deficit(coinType kind)
    {
        if (instance)
        {
            instance!.ToastAlarm_deficit(kind);
        }
        else
        {
            Toast(DeficitText(kind));
        }
    }

    /// <summary>The text of the not-enough-money toast for a currency: 412 for coins, 414 for crystals and souls,
    /// empty for anything else.</summary>
    public static string DeficitText(coinType kind) => kind switch
    {
        coinType.coin => Translate(NotEnoughCoinsText),
        coinType.crystal or coinType.soul => Translate(NotEnoughCrystalsText),
        _ => string.Empty,
    };

    /// <summary>The same for a price's payment kind: 412 for gold, 414 for crystals and diamonds, empty for the
    /// rest.</summary>
    public static string DeficitText(purchasing_type kind) => kind switch
    {
        purchasing_type.useGold => Translate(NotEnoughCoinsText),
        purchasing_type.useCrystal or purchasing_type.useDia => Translate(NotEnoughCrystalsText),
        _ => string.Empty,
    };

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (ReferenceEquals(instance, this) && s_pending is not null)
        {
            Show(s_pending);
            s_pending = null;
        }
    }

    /// <summary>Shows a toast; a new toast replaces the one showing and starts its show-and-fade again.</summary>
    public void ToastAlarm(string _toastString)
    {
        var text = _toastString ?? string.Empty;
        s_pending = null;
        Show(text);
        Report(text);
    }

    public void ToastAlarm_deficit(coinType _coinType) => ToastAlarm(DeficitText(_coinType));

    public void ToastAlarm_purchasing_deficit(purchasing_type _purchasingType) =>
        ToastAlarm(DeficitText(_purchasingType));

    /// <summary>Hides the stop panel (right after an interstitial advertisement).</summary>
    public void StopScene()
    {
        if (StopPanel)
        {
            StopPanel!.SetActive(false);
        }
    }

    /// <summary>The stop panel's button: game time runs again and the panel goes.</summary>
    public void StartScene()
    {
        Time.timeScale = 1f;
        if (StopPanel)
        {
            StopPanel!.SetActive(false);
        }
    }

    /// <summary>Shows the screen cover.</summary>
    public void ScreenProtecter()
    {
        if (Protecter)
        {
            Protecter!.SetActive(true);
        }
    }

    private void Show(string text)
    {
        if (ToastAlarmObj)
        {
            // Off and on again: the panel's fade starts from its beginning even while a toast is showing.
            ToastAlarmObj!.SetActive(false);
            ToastAlarmObj.SetActive(true);
        }

        if (toastText)
        {
            var state = ControlTowerScript.instance;
            if (state)
            {
                toastText!.font = state!.TranslateTitleFont();
            }

            toastText!.text = TextFit.Ellipsize(toastText, text);
        }
    }

    private static string Translate(int number)
    {
        var state = ControlTowerScript.instance;
        return state ? state!.TranslateFunc(number) : string.Empty;
    }

    private static void Report(string text)
    {
        Debug.Log("Toast: " + text);
        Toasted?.Invoke(text);
    }

    /// <summary>Forgets every listener and the waiting toast (a new world starts).</summary>
    internal static void ResetNotices()
    {
        Toasted = null;
        s_pending = null;
    }
}
