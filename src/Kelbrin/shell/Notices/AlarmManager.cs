using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// Short messages to the player: the toast panel (one message at a time, replaced by the next) and two full-screen
/// panels. One persistent instance lives in the first scene. Every toast is also written as a log line ("Toast: …")
/// and raised through <see cref="Toasted"/>, which tests listen to.
/// </summary>
public sealed class AlarmManager : Behaviour
{
    /// <summary>The English text of the not-enough-coins message.</summary>
    public const string NotEnoughCoins = "Not enough coins!";

    /// <summary>The English text of the not-enough-crystals message, also shown for souls.</summary>
    public const string NotEnoughCrystals = "Not enough crystals!";

    public static AlarmManager? instance;

    public GameObject? ToastAlarmObj;
    public Kelbrin.Platform.UI.Text? toastText;
    public GameObject? StopPanel;
    public GameObject? Protecter;

    /// <summary>Raised with the text of every toast, right after it is reported.</summary>
    public static event Action<string>? Toasted;

    /// <summary>Shows a toast through the persistent instance, or only reports it when there is none (a scene
    /// started on its own, a test without the first scene).</summary>
    public static void Toast(string text)
    {
        if (instance)
        {
            instance!.ToastAlarm(text);
        }
        else
        {
            Report(text ?? string.Empty);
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
            Report(DeficitText(kind));
        }
    }

    /// <summary>Shows a toast; a new toast replaces the one showing.</summary>
    public void ToastAlarm(string _toastString)
    {
        var text = _toastString ?? string.Empty;
        Report(text);
    }

    public void ToastAlarm_deficit(coinType _coinType) => ToastAlarm(DeficitText(_coinType));

    private static string DeficitText(coinType kind) => kind switch
    {
        coinType.coin => NotEnoughCoins,
        coinType.crystal or coinType.soul => NotEnoughCrystals,
        _ => string.Empty,
    };

    private static void Report(string text)
    {
        Debug.Log("Toast: " + text);
        Toasted?.Invoke(text);
    }

    /// <summary>Forgets every listener (a new world starts).</summary>
    internal static void ResetNotices() => Toasted = null;
}
