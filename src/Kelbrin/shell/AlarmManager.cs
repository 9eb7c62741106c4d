using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// Short messages to the player. For now a toast is only reported: it is written as a log line ("Toast: …", on the
/// desktop into the log file and the terminal) and raised through <see cref="Toasted"/>, which tests and, later, the
/// toast panel listen to. Called on the frame thread from any screen.
/// </summary>
public static class AlarmManager
{
    /// <summary>The English text of the not-enough-coins message.</summary>
    public const string NotEnoughCoins = "Not enough coins!";

    /// <summary>The English text of the not-enough-crystals message, also shown for souls.</summary>
    public const string NotEnoughCrystals = "Not enough crystals!";

    /// <summary>Raised with the text of every toast, right after it is reported.</summary>
    public static event Action<string>? Toasted;

    /// <summary>Shows a toast; a new toast replaces the one showing.</summary>
    public static void ToastAlarm(string _toastString)
    {
        var text = _toastString ?? string.Empty;
        Debug.Log("Toast: " + text);
        Toasted?.Invoke(text);
    }

    /// <summary>The not-enough-money toast for a currency; an unknown currency shows an empty toast.</summary>
    public static void ToastAlarm_deficit(coinType _coinType) => ToastAlarm(_coinType switch
    {
        coinType.coin => NotEnoughCoins,
        coinType.crystal or coinType.soul => NotEnoughCrystals,
        _ => string.Empty,
    });

    /// <summary>Forgets every listener (a new world starts).</summary>
    internal static void ResetNotices() => Toasted = null;
}
