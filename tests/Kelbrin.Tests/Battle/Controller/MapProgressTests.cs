/*
 * Pins down the two tables of outcomes behind moving from stage to stage. MapProgress.Win gets the
 * ten-entry map table, a zero-based map index and the won stage; it changes the table in place and
 * returns the stage to play next, so the first test checks both. BattleBackdropChoice.For returns
 * a backdrop number together with a map index, and the second test compares the pair. Neither test
 * needs a scene.
 */
using Kelbrin.Battle;
using Kelbrin.State;

namespace Kelbrin.Tests.Battle.Controller;

/// <summary>A won stage's move of the map table and the stage that plays next, and which backdrop a battle shows.</summary>
public sealed class MapProgressTests
{
    /// <summary>
    /// Each read builds new arrays, which matters because Win writes into the table it is given.
    /// Columns are reason, table before, map index, won stage, table after and next stage. With 2
    /// open and stage 6 won, the table moves only to 3, yet the next stage is 7.
    /// </summary>
    public static TheoryData<string, int[], int, int, int[], int> Wins => new()
    {
        { "the tenth stage, first time: the next map opens", [10, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0, 10, [10, 1, 0, 0, 0, 0, 0, 0, 0, 0], 11 },
        { "an earlier stage opens nothing", [7, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0, 4, [7, 0, 0, 0, 0, 0, 0, 0, 0, 0], 5 },
        { "the highest open stage opens the next", [3, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0, 3, [4, 0, 0, 0, 0, 0, 0, 0, 0, 0], 4 },
        { "a replayed tenth keeps the next map's progress", [10, 7, 0, 0, 0, 0, 0, 0, 0, 0], 0, 10, [10, 7, 0, 0, 0, 0, 0, 0, 0, 0], 11 },
        { "the last map writes nothing past the table", [10, 10, 10, 10, 10, 10, 10, 10, 10, 10], 9, 10, [10, 10, 10, 10, 10, 10, 10, 10, 10, 10], 11 },
        { "a stage above the open one counts as the open one", [2, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0, 6, [3, 0, 0, 0, 0, 0, 0, 0, 0, 0], 7 },
        { "a map below the table moves only the stage", [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], -1, 1, [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], 2 },
        { "a map past the table moves only the stage", [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], 10, 1, [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], 2 },
        { "the largest stage stays the largest", [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], 1, int.MaxValue, [1, 1, 0, 0, 0, 0, 0, 0, 0, 0], int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_won_stage_moves_the_maps(string why, int[] map, int m, int stage, int[] after, int next)
    {
        // Win changes map itself, so the same array is compared with the expected table
        // afterwards.
        var played = MapProgress.Win(map, m, stage);
        Assert.True(after.SequenceEqual(map), why + ": " + string.Join(",", map));
        Assert.Equal(next, played);
    }

    /// <summary>
    /// In a defence battle the map index comes back unchanged, even -1 or 9, while the backdrop
    /// falls to 0 outside the drawn maps. In a boss battle the boss number decides: mapImg stays 3
    /// throughout, yet boss 11 gives (3, 2) and boss 12 gives (2, 1).
    /// </summary>
    [Theory]
    [InlineData(BattleType.Defence, 0, 0, 1, 0)]
    [InlineData(BattleType.Defence, 4, 0, 5, 4)]
    [InlineData(BattleType.Defence, 5, 0, 6, 5)]
    [InlineData(BattleType.Defence, 8, 0, 6, 8)]
    [InlineData(BattleType.Defence, 9, 0, 0, 9)]
    [InlineData(BattleType.Defence, -1, 0, 0, -1)]
    [InlineData(BattleType.Boss, 3, 3, 1, 0)]
    [InlineData(BattleType.Boss, 3, 4, 2, 1)]
    [InlineData(BattleType.Boss, 3, 11, 3, 2)]
    [InlineData(BattleType.Boss, 3, 12, 2, 1)]
    [InlineData(BattleType.Boss, 3, 19, 5, 4)]
    [InlineData(BattleType.Boss, 3, 20, 1, 0)]
    public void Each_battle_has_its_backdrop(BattleType type, int mapImg, int boss, int backdrop, int map) =>
        Assert.Equal((backdrop, map), BattleBackdropChoice.For(type, mapImg, boss));
}
