using System.Globalization;

namespace Kelbrin.Content.Tables;

/// <summary>
/// The evolution levels of the dinosaurs in play by class, read from "dino_evolution.csv". One row per class:
/// <list type="bullet">
/// <item><c>class_s</c>: the class name (unique, legend, special, god), for people reading the table;</item>
/// <item><c>lines_s</c>: the egg lines of that class, space-separated; every line 0-28 in exactly one row;</item>
/// <item><c>EvolLv_1st_i</c>, <c>EvolLv_2nd_i</c>: the levels at which stage 0 becomes stage 1 and stage 1 becomes
/// stage 2, 1 or more and rising;</item>
/// <item><c>EvolLv_3rd_i</c>: the level of the third evolution; 0 or 100 means the line has none (no stage-3 templates
/// exist, so every class has 100);</item>
/// <item><c>motion_s</c>: the show motion the line's dinosaurs carry, "none" or "hover".</item>
/// </list>
/// The rarer the class, the longer its dinosaur stays in each form.
/// </summary>
public sealed class DinoEvolutionTable
{
    public const string FileName = "dino_evolution.csv";

    /// <summary>Egg lines that hatch (0 to this one).</summary>
    public const int LineCount = 29;

    private readonly DinoEvolution[] _byLine;

    private DinoEvolutionTable(DinoEvolution[] byLine) => _byLine = byLine;

    /// <summary>The evolution row of an egg line.</summary>
    public DinoEvolution ForLine(int line) => _byLine[line];

    public static DinoEvolutionTable Load(string path) => Parse(CsvTable.Load(path));

    /// <exception cref="CsvFormatException">A column is missing, a number or motion does not read, the levels do not
    /// rise, or an egg line is missing, repeated or unknown.</exception>
    public static DinoEvolutionTable Parse(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        int Col(string name) => table.ColumnOf(name) is var i and >= 0
            ? i
            : throw new CsvFormatException(table.Name, -1, $"no column \"{name}\"");
        var (classCol, linesCol, firstCol, secondCol, thirdCol, motionCol) = (Col("class_s"), Col("lines_s"),
            Col("EvolLv_1st_i"), Col("EvolLv_2nd_i"), Col("EvolLv_3rd_i"), Col("motion_s"));

        var byLine = new DinoEvolution?[LineCount];
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var row = table.Rows[r];
            var first = Level(table, r, row[firstCol]);
            var second = Level(table, r, row[secondCol]);
            var third = Level(table, r, row[thirdCol]);
            if (second <= first)
            {
                throw new CsvFormatException(table.Name, r, $"the second evolution level {second} is not above the first {first}");
            }

            var motion = row[motionCol].Trim() switch
            {
                "none" => DinoMotion.None,
                "hover" => DinoMotion.Hover,
                var other => throw new CsvFormatException(table.Name, r, $"motion \"{other}\" is neither none nor hover"),
            };

            var evolution = new DinoEvolution(row[classCol].Trim(), first, second, third, motion);
            foreach (var text in row[linesCol].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var line) || line >= LineCount)
                {
                    throw new CsvFormatException(table.Name, r, $"\"{text}\" is not an egg line 0 to {LineCount - 1}");
                }

                if (byLine[line] is not null)
                {
                    throw new CsvFormatException(table.Name, r, $"egg line {line} is in two classes");
                }

                byLine[line] = evolution;
            }
        }

        var missing = Array.FindIndex(byLine, e => e is null);
        if (missing >= 0)
        {
            throw new CsvFormatException(table.Name, -1, $"egg line {missing} is in no class");
        }

        return new DinoEvolutionTable([.. byLine.Select(e => e!)]);
    }

    private static int Level(CsvTable table, int r, string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1
            ? level
            : throw new CsvFormatException(table.Name, r, $"level \"{text}\" is not a whole number of 1 or more");
}
