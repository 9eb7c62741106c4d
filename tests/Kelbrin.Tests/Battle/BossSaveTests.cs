/*
 * Exercises BossSave inside a StoreWorld, whose scenes are built by the Store method below. Tests
 * of stored records write the file with Put before Boot, because the repair happens on loading;
 * the others boot first and change the live record through D. Cooldowns move only as the host
 * advances game time, so each test sets a value, advances and compares.
 */
using Kelbrin.Battle;
using Kelbrin.State;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.Battle;

/// <summary>
/// The boss store on the headless host: fresh progress, the 600-second cooldowns counted down in game time, and stored
/// records of other shapes repaired to 40 entries per array.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BossSaveTests
{
    /// <summary>
    /// Looked up at each use, so a test sees the record of the current instance after a boot or a
    /// scene load.
    /// </summary>
    private static SaveData_Boss D => BossSave.instance!.saveData_Boss;

    private static void Store() => new GameObject("BossSave").AddComponent<BossSave>();

    [Fact]
    public void A_first_start_has_no_wins_and_no_cooldowns()
    {
        using var w = new StoreWorld(Store).Boot();

        Assert.Equal((" ", " "), (D.currentExitTime, D.currentStartTime));
        Assert.Equal(new int[40], D.bossClearCount);
        Assert.Equal(new bool[40], D.rewardReceived);
        Assert.Equal(new float[40], D.bossTime);
    }

    /// <summary>
    /// Time comes off in whole seconds: half a second leaves 600, one second gives 599. A rest of
    /// 0.5 ends at 0 rather than -0.5, and 700 seconds do not go past zero.
    /// </summary>
    [Theory]
    [InlineData(600f, 0.5, 600f)]
    [InlineData(600f, 1.0, 599f)]
    [InlineData(600f, 300.0, 300f)]
    [InlineData(600f, 599.0, 1f)]
    [InlineData(600f, 600.0, 0f)]
    [InlineData(600f, 700.0, 0f)]
    [InlineData(0.5f, 1.0, 0f)]
    [InlineData(0f, 5.0, 0f)]
    public void Cooldowns_lose_one_second_per_second_of_game_time_and_end_at_zero(float start, double seconds, float left)
    {
        using var w = new StoreWorld(Store).Boot();
        D.bossTime![4] = start;
        // A second running entry shows that the cooldowns count side by side.
        D.bossTime[20] = BossSave.CooldownSeconds;

        w.Host.Advance(seconds);

        Assert.Equal(left, D.bossTime[4]);
        // The cast drops the part second, so 0.5 leaves 600; for 700 seconds Max turns -100 into
        // 0.
        Assert.Equal(Math.Max(0f, BossSave.CooldownSeconds - (int)seconds), D.bossTime[20]);
        Assert.All(D.bossTime.Where((_, i) => i is not 4 and not 20), t => Assert.Equal(0f, t));
    }

    [Fact]
    public void Cooldowns_hold_while_the_time_scale_is_zero_and_across_scene_loads()
    {
        // Both scenes build a BossSave, so the load below brings in a second one. From 590, 90
        // seconds must give exactly 500: a reset or a double countdown would show.
        using var w = new StoreWorld(Store, second: Store).Boot();
        D.bossTime![0] = BossSave.CooldownSeconds;
        w.Host.Advance(10.0);
        Assert.Equal(590f, D.bossTime[0]);

        Time.timeScale = 0f;
        w.Host.Advance(120.0);
        Assert.Equal(590f, D.bossTime[0]);

        Time.timeScale = 1f;
        SceneManager.LoadScene(StoreWorld.SecondScene);
        w.Host.Advance(90.0);
        Assert.Equal(500f, D.bossTime[0]);
    }

    /// <summary>
    /// Null stands for arrays missing from the record, which differs from arrays of length zero; 21
    /// is too short, 40 fits and 50 is too long.
    /// </summary>
    public static TheoryData<string, int?> StoredLengths => new()
    {
        { "no arrays", null },
        { "empty arrays", 0 },
        { "21 entries", 21 },
        { "40 entries", 40 },
        { "50 entries", 50 },
    };

    [Theory]
    [MemberData(nameof(StoredLengths))]
    public void Stored_arrays_of_any_length_load_as_40_entries_keeping_those_that_fit(string label, int? length)
    {
        using var w = new StoreWorld(Store);
        var n = length ?? 0;
        // Wins and rests differ at each index, so a shifted or reordered entry would show. The
        // longest rest is 49 x 10 = 490, below the 600 limit, so the range repair leaves these
        // values alone.
        w.Put(SaveFiles.Boss, new SaveData_Boss
        {
            currentExitTime = " ",
            currentStartTime = " ",
            bossClearCount = length is null ? null : [.. Enumerable.Range(1, n)],
            rewardReceived = length is null ? null : [.. Enumerable.Range(0, n).Select(i => i % 2 == 0)],
            bossTime = length is null ? null : [.. Enumerable.Range(0, n).Select(i => i * 10f)],
        }, SaveData_Boss.Codec);
        w.Boot();

        // 50 stored entries keep the first 40; 21 keep all 21 and get 19 default entries after
        // them.
        var kept = Math.Min(n, 40);
        int[] wins = [.. Enumerable.Range(1, kept), .. new int[40 - kept]];
        bool[] received = [.. Enumerable.Range(0, kept).Select(i => i % 2 == 0), .. new bool[40 - kept]];
        float[] rest = [.. Enumerable.Range(0, kept).Select(i => i * 10f), .. new float[40 - kept]];
        Assert.True(wins.SequenceEqual(D.bossClearCount!), label);
        Assert.True(received.SequenceEqual(D.rewardReceived!), label);
        Assert.True(rest.SequenceEqual(D.bossTime!), label);
    }

    [Fact]
    public void Wins_below_zero_and_cooldowns_out_of_range_load_repaired()
    {
        using var w = new StoreWorld(Store);
        // Negative wins become 0 while int.MaxValue stays. For rests, negative values, NaN and
        // negative infinity become 0, anything above 600 becomes 600, and 250.5 keeps its
        // fraction.
        w.Put(SaveFiles.Boss, new SaveData_Boss
        {
            bossClearCount = [-1, int.MinValue, 5, int.MaxValue],
            rewardReceived = [true],
            bossTime = [-30f, float.NaN, 1e9f, float.PositiveInfinity, float.NegativeInfinity, 250.5f],
        }, SaveData_Boss.Codec);
        w.Boot();

        // Only the stored entries are compared, as the arrays are filled up to 40 behind them.
        Assert.Equal([0, 0, 5, int.MaxValue], D.bossClearCount![..4]);
        Assert.Equal([0f, 0f, 600f, 600f, 0f, 250.5f], D.bossTime![..6]);
        Assert.True(D.rewardReceived![0]);
    }

    [Fact]
    public void The_boss_backup_lies_beside_the_primary_file()
    {
        using var w = new StoreWorld(Store).Boot();
        D.bossClearCount![1] = 2;

        Assert.True(BossSave.instance!.SaveBoss());
        Assert.True(BossSave.instance.SaveBoss_2nd());

        // Ordinal sorting fixes the order whatever the file system returns: the dot sorts before
        // the underscore, so the primary comes first.
        Assert.Equal(["SaveData_Boss.dat", "SaveData_Boss_2nd.dat"],
            Directory.GetFiles(w.OnDisk("/savefolder")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The win set in memory before saving is read back from the backup, so that file holds the
        // live record.
        Assert.Equal(2, w.Read(SaveFiles.BossBackup, SaveData_Boss.Codec).bossClearCount![1]);
    }
}
