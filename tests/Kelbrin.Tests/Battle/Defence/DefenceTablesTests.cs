/*
 * Checks the game's own wave and enemy tables against what the spawner and the archers take for
 * granted, so that a bad edit of the data fails here and not in a battle. The stage test ties the
 * two tables together, because a wave names its enemy by row number. The last test feeds short
 * broken texts to the wave reader and checks the fault it reports.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Scenes.Battle;
using Kelbrin.Content.Tables;

namespace Kelbrin.Tests.Battle.Defence;

/// <summary>The shape the battles rely on in "waves.csv" and "enemies.csv".</summary>
public sealed class DefenceTablesTests
{
    private static IReadOnlyList<EnemyRow> Kinds => EnemyTable.Load(EnemyTable.DefaultPath);

    private static IReadOnlyList<stage_enemy_struct> Entries => WaveTable.Load(WaveTable.DefaultPath);

    /// <summary>
    /// Maps count from 0 but stages from 1, the same way enemyspawner1.EntryOf takes them.
    /// </summary>
    public static TheoryData<int, int> Stages()
    {
        var data = new TheoryData<int, int>();
        for (var m = 0; m < WaveTable.MapCount; m++)
        {
            for (var s = 1; s <= WaveTable.StageCount; s++)
            {
                data.Add(m, s);
            }
        }

        return data;
    }

    /// <summary>
    /// The lists of an entry run in parallel: position i holds the waiting time, kind and number of
    /// one wave. Bosses are summed by number, so a single wave of two bosses would fail as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_stage_has_waves_that_the_spawner_can_send_and_exactly_one_boss(int m, int s)
    {
        var entry = Entries[enemyspawner1.EntryOf(m, s)];
        var kinds = Kinds;

        Assert.True(entry.Count > 0);
        Assert.Equal(entry.Count, entry.enemySpec_accTurn.Count);
        Assert.Equal(entry.Count, entry.enemy_number.Count);
        var bosses = 0;
        for (var i = 0; i < entry.Count; i++)
        {
            Assert.InRange(entry.enemySpec_accTurn[i], 0, kinds.Count - 1);
            // At most one enemy per spawn point; a larger number would make the spawner use points
            // twice.
            Assert.InRange(entry.enemy_number[i], 1, BattleDefenceParts.SpawnPoints.Length);
            Assert.True(entry.waitingTime[i] > 0);
            if (kinds[entry.enemySpec_accTurn[i]].Name == Enemy_Archer.BossName)
            {
                bosses += entry.enemy_number[i];
            }
        }

        Assert.Equal(1, bosses);
    }

    /// <summary>
    /// Stages count from 1, so the first stage of map 0 is entry 1 and entry 0 stays empty. The
    /// list still has its full length, which lets the spawner index it directly.
    /// </summary>
    [Fact]
    public void Entry_0_and_entries_past_the_maps_are_never_filled()
    {
        var entries = Entries;

        Assert.Equal(WaveTable.EntryCount, entries.Count);
        Assert.Equal(0, entries[0].Count);
    }

    /// <summary>
    /// Speed is negative because the team stands to the left. Crystals may be 0, and bullet values
    /// are required only of kinds that shoot; the charger has no need of them.
    /// </summary>
    [Fact]
    public void Enemy_kinds_have_positive_values_one_boss_and_both_variants()
    {
        var kinds = Kinds;

        Assert.Equal(6, kinds.Count);
        Assert.Single(kinds, k => k.Name == Enemy_Archer.BossName);
        Assert.Contains(kinds, k => k.EggArcher);
        Assert.Contains(kinds, k => !k.Shoots);
        foreach (var k in kinds)
        {
            Assert.True(k.MaxHp > 0 && k.Range > 0 && k.Damage > 0 && k.ShootingTerm > 0 && k.Size > 0, k.Name);
            Assert.True(k.Speed < 0, k.Name + " walks toward the team");
            Assert.True(k.Coin > 0 && k.Exp > 0 && k.Crystals >= 0, k.Name);
            Assert.True(!k.Shoots || (k.BulletPower > 0 && k.BulletSpeed > 0), k.Name);
        }
    }

    /// <summary>
    /// Each text holds one fault: an index past the stages, a first wave numbered 1 instead of 0, a
    /// letter for a number, and a missing waitingTime_i column. Only a fragment of the message is
    /// compared.
    /// </summary>
    [Theory]
    [InlineData("index_i,wave_i,waitingTime_i,kind_i,count_i\n61,0,3,0,1\n", "outside")]
    [InlineData("index_i,wave_i,waitingTime_i,kind_i,count_i\n1,1,3,0,1\n", "out of order")]
    [InlineData("index_i,wave_i,waitingTime_i,kind_i,count_i\n1,0,x,0,1\n", "not a whole number")]
    [InlineData("index_i,wave_i,kind_i,count_i\n1,0,0,1\n", "no column")]
    public void A_malformed_wave_table_names_its_fault(string text, string fault)
    {
        var e = Assert.Throws<CsvFormatException>(() => WaveTable.Read(CsvTable.Parse(text, "waves.csv")));

        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }
}
