/*
 * Checks the evolution table in two ways. The shipped CSV is loaded from the content folder and
 * sampled by egg line, while the refusal cases parse small tables held in strings. Most of those
 * join one faulty row to three valid ones, so the fault named in the message can only come from
 * the row under test.
 */
using Kelbrin.Content;
using Kelbrin.Content.Tables;

namespace Kelbrin.Tests.Content;

/// <summary>The evolution levels by class: the game's table puts every egg line in one class, and a broken table is
/// refused with the file, the row and what is wrong.</summary>
public sealed class DinoEvolutionTableTests
{
    private const string Header = "class_s,lines_s,EvolLv_1st_i,EvolLv_2nd_i,EvolLv_3rd_i,motion_s\n";

    /// <summary>
    /// These rows claim 21 of the 29 egg lines (0 to 28). A valid first row must claim exactly the
    /// other eight: 0 1 2 5 11 14 21 23.
    /// </summary>
    private static readonly string s_rest = string.Join('\n',
        "legend,3 6 7 8 17 26,15,35,100,none",
        "special,4 10 13 16 18 19 20 27,20,45,100,none",
        "god,9 12 15 22 24 25 28,25,55,100,hover");

    /// <summary>
    /// The row under test goes first, so messages call it row 0 and the legend row is row 1.
    /// </summary>
    private static DinoEvolutionTable Parse(string uniqueRow) =>
        DinoEvolutionTable.Parse(CsvTable.Parse(Header + uniqueRow + "\n" + s_rest, "dino_evolution.csv"));

    [Theory]
    [InlineData(0, "unique", 10, 25, DinoMotion.None)]
    [InlineData(23, "unique", 10, 25, DinoMotion.None)]
    [InlineData(3, "legend", 15, 35, DinoMotion.None)]
    [InlineData(27, "special", 20, 45, DinoMotion.None)]
    [InlineData(28, "god", 25, 55, DinoMotion.Hover)]
    public void The_games_table_gives_each_line_its_class_levels(int line, string className, int first, int second, DinoMotion motion)
    {
        var table = DinoEvolutionTable.Load(Path.Combine(GameContent.Folder, "tables", DinoEvolutionTable.FileName));
        Assert.Equal(new DinoEvolution(className, first, second, 100, motion), table.ForLine(line));
    }

    [Theory]
    [InlineData("unique,0 1 2 5 11 14 21,10,25,100,none", "header: egg line 23 is in no class")]
    [InlineData("unique,0 1 2 3 5 11 14 21 23,10,25,100,none", "row 1: egg line 3 is in two classes")]
    [InlineData("unique,0 1 2 5 11 14 21 23 29,10,25,100,none", "row 0: \"29\" is not an egg line 0 to 28")]
    [InlineData("unique,0 1 2 5 11 14 21 -23,10,25,100,none", "row 0: \"-23\" is not an egg line")]
    [InlineData("unique,0 1 2 5 11 14 21 23,25,25,100,none", "row 0: the second evolution level 25 is not above the first 25")]
    [InlineData("unique,0 1 2 5 11 14 21 23,0,25,100,none", "row 0: level \"0\" is not a whole number of 1 or more")]
    [InlineData("unique,0 1 2 5 11 14 21 23,1.5,25,100,none", "row 0: level \"1.5\"")]
    [InlineData("unique,0 1 2 5 11 14 21 23,10,25,100,fly", "row 0: motion \"fly\"")]
    public void A_broken_table_is_refused_with_its_row_and_fault(string uniqueRow, string message)
    {
        var e = Assert.Throws<CsvFormatException>(() => Parse(uniqueRow));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.StartsWith("dino_evolution.csv: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_without_a_column_is_refused()
    {
        // The row has five cells for five headings, so its width is not at fault. It also leaves
        // most egg lines unclaimed, yet the missing column must be what gets reported.
        var text = "class_s,lines_s,EvolLv_1st_i,EvolLv_2nd_i,EvolLv_3rd_i\nunique,0,10,25,100\n";
        var e = Assert.Throws<CsvFormatException>(() => DinoEvolutionTable.Parse(CsvTable.Parse(text, "dino_evolution.csv")));
        Assert.Contains("no column \"motion_s\"", e.Message, StringComparison.Ordinal);
    }
}
