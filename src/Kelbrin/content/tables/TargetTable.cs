/*
 * Loads a fixed-size table on first use and caches it for the process. Rows runs Load on
 * DefaultPath once, and Load hands the parsed file to Read; calling Load or Read directly builds a
 * new list and leaves the cached one alone. Read checks the row count, then the columns, then each
 * row in turn, so the first bad cell throws and no partial list is returned.
 */
using System.Globalization;

namespace Kelbrin.Content.Tables;

/// <summary>Reads "targets.csv": the five training targets by the spawner's weight order (rows 0 to 4), then the
/// special target (row 5). Rows are read by position; the index column must match it.</summary>
public static class TargetTable
{
    public const int TrainingCount = 5;
    public const int RowCount = TrainingCount + 1;

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", "targets.csv");

    /// <summary>
    /// Lazy also keeps an exception thrown by the loader, so after a failed first read each later
    /// use of Rows throws it again without rereading the file.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<TargetRow>> s_rows = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once.</summary>
    public static IReadOnlyList<TargetRow> Rows => s_rows.Value;

    /// <exception cref="CsvFormatException">A missing column, a row out of order, or a value that is not a number.</exception>
    public static IReadOnlyList<TargetRow> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<TargetRow> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        // The exact count lets the loop below index rows 0 to 5 without a bounds check.
        if (table.Rows.Count != RowCount)
        {
            throw new CsvFormatException(table.Name, -1, $"{RowCount} targets are needed, not {table.Rows.Count}");
        }

        // Columns are found by header name, so their order in the file is free.
        int Col(string name) => table.ColumnOf(name) is var i and >= 0
            ? i
            : throw new CsvFormatException(table.Name, -1, $"no column \"{name}\"");
        var (index, name, enemyNumber, rewardExp, damage, maxHp, currentHp, helper) = (Col("index"), Col("name_s"),
            Col("enemyNumber_f"), Col("rewardExp_f"), Col("damageOfThis_i"), Col("maxHp_f"), Col("currentHp_f"), Col("helper_s"));

        var rows = new TargetRow[RowCount];
        for (var r = 0; r < RowCount; r++)
        {
            var row = table.Rows[r];
            if (Int(table, r, row[index]) != r)
            {
                throw new CsvFormatException(table.Name, r + 2, $"index \"{row[index]}\" out of order (expected {r})");
            }

            // The match is case-sensitive after trimming: " SuperPower " gives true, HelperTeam
            // gives false, and "superpower" throws.
            var box = row[helper].Trim();
            if (box is not ("HelperTeam" or "SuperPower"))
            {
                throw new CsvFormatException(table.Name, r + 2, $"\"{box}\" is not a helper box (HelperTeam or SuperPower)");
            }

            rows[r] = new TargetRow(r, row[name].Trim(), Float(table, r, row[enemyNumber]), Float(table, r, row[rewardExp]),
                Int(table, r, row[damage]), Float(table, r, row[maxHp]), Float(table, r, row[currentHp]), box == "SuperPower");
        }

        return rows;
    }

    private static int Int(CsvTable table, int r, string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new CsvFormatException(table.Name, r + 2, $"\"{text}\" is not a whole number");

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and turns "1e50" into infinity.
    /// Thousands separators are not allowed, so "1,000" throws.
    /// </summary>
    private static float Float(CsvTable table, int r, string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new CsvFormatException(table.Name, r + 2, $"\"{text}\" is not a number");
}
