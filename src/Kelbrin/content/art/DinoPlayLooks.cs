/*
 * Turns a CSV table into an array of looks whose index is the line number. Load resolves the
 * columns by name, then builds each row through Parse and Colour, taking the main colour from the
 * species list and the pattern from IconSheets. A wrong row count, a missing column, a row out of
 * order or an unreadable value throws CsvFormatException, so a partly filled array is never
 * returned.
 */
using System.Globalization;
using Kelbrin.Content.Tables;

namespace Kelbrin.Content.Art;

/// <summary>Reads the looks of the egg lines in play from "dino_looks.csv" (one row per line: name, build, feature,
/// extra feature, belly and accent colours); the main colour comes from the species table, as for the icons.</summary>
internal static class DinoPlayLooks
{
    public const int LineCount = 29;

    public static IReadOnlyList<DinoPlayLook> Load(string looksPath, IReadOnlyList<IconSpecies> species)
    {
        ArgumentNullException.ThrowIfNull(species);
        var table = CsvTable.Load(looksPath);
        if (table.Rows.Count != LineCount)
        {
            throw new CsvFormatException(table.Name, -1, $"{LineCount} egg lines are needed, not {table.Rows.Count}");
        }

        int Col(string name) => table.ColumnOf(name) is var i and >= 0
            ? i
            : throw new CsvFormatException(table.Name, -1, $"no column \"{name}\"");
        var (lineCol, nameCol, buildCol, featureCol, extraCol, bellyCol, accentCol) = (Col("line"), Col("name_s"),
            Col("build_s"), Col("feature_s"), Col("extra_s"), Col("bellyhex_s"), Col("accenthex_s"));

        var looks = new DinoPlayLook[LineCount];
        for (var r = 0; r < LineCount; r++)
        {
            var row = table.Rows[r];
            // The number must equal the row index, which is what makes the result indexable by
            // line. Errors report r + 2, so the first data row is named as 2.
            if (!int.TryParse(row[lineCol], NumberStyles.Integer, CultureInfo.InvariantCulture, out var line)
                || line != r)
            {
                throw new CsvFormatException(table.Name, r + 2, $"line \"{row[lineCol]}\" out of order (expected {r})");
            }

            looks[r] = new DinoPlayLook(line, row[nameCol].Trim(),
                Parse<DinoBuild>(table, r, row[buildCol]), Parse<DinoTrait>(table, r, row[featureCol]),
                Parse<DinoTrait>(table, r, row[extraCol]),
                species[Math.Min(line * 5, species.Count - 1)].Look.MainColor,
                Colour(table, r, row[bellyCol]), Colour(table, r, row[accentCol]), IconSheets.LinePattern(line));
        }

        return looks;
    }

    /// <summary>
    /// Enum.TryParse also accepts numeric text such as "99", so IsDefined is needed to reject
    /// numbers without a member.
    /// </summary>
    private static T Parse<T>(CsvTable table, int r, string text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text.Trim(), ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new CsvFormatException(table.Name, r + 2, $"\"{text}\" is not a {typeof(T).Name}");

    private static Color Colour(CsvTable table, int r, string hex) =>
        Color.TryParseHex("#" + hex.Trim().TrimStart('#'), out var c)
            ? c
            : throw new CsvFormatException(table.Name, r + 2, $"\"{hex}\" is not a colour");
}
