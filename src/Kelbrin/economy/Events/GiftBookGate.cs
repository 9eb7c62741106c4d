using System.Globalization;
using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>
/// When the gift book lets a day be claimed: the days go in order, one a calendar day. The last day claimed is the
/// main save's <see cref="ControlTowerScript.dayGift"/> (0: none yet); the local date of that claim is a preference, so
/// neither save file changes shape. A day opens when it is the next one and today's date is not the claim's date; a
/// clock set back cannot reopen a day already claimed, since the day number only moves on.
/// </summary>
public static class GiftBookGate
{
    /// <summary>The preference that holds the local date of the last claim.</summary>
    public const string DateKey = "giftbook_date";

    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>Today's local date as the preference holds it.</summary>
    public static string Today() => Clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Whether <paramref name="day"/> is the day to claim now.</summary>
    public static bool CanClaim(int day) =>
        ControlTowerScript.instance is { } ct && ct && day == ct.dayGift + 1 && !ClaimedToday();

    /// <summary>Whether a day was claimed on today's date.</summary>
    public static bool ClaimedToday()
    {
        var stored = PlayerPrefs.GetString(DateKey, string.Empty);
        return stored.Length != 0 && DateOnly.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            && last == DateOnly.FromDateTime(Clock.Now);
    }

    /// <summary>Marks <paramref name="day"/> claimed today and saves: the date first, so an interrupted save can only
    /// hold a day back, never hand it out twice.</summary>
    public static void Record(int day)
    {
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        PlayerPrefs.SetString(DateKey, Today());
        PlayerPrefs.Save();
        ct.dayGift = day;
        ct.Save();
    }
}
