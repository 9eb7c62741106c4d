/*
 * Checks the target table from two sides: the shipped rows are read through TargetTable.Rows, and
 * texts built here with one mistake go through CsvTable.Parse and TargetTable.Read. Rows supplies
 * a valid text, so the single altered line is what causes the exception.
 */
using Kelbrin.Content.Tables;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>"targets.csv": the shipped rows, and the mistakes an edit could make named by file and row.</summary>
public sealed class TargetTableTests
{
    private const string Header = "index,name_s,enemyNumber_f,rewardExp_f,damageOfThis_i,maxHp_f,currentHp_f,helper_s\n";

    /// <summary>
    /// A null from the callback, or no callback, gives the valid default row for that index.
    /// </summary>
    private static string Rows(Func<int, string>? row = null) =>
        Header + string.Concat(Enumerable.Range(0, TargetTable.RowCount)
            .Select(i => (row?.Invoke(i) ?? $"{i},T{i},1.5,10,10,100,100,HelperTeam") + "\n"));

    [Fact]
    public void The_shipped_table_has_five_training_targets_and_the_special_one()
    {
        var rows = TargetTable.Rows;
        Assert.Equal(TargetTable.RowCount, rows.Count);
        Assert.Equal(Enumerable.Range(0, TargetTable.RowCount), rows.Select(r => r.Index));
        Assert.All(rows, r => Assert.True(r.EnemyNumber > 0f && r.RewardExp >= 10f && r.DamageOfThis > 0 && r.MaxHp == r.CurrentHp));
        Assert.Equal("Special", rows[^1].Name);
    }

    /// <summary>
    /// The header is row 1, so index i is reported as row i + 2: index 3 gives row 5. A missing row
    /// belongs to no line and is reported as -1.
    /// </summary>
    [Theory]
    [InlineData(2, "2,T2,1.5,10,10,100,100,HelperTeam", -1, "6 targets")] // a row short
    [InlineData(3, "4,T3,1.5,10,10,100,100,HelperTeam", 5, "out of order")]
    [InlineData(1, "1,T1,abc,10,10,100,100,HelperTeam", 3, "not a number")]
    [InlineData(1, "1,T1,NaN,10,10,100,100,HelperTeam", 3, "not a number")]
    [InlineData(4, "4,T4,1,10,2.5,100,100,HelperTeam", 6, "whole number")]
    [InlineData(5, "5,T5,1,10,10,100,100,Dragon", 7, "helper box")]
    public void A_bad_row_names_the_file_and_the_row(int at, string replacement, int row, string problem)
    {
        var text = Rows(i => i == at ? replacement : $"{i},T{i},1.5,10,10,100,100,HelperTeam");
        if (row < 0)
        {
            text = string.Join('\n', text.Split('\n').Where((_, i) => i != at + 1));
        }

        var e = Assert.Throws<CsvFormatException>(() => TargetTable.Read(CsvTable.Parse(text, "targets.csv")));
        Assert.Equal(("targets.csv", row), (e.File, e.Row));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
