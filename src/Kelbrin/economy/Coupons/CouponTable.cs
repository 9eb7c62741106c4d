using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// Reads "coupons.csv", the coupon box's codes in the order they are tried, with the columns code, group (empty:
/// usable any number of times, else an entry of the one-use flags), condition (empty, "nest_not_full", "nest_empty",
/// "free_spots:1" or "free_spots:2"), effect (steps joined by ";", see <see cref="CouponStep"/>) and toast (empty:
/// none). Cells are taken as written: a toast keeps its spaces, and a code is matched character for character.
/// </summary>
public static class CouponTable
{
    public const string FileName = "coupons.csv";

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", FileName);

    private static readonly Lazy<IReadOnlyList<CouponRow>> s_rows = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once.</summary>
    public static IReadOnlyList<CouponRow> Rows => s_rows.Value;

    /// <exception cref="CsvFormatException">A missing column, a repeated code, an unknown condition or effect, or a
    /// group outside the one-use flags.</exception>
    public static IReadOnlyList<CouponRow> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<CouponRow> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        var (code, group, condition, effect, toast) = (col["code"], col["group"], col["condition"], col["effect"], col["toast"]);
        var rows = new List<CouponRow>(table.Rows.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var line = r + 2;
            if (row[code].Length == 0 || !seen.Add(row[code]))
            {
                throw new CsvFormatException(table.Name, line, $"code \"{row[code]}\" is empty or repeated");
            }

            rows.Add(new CouponRow(row[code], Group(table.Name, line, row[group]), Condition(table.Name, line, row[condition]),
                Steps(table.Name, line, row[effect]), row[toast].Length == 0 ? null : row[toast]));
        }

        return rows;
    }

    private static int? Group(string file, int line, string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var g) || g >= ExtraSaveFileManager.CouponCount)
        {
            throw new CsvFormatException(file, line, $"group \"{text}\" is not a flag 0 to {ExtraSaveFileManager.CouponCount - 1}");
        }

        return g;
    }

    private static CouponCondition Condition(string file, int line, string text) => text switch
    {
        "" => CouponCondition.None,
        "nest_not_full" => CouponCondition.NestNotFull,
        "nest_empty" => CouponCondition.NestEmpty,
        "free_spots:1" => CouponCondition.FreeSpot,
        "free_spots:2" => CouponCondition.TwoFreeSpots,
        _ => throw new CsvFormatException(file, line, $"unknown condition \"{text}\""),
    };

    private static List<CouponStep> Steps(string file, int line, string text)
    {
        var steps = new List<CouponStep>();
        foreach (var part in text.Split(';'))
        {
            steps.Add(CouponStep.TryParse(part, out var problem) ?? throw new CsvFormatException(file, line, problem));
        }

        return steps;
    }
}
