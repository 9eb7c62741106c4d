using System.Globalization;

namespace Kelbrin.Content.Tables;

/// <summary>Reads "gacha.csv": the rune draw's band thresholds by entry 0 to 5 (entry 0 is not used; entries 5 down to
/// 1 grow from the rarest band to the most common). A draw rolls 1 to 99 and takes the first band, rarest first,
/// whose threshold is above the roll.</summary>
public static class GachaRateTable
{
    public const int EntryCount = 6;

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", "gacha.csv");

    private static readonly Lazy<float[]> s_rates = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once; each caller gets its own copy.</summary>
    public static float[] Rates => (float[])s_rates.Value.Clone();

    /// <exception cref="CsvFormatException">Not six entries, an entry out of order, or a value that is not a number.</exception>
    public static float[] Load(string path) => Read(CsvTable.Load(path));

    public static float[] Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.Rows.Count != EntryCount)
        {
            throw new CsvFormatException(table.Name, -1, $"{EntryCount} entries are needed, not {table.Rows.Count}");
        }

        int Col(string name) => table.ColumnOf(name) is var i and >= 0
            ? i
            : throw new CsvFormatException(table.Name, -1, $"no column \"{name}\"");
        var (index, rate) = (Col("index"), Col("GachaRate_f"));

        var rates = new float[EntryCount];
        for (var r = 0; r < EntryCount; r++)
        {
            var row = table.Rows[r];
            if (!int.TryParse(row[index].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) || i != r)
            {
                throw new CsvFormatException(table.Name, r, $"index \"{row[index]}\" out of order (expected {r})");
            }

            if (!float.TryParse(row[rate].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            {
                throw new CsvFormatException(table.Name, r, $"\"{row[rate]}\" is not a number");
            }

            rates[r] = v;
        }

        return rates;
    }
}
