using System.Globalization;

namespace Kelbrin.Content.Tables;

/// <summary>One jewel of the shop: its name, its highest level, the text before and after the factor on its card,
/// and its picture.</summary>
internal readonly record struct JewelRow(string Name, int MaxLevel, string FirstText, string LastText, string Art);

/// <summary>Reads "jewels.csv": one row per jewel in shop order with the columns name, maxLv, firstText, lastText and
/// art. The two texts are kept exactly, spaces included (quote them in the file).</summary>
internal static class JewelTable
{
    public const string FileName = "jewels.csv";

    private static readonly Lazy<IReadOnlyList<JewelRow>> s_rows = new(() => Load(Path.Combine(GameContent.Folder, "tables", FileName)));

    /// <summary>The game's table, read once.</summary>
    public static IReadOnlyList<JewelRow> Rows => s_rows.Value;

    /// <summary>The row of <paramref name="name"/>, or null.</summary>
    public static JewelRow? Find(string? name)
    {
        foreach (var row in Rows)
        {
            if (string.Equals(row.Name, name, StringComparison.Ordinal))
            {
                return row;
            }
        }

        return null;
    }

    /// <exception cref="CsvFormatException">A column is missing, a name is empty or repeated, or a highest level is not
    /// a whole number above 0.</exception>
    public static IReadOnlyList<JewelRow> Load(string path) => Parse(CsvTable.Load(path));

    public static IReadOnlyList<JewelRow> Parse(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        int Col(string name) => table.ColumnOf(name) is var i and >= 0
            ? i
            : throw new CsvFormatException(table.Name, -1, $"no column \"{name}\"");
        var (nameCol, maxCol, firstCol, lastCol, artCol) = (Col("name"), Col("maxLv"), Col("firstText"), Col("lastText"), Col("art"));

        var rows = new List<JewelRow>(table.Rows.Count);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var name = row[nameCol].Trim();
            if (name.Length == 0 || rows.Exists(j => j.Name == name))
            {
                throw new CsvFormatException(table.Name, r, name.Length == 0 ? "a jewel without a name" : $"jewel \"{name}\" twice");
            }

            if (!int.TryParse(row[maxCol].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var max) || max <= 0)
            {
                throw new CsvFormatException(table.Name, r, $"maxLv \"{row[maxCol]}\" is not a whole number above 0");
            }

            rows.Add(new JewelRow(name, max, row[firstCol], row[lastCol], row[artCol].Trim()));
        }

        return rows;
    }
}
