using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Tables;

namespace Kelbrin.Economy.Events;

/// <summary>
/// Reads "giftbook.csv", the gift book's days in order, with the columns day (1, 2, 3 … with no gap), gift ("none",
/// "herbs", "coins", "egg", "meat", "potions", "crystals"), amount (a whole number, 0 or more) and egg (an egg line's
/// name on egg days, empty otherwise).
/// </summary>
public static class GiftBookTable
{
    public const string FileName = "giftbook.csv";

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", FileName);

    private static readonly Lazy<IReadOnlyList<GiftBookDay>> s_days = new(() => Load(DefaultPath));

    /// <summary>The game's book, read once.</summary>
    public static IReadOnlyList<GiftBookDay> Days => s_days.Value;

    /// <summary>The day numbered <paramref name="day"/>; null outside the book.</summary>
    public static GiftBookDay? Of(int day) => day >= 1 && day <= Days.Count ? Days[day - 1] : null;

    /// <exception cref="CsvFormatException">A missing column, a day out of order, an unknown gift, an amount that is not
    /// a whole number of 0 or more, or an egg day without its egg.</exception>
    public static IReadOnlyList<GiftBookDay> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<GiftBookDay> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        var (day, gift, amount, egg) = (col["day"], col["gift"], col["amount"], col["egg"]);
        var days = new List<GiftBookDay>(table.Rows.Count);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var line = r + 2;
            if (!int.TryParse(row[day].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var d) || d != r + 1)
            {
                throw new CsvFormatException(table.Name, line, $"day \"{row[day]}\" out of order (expected {r + 1})");
            }

            var kind = Kind(table.Name, line, row[gift].Trim());
            if (!long.TryParse(row[amount].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var a))
            {
                throw new CsvFormatException(table.Name, line, $"\"{row[amount]}\" is not a whole number of 0 or more");
            }

            var name = row[egg].Trim();
            if (kind == GiftKind.Egg && name.Length == 0)
            {
                throw new CsvFormatException(table.Name, line, "an egg day needs the egg line's name");
            }

            days.Add(new GiftBookDay(d, kind, a, kind == GiftKind.Egg ? name : null));
        }

        return days;
    }

    private static GiftKind Kind(string file, int line, string text) => text switch
    {
        "none" => GiftKind.None,
        "herbs" => GiftKind.Herbs,
        "coins" => GiftKind.Coins,
        "egg" => GiftKind.Egg,
        "meat" => GiftKind.Meat,
        "potions" => GiftKind.Potions,
        "crystals" => GiftKind.Crystals,
        _ => throw new CsvFormatException(file, line, $"\"{text}\" is not a gift (none, herbs, coins, egg, meat, potions, crystals)"),
    };
}
