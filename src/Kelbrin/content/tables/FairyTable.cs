using System.Globalization;
using Kelbrin.Content.Art;

namespace Kelbrin.Content.Tables;

/// <summary>One fairy's template values: its seconds between shots at level 0 and the two parts of its power, and
/// the fairy (with its level) the shop wants before this one can be bought; an empty name needs nothing.</summary>
internal readonly record struct FairyRow(string Name, float InitialAttackSpeed, int PowerPerLevel, float PowerGain,
    string CdtFairy = "", int CdtNumber = 0);

/// <summary>Reads "fairies.csv": one row per fairy in element order (fire … light) with the columns name,
/// initial_Attack_speed, Power_Per_Level and Power_gain, numbers in the invariant culture, and optionally cdtFairy and
/// cdtNumber (the shop's unlock: another fairy and its level).</summary>
internal static class FairyTable
{
    public const string FileName = "fairies.csv";

    private static readonly Lazy<IReadOnlyList<FairyRow>> s_rows = new(() => Load(Path.Combine(GameContent.Folder, "tables", FileName)));

    /// <summary>The game's table, read once (the file does not change while the game runs).</summary>
    public static IReadOnlyList<FairyRow> Rows => s_rows.Value;

    /// <exception cref="CsvFormatException">A row is missing, out of order or holds a value that is not a number, or a
    /// time that is not positive.</exception>
    public static IReadOnlyList<FairyRow> Load(string path) => Parse(CsvTable.Load(path));

    public static IReadOnlyList<FairyRow> Parse(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var names = FairyArt.Elements;
        if (table.Rows.Count != names.Count)
        {
            throw new CsvFormatException(table.Name, -1, $"{names.Count} fairies are needed, not {table.Rows.Count}");
        }

        int Col(string name) => table.ColumnOf(name) is var i and >= 0
            ? i
            : throw new CsvFormatException(table.Name, -1, $"no column \"{name}\"");
        var (nameCol, speedCol, perLevelCol, gainCol) =
            (Col("name"), Col("initial_Attack_speed"), Col("Power_Per_Level"), Col("Power_gain"));
        var (cdtFairyCol, cdtNumberCol) = (table.ColumnOf("cdtFairy"), table.ColumnOf("cdtNumber"));

        var rows = new FairyRow[names.Count];
        for (var r = 0; r < rows.Length; r++)
        {
            var row = table.Rows[r];
            var name = row[nameCol].Trim();
            if (!string.Equals(name, names[r], StringComparison.Ordinal))
            {
                throw new CsvFormatException(table.Name, r, $"fairy \"{name}\" out of order (expected {names[r]})");
            }

            var speed = Float(table, r, row[speedCol]);
            if (speed <= 0f)
            {
                throw new CsvFormatException(table.Name, r, $"initial_Attack_speed {row[speedCol]} is not positive");
            }

            var perLevel = int.TryParse(row[perLevelCol].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var p)
                ? p
                : throw new CsvFormatException(table.Name, r, $"Power_Per_Level \"{row[perLevelCol]}\" is not a whole number");
            var cdtFairy = cdtFairyCol >= 0 ? row[cdtFairyCol].Trim() : string.Empty;
            var cdtNumber = 0;
            if (cdtNumberCol >= 0 && row[cdtNumberCol].Trim() is { Length: > 0 } n
                && !int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out cdtNumber))
            {
                throw new CsvFormatException(table.Name, r, $"cdtNumber \"{n}\" is not a whole number");
            }

            rows[r] = new FairyRow(name, speed, perLevel, Float(table, r, row[gainCol]), cdtFairy, cdtNumber);
        }

        return rows;
    }

    private static float Float(CsvTable table, int r, string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new CsvFormatException(table.Name, r, $"\"{text}\" is not a number");
}
