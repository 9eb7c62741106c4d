/*
 * Runs hiddenRewardsManager through start, save, load and delete on a headless StoreWorld. Each
 * world is given a set-up action that creates the manager; stored files are put in place before
 * Boot, because the manager loads during it. The tests then read the live manager through M and
 * the files through the world. They cover the primary reward file and its backup, and hold the two
 * flag arrays to 20 and 5 entries on each path.
 */
using Kelbrin.Economy;
using Kelbrin.State;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.Economy;

/// <summary>
/// The hidden-reward flags on the headless host: their start values, set before the first frame, and the two flag
/// arrays kept at 20 and 5 entries whatever was stored or is about to be saved.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class hiddenRewardsManagerTests
{
    /// <summary>
    /// Looked up afresh on each use, so after a restart it gives the new run's manager.
    /// </summary>
    private static hiddenRewardsManager M => hiddenRewardsManager.instance!;

    private static void Store() => new GameObject("OtherManager").AddComponent<hiddenRewardsManager>();

    [Fact]
    public void A_first_start_sets_the_start_values_before_the_first_frame()
    {
        using var w = new StoreWorld(() =>
        {
            // These values are wrong on purpose and are set after AddComponent has returned, so
            // field initializers alone can't satisfy the checks below; the start has to overwrite
            // them.
            var m = new GameObject("OtherManager").AddComponent<hiddenRewardsManager>();
            (m.buyAuto, m.tegoEgg, m.hiddenHurb1018, m.sinryuTime) = (true, true, true, 5);
            m.StarterHelpHurb = [true];
        }).Boot();

        Assert.Equal(new bool[20], M.StarterHelpHurb);
        Assert.Equal(new bool[5], M.christmasEvent);
        Assert.Equal((false, false, false, 25200), (M.buyAuto, M.tegoEgg, M.hiddenHurb1018, M.sinryuTime));
        Assert.Contains("Loaded", w.Host.Log.Lines);
    }

    [Fact]
    public void A_save_stores_five_seasonal_flags_even_when_six_are_held()
    {
        using var w = new StoreWorld(Store).Boot();
        // The sixth flag is true, so it would be noticed if it were stored; only the first five
        // may survive, in their order.
        M.christmasEvent = [false, true, false, true, false, true];

        Assert.True(M.SaveRD());

        Assert.Contains("savedbuyRd", w.Host.Log.Lines);
        var stored = w.Read(SaveFiles.Reward, rewardData.Codec);
        Assert.Equal([false, true, false, true, false], stored.christmasEvent!);
        Assert.Equal(new bool[20], stored.StarterHelpHurb);
        // Saving also cuts the live array to five, not just the stored copy.
        Assert.Equal(5, M.christmasEvent.Length);
    }

    /// <summary>
    /// Null means the record holds no array at all, which must load like an empty one.
    /// </summary>
    public static TheoryData<string, int?, int?> StoredLengths => new()
    {
        { "no arrays", null, null },
        { "empty arrays", 0, 0 },
        { "short arrays", 10, 3 },
        { "as written", 20, 5 },
        { "long arrays", 25, 6 },
    };

    [Theory]
    [MemberData(nameof(StoredLengths))]
    public void Stored_flag_arrays_of_any_length_load_at_their_sizes_keeping_those_that_fit(string label, int? help, int? seasonal)
    {
        // Flags with an even index are true: a length of 3 gives true, false, true.
        static bool[]? Flags(int? n) => n is null ? null : [.. Enumerable.Range(0, n.Value).Select(i => i % 2 == 0)];
        // Entries beyond the stored length are false, and those beyond the size are dropped. With
        // 3 stored and a size of 5, the result is true, false, true, false, false.
        static bool[] Expected(int? n, int size) =>
            [.. Enumerable.Range(0, size).Select(i => i < (n ?? 0) && i % 2 == 0)];

        using var w = new StoreWorld(Store);
        w.Put(SaveFiles.Reward, new rewardData
        {
            StarterHelpHurb = Flags(help),
            christmasEvent = Flags(seasonal),
            sinryuTime = 7,
            zinoEgg = true,
        }, rewardData.Codec);
        w.Boot();

        Assert.True(Expected(help, 20).SequenceEqual(M.StarterHelpHurb), label);
        Assert.True(Expected(seasonal, 5).SequenceEqual(M.christmasEvent), label);
        // The stored 7 must not be replaced by the start value of 25200.
        Assert.Equal((7, true), (M.sinryuTime, M.zinoEgg));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_reward_file_gives_way_to_the_backup_or_else_to_the_start_values(bool backup)
    {
        using var w = new StoreWorld(Store);
        // Bytes that don't decode as a reward record, so loading has to fall through to the backup
        // or the start values.
        w.PutBytes(SaveFiles.Reward, [0xFF, 0x00, 0x13, 0x37]);
        if (backup)
        {
            w.Put(SaveFiles.RewardBackup, new rewardData
            {
                christmasEvent = [true, false, false, true, false],
                StarterHelpHurb = [true],
                hiddenHurb1018 = true,
                sinryuTime = 25200,
            }, rewardData.Codec);
        }

        w.Boot();

        // The damaged file is set aside once, whether or not a backup exists.
        Assert.Single(w.SetAside(SaveFiles.Reward));
        Assert.Equal(backup ? [true, false, false, true, false] : new bool[5], M.christmasEvent);
        Assert.Equal(backup, M.hiddenHurb1018);
        Assert.Equal(backup, M.StarterHelpHurb[0]);
        // The backup holds a single help flag, so loading from it must fill the array up to 20 as
        // well.
        Assert.Equal(20, M.StarterHelpHurb.Length);
        // The backup carries the same number as the start values, so one expectation serves both
        // cases.
        Assert.Equal(25200, M.sinryuTime);
    }

    [Fact]
    public void Flags_saved_in_one_run_are_there_in_the_next_and_delete_removes_only_the_primary_file()
    {
        using var first = new StoreWorld(Store).Boot();
        (M.hiddenHurb1018, M.buyAuto, M.christmasEvent[3], M.StarterHelpHurb[19]) = (true, true, true, true);
        // This flag is not among the fields of the reward record, so it is expected to be false
        // again after the restart.
        M.notice0212 = true;
        Assert.True(M.SaveRD());
        // SaveRD_2nd writes the backup, which is why one is there to outlive Delete below.
        Assert.True(M.SaveRD_2nd());

        // Restart carries the stored files over into a new run, and from here on M is that run's
        // manager.
        using var second = first.Restart().Boot();
        Assert.Equal((true, true, true, true), (M.hiddenHurb1018, M.buyAuto, M.christmasEvent[3], M.StarterHelpHurb[19]));
        Assert.False(M.notice0212);

        M.Delete();
        Assert.False(second.Exists(SaveFiles.Reward));
        Assert.True(second.Exists(SaveFiles.RewardBackup));
        // A second delete, with the primary file already gone, must not throw.
        M.Delete();
    }
}
