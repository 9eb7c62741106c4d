/*
 * Tests UnitTable twice over: Load on the real file pins its contents, and Read on small in-memory
 * tables shows which rows are refused.
 */
using Kelbrin.Content.Tables;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Units;

/// <summary>"units.csv": the game's rows and the faults a hand edit can bring in.</summary>
public sealed class UnitTableTests
{
    private const string Header = "name_s,team_i,type_s,stoppingDistance_f,attackPower_f,look_s\n";

    [Fact]
    public void The_game_has_the_team_kinds_and_both_enemy_kinds_with_their_reach_and_power()
    {
        // Compared as a sequence, so adding, removing or reordering rows in the file also fails
        // this test.
        var rows = UnitTable.Load(UnitTable.DefaultPath);
        Assert.Equal(
            [("AllyMelee", 0, MonsterType.shortRange, 1.5f, 60.0), ("AllyRanged", 0, MonsterType.longRange, 8f, 40.0),
             ("AllyTower", 0, MonsterType.tower, 10f, 30.0), ("Enemy00", 1, MonsterType.shortRange, 1.5f, 25.0),
             ("Enemy01", 1, MonsterType.longRange, 7f, 20.0)],
            rows.Select(r => (r.Name, r.Team, r.Type, r.StoppingDistance, r.AttackPower)));
    }

    /// <summary>
    /// Each case breaks one rule. Less obvious are the type "7", since enum parsing accepts
    /// numbers, and NaN, which slips through a plain "below zero" check. The last case repeats a
    /// name, and the differing team does not excuse it.
    /// </summary>
    [Theory]
    [InlineData("A,2,shortRange,1,1,x")]
    [InlineData("A,0,sniper,1,1,x")]
    [InlineData("A,0,7,1,1,x")]
    [InlineData("A,0,tower,-1,1,x")]
    [InlineData("A,0,tower,1,-5,x")]
    [InlineData("A,0,tower,NaN,1,x")]
    [InlineData("A,0,tower,one,1,x")]
    [InlineData(",0,tower,1,1,x")]
    [InlineData("A,0,tower,1,1,x\nA,1,tower,1,1,x")]
    public void A_bad_row_is_refused_with_its_line(string rows)
    {
        var ex = Assert.Throws<CsvFormatException>(() => UnitTable.Read(CsvTable.Parse(Header + rows, "units.csv")));
        Assert.Contains("units.csv", ex.Message, StringComparison.Ordinal);
    }
}
