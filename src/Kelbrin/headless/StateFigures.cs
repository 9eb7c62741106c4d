using System.Globalization;
using Kelbrin.State;

namespace Kelbrin.Headless;

/// <summary>
/// The figures a headless run prints about a player: the currencies, the progress and the counts of the roster, the
/// book and the nest, as "name=value" pairs in a fixed order, numbers in invariant culture. The same names are read
/// from the live state and from a main save record, so a line printed after a save can be compared with what the next
/// start reads.
/// </summary>
internal static class StateFigures
{
    /// <summary>The live state's figures, with the summed powers the save does not keep.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Of(ControlTowerScript s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var figures = Common(s.coins, s.cristals, s.souls, s.smashed, s.playTime, s.totalMouseClick, s.thereIsMonster,
            s.bookChar, s.eggSpot, s.meat, s.potion, s.expHurb);
        figures.Insert(4, Pair("sumOfPowers", s.sumOfPowers));
        return figures;
    }

    /// <summary>A main save record's figures.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Of(SaveData d)
    {
        ArgumentNullException.ThrowIfNull(d);
        return Common(d.coins, d.cristals, d.souls, d.smashed, d.playTime, d.totalMouseClick, d.thereIsMonster,
            d.bookChar, d.eggSpot, d.meat, d.potion, d.expHurb);
    }

    /// <summary>The figures as one line: "name=value name=value ...".</summary>
    public static string Line(IEnumerable<KeyValuePair<string, string>> figures) =>
        string.Join(' ', figures.Select(static f => $"{f.Key}={f.Value}"));

    public static KeyValuePair<string, string> Pair(string name, double value) =>
        new(name, value.ToString(CultureInfo.InvariantCulture));

    public static KeyValuePair<string, string> Pair(string name, string value) => new(name, value);

    private static List<KeyValuePair<string, string>> Common(double coins, double cristals, double souls, double smashed,
        double playTime, double clicks, bool[]? roster, bool[]? book, bool[]? eggs, int meat, int potion, int herbs) =>
    [
        Pair("coins", coins),
        Pair("cristals", cristals),
        Pair("souls", souls),
        Pair("smashed", smashed),
        Pair("playTime", playTime),
        Pair("clicks", clicks),
        Pair("roster", Count(roster)),
        Pair("book", Count(book)),
        Pair("eggs", Count(eggs)),
        Pair("meat", meat),
        Pair("potion", potion),
        Pair("herbs", herbs),
    ];

    private static int Count(bool[]? flags) => flags?.Count(static f => f) ?? 0;
}
