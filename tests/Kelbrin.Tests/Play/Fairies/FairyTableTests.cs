/*
 * Checks how FairyTable reads the shipped rows and how it rejects malformed CSV text. The
 * rejection tests build a whole table in memory, spoil one thing in it and expect a
 * CsvFormatException whose Row says where the problem lies.
 */
using Kelbrin.Content.Tables;

namespace Kelbrin.Tests.Play.Fairies;

/// <summary>The fairies' table: the game's file, and files that must be refused with the row named.</summary>
public sealed class FairyTableTests
{
    private const string Header = "name,initial_Attack_speed,Power_Per_Level,Power_gain\n";
    private static readonly string[] s_names = ["fire", "water", "earth", "forest", "ice", "snow", "wind", "dark", "light"];

    [Fact]
    public void The_games_table_has_the_nine_fairies_in_order_each_faster_and_stronger_than_the_last()
    {
        var rows = FairyTable.Rows;
        Assert.Equal(s_names, rows.Select(r => r.Name).ToArray());
        Assert.Equal(3f, rows[0].InitialAttackSpeed);
        Assert.Equal(1.5f, rows[8].InitialAttackSpeed);
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].InitialAttackSpeed < rows[i - 1].InitialAttackSpeed);
            Assert.True(rows[i].PowerPerLevel > rows[i - 1].PowerPerLevel);
            Assert.True(rows[i].PowerGain > rows[i - 1].PowerGain);
        }
    }

    [Theory]
    [InlineData(1, "earth,2.8,20,4", 1)] // out of order
    [InlineData(0, "fire,3,0x10,2", 0)]
    [InlineData(2, "earth,abc,30,6", 2)]
    [InlineData(4, "ice,0,50,10", 4)]
    [InlineData(4, "ice,-1,50,10", 4)]
    [InlineData(8, "light,1.5,90,NaN", 8)]
    public void A_bad_row_is_refused_with_its_number(int replaced, string row, int reportedRow)
    {
        // Builds nine good rows from the index, such as "water,2.9,20,4" for i = 1, so the
        // replaced row is the only one at fault. Invariant formatting keeps the decimal point; a
        // decimal comma would split a number into two cells.
        var lines = s_names.Select((n, i) => FormattableString.Invariant($"{n},{3 - (0.1 * i)},{10 * (i + 1)},{2 * (i + 1)}")).ToArray();
        lines[replaced] = row;
        var e = Assert.Throws<CsvFormatException>(() => FairyTable.Parse(CsvTable.Parse(Header + string.Join('\n', lines), "fairies.csv")));
        // Rows count from 0 and leave out the header, so the reported number equals the index that
        // was replaced.
        Assert.Equal(reportedRow, e.Row);
    }

    [Fact]
    public void A_missing_fairy_or_column_is_refused()
    {
        Assert.Throws<CsvFormatException>(() => FairyTable.Parse(CsvTable.Parse(Header + "fire,3,10,2", "fairies.csv")));
        var noGain = "name,initial_Attack_speed,Power_Per_Level\n" + string.Join('\n', s_names.Select(n => n + ",2,10"));
        // A missing column belongs to no data row, so it is reported as row -1.
        Assert.Equal(-1, Assert.Throws<CsvFormatException>(() => FairyTable.Parse(CsvTable.Parse(noGain, "fairies.csv"))).Row);
    }
}
