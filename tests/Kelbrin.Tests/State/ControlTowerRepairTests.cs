/*
 * Checks how the central state repairs the arrays it loads: their sizes, their order and the
 * values it replaces. Most tests build a full record with Progress, change one or more arrays,
 * write it as the main save, start the world and then read the live state. The order matters,
 * because the record is encoded when it is put on disk and read during the start. Two tests
 * instead replace arrays on a running state and call DPRecover and eggRecover directly, with no
 * frame in between, so nothing but the repairs has touched the result.
 */
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>The repairs that size every stored array, run on what a save file brings in: any length, or none.</summary>
[Collection(GameCollection.Name)]
public sealed class ControlTowerRepairTests
{
    /// <summary>
    /// Each row holds a label, an edit to a fresh Progress record and a check on the state after
    /// the start. Arrays the edit leaves alone keep Progress's sizes, 30 for the roster and 5 for
    /// the nest, so a row shows the effect of its own change. The two soul rows differ on purpose:
    /// a single entry is dropped and gives 200 zeros, while 150 entries are kept and padded.
    /// </summary>
    public static TheoryData<string, Action<SaveData>, Action<ControlTowerScript>> StoredArrays() => new()
    {
        {
            "roster arrays of 25 entries are padded with empty slots",
            d =>
            {
                // The 25 flags have no gap, so nothing moves down and the five added slots stay at
                // the end.
                d.thereIsMonster = [.. Enumerable.Repeat(true, 25)];
                d.dinosLevel = [.. Enumerable.Repeat(7, 25)];
                d.dinosName = [.. Enumerable.Repeat("Rex", 25)];
                d.totalPower = [.. Enumerable.Repeat(3f, 25)];
                d.autoLv = [.. Enumerable.Repeat(2f, 25)];
            },
            s =>
            {
                Assert.Equal([.. Enumerable.Repeat(true, 25), .. new bool[5]], s.thereIsMonster);
                Assert.Equal([.. Enumerable.Repeat(7, 25), 0, 0, 0, 0, 0], s.dinosLevel);
                Assert.Equal<IEnumerable<string?>>([.. Enumerable.Repeat<string?>("Rex", 25), null, null, null, null, null], s.dinosName);
                Assert.Equal([.. Enumerable.Repeat(3f, 25), 0f, 0f, 0f, 0f, 0f], s.totalPower);
                // Only the length is checked here; the row with gaps below checks what autoLv
                // holds.
                Assert.Equal(30, s.autoLv.Length);
            }
        },
        {
            "a book of 250 entries is cut to 200, keeping the first",
            d => d.bookChar = [.. Enumerable.Range(0, 250).Select(i => i % 2 == 0)],
            s => Assert.Equal(Enumerable.Range(0, 200).Select(i => i % 2 == 0), s.bookChar)
        },
        {
            "30 roster flags beside 20 levels keep all 30 flags",
            d =>
            {
                d.thereIsMonster = [.. Enumerable.Repeat(true, 30)];
                // The shorter array must not shorten the roster: slots 20 to 29 stay occupied and
                // get level 0.
                d.dinosLevel = [.. Enumerable.Repeat(4, 20)];
            },
            s =>
            {
                Assert.Equal(Enumerable.Repeat(true, 30), s.thereIsMonster);
                Assert.Equal([.. Enumerable.Repeat(4, 20), .. new int[10]], s.dinosLevel);
            }
        },
        {
            "absent arrays read as empty and are sized",
            d =>
            {
                d.bookChar = null;
                d.dinosName = null;
                d.dinosHp = null;
                d.eggExp = null;
                d.invenNumber = null;
                d.dinosExp = null;
            },
            s =>
            {
                Assert.Equal(new bool[200], s.bookChar);
                Assert.Equal(new string?[30], s.dinosName);
                Assert.Equal(new int[30], s.dinosHp);
                // The missing times become five zeros, and then the first tick adds a second at
                // spots 0 and 2, where Progress has eggs.
                Assert.Equal([1f, 0f, 1f, 0f, 0f], s.eggExp);
                // Slot numbers are rebuilt as 0 to 29 and not padded with zeros, since each entry
                // must equal its own index.
                Assert.Equal(Enumerable.Range(0, 30), s.invenNumber);
                Assert.Equal(new float[30], s.dinosExp);
            }
        },
        {
            "a soul array of one entry loads as 200 zeros",
            d => d.dinoSoulLv = [9],
            s => Assert.Equal(new int[200], s.dinoSoulLv)
        },
        {
            "a soul array of 150 entries is padded to 200",
            d => d.dinoSoulLv = [.. Enumerable.Repeat(3, 150)],
            s => Assert.Equal([.. Enumerable.Repeat(3, 150), .. new int[50]], s.dinoSoulLv)
        },
        {
            "slot numbers of the wrong length become 0 to 29",
            d => d.invenNumber = [5, 5, 5],
            s => Assert.Equal(Enumerable.Range(0, 30), s.invenNumber)
        },
        {
            "three nest flags keep their eggs",
            d =>
            {
                // Three arrays of three different lengths, 3, 6 and 3, must all end at 5 without
                // shifting an egg to another spot.
                d.eggSpot = [true, false, true];
                d.eggSpecies = [4, 0, 9, 1, 1, 1];
                d.eggExp = [10, 0, 50];
            },
            s =>
            {
                Assert.Equal([true, false, true, false, false], s.eggSpot);
                // The sixth species is cut off. Spots 3 and 4 keep species 1 although their flags
                // were padded with false, so the repair does not clear the species of an empty
                // spot.
                Assert.Equal([4, 0, 9, 1, 1], s.eggSpecies);

                // The first tick has counted one second for each egg.
                Assert.Equal([11f, 0f, 51f, 0f, 0f], s.eggExp);
            }
        },
        {
            "a stored egg of an unknown line is a line-0 egg, and seconds below zero start from zero",
            d =>
            {
                // With all five spots occupied, the tick adds a second to each, so a time reset to
                // zero reads 1.
                d.eggSpot = [true, true, true, true, true];
                // The values sit on both sides of the range: 28 is still accepted, while 29, 99
                // and -4 become 0.
                d.eggSpecies = [99, -4, 28, 29, 3];
                // NaN is treated like a negative time. It needs its own case because every ordered
                // comparison with NaN is false, so a plain test for below zero would let it
                // through.
                d.eggExp = [10, -500, float.NegativeInfinity, 5, float.NaN];
            },
            s =>
            {
                Assert.Equal([0, 0, 28, 0, 3], s.eggSpecies);
                Assert.Equal([11f, 1f, 1f, 6f, 1f], s.eggExp);
            }
        },
        {
            "a roster with gaps moves down in order; the counters in autoLv stay",
            d =>
            {
                // Slots 2, 4 and 29 are occupied. They must end in slots 0, 1 and 2, with name,
                // level and critical power moving together; if one array were left out, a dinosaur
                // would take on another's values.
                d.thereIsMonster = [false, false, true, false, true, .. new bool[24], true];
                d.dinosName = [null, null, "B", null, "C", .. new string?[24], "D"];
                d.dinosLevel = [0, 0, 12, 0, 13, .. new int[24], 14];
                d.critPowerLv = [0, 0, 2, 0, 3, .. new float[24], 4];
                // Each entry equals its index, so a single moved entry would show. These values do
                // not belong to the dinosaur in the same slot and must not follow it.
                d.autoLv = [.. Enumerable.Range(0, 30).Select(i => (float)i)];
            },
            s =>
            {
                Assert.Equal([true, true, true, .. new bool[27]], s.thereIsMonster);
                Assert.Equal<IEnumerable<string?>>(["B", "C", "D", .. new string?[27]], s.dinosName);
                Assert.Equal([12, 13, 14, .. new int[27]], s.dinosLevel);
                Assert.Equal([2f, 3f, 4f, .. new float[27]], s.critPowerLv);
                Assert.Equal(Enumerable.Range(0, 30).Select(i => (float)i), s.autoLv);
            }
        },
        {
            "a roster without a dinosaur gets the starter back",
            d => d.thereIsMonster = new bool[30],
            s =>
            {
                Assert.Equal([true, .. new bool[29]], s.thereIsMonster);
                // Progress stores level 5 and a maximum of 500 in slot 0, so level 1 and 100 show
                // that the starter is written anew and the old values are not just flagged as
                // occupied again.
                Assert.Equal(("Gino", 0, 1, 100f), (s.dinosName[0], s.dinosSpecies[0], s.dinosLevel[0], s.dinosMaxExp[0]));
            }
        },
    };

    [Theory]
    [MemberData(nameof(StoredArrays))]
    public void Stored_arrays_of_any_length_load_at_their_sizes(string label, Action<SaveData> edit, Action<ControlTowerScript> check)
    {
        using var w = new ControlTowerWorld();
        var stored = ControlTowerWorld.Progress();
        edit(stored);
        w.PutMain(stored);
        w.Boot();

        // The label is the message of this assertion, so it names the row when the load itself
        // fails.
        Assert.True(w.State.loaded, label);
        check(w.State);
        // Repairing a record is silent: the player gets no toast about it.
        Assert.Empty(w.Toasts);
    }

    // The cascade runs once per roster repair, three times before the first frame; a short or absent map keeps what it
    // has, and map 0 always stays open.
    [Theory]
    [InlineData(new[] { 5, 1, 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 10, 1, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 0, 3, 0, 0, 0, 0, 0, 0, 0 }, new[] { 10, 10, 3, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 0, 3 }, new[] { 10, 10, 3, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 10, 10, 4, 0, 0, 0, 0, 0, 0, 2, 2 }, new[] { 10, 10, 10, 4, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new int[0], new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(null, new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Map_progress_after_start_up(int[]? stored, int[] expected)
    {
        using var w = new ControlTowerWorld();
        var record = ControlTowerWorld.Progress();
        // Replaces the map of Progress, null included. In the row of 12 entries the last two are
        // cut off and must not count as progress, or the maps before them would be filled to 10.
        record.map = stored;
        w.PutMain(record);
        w.Boot();

        Assert.Equal(expected, w.State.map);
    }

    [Fact]
    public void One_roster_repair_closes_a_gap_of_one_map_per_pass()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        // Map 2 has progress while maps 0 and 1 have none, a gap of two that needs two passes.
        s.map = [0, 0, 3, 0, 0, 0, 0, 0, 0, 0];

        s.DPRecover();
        // The 3 at map 2 fills map 1 with 10, but map 0 was judged while map 1 was still 0. The
        // next pass sees the 10 and fills map 0.
        Assert.Equal([0, 10, 3, 0, 0, 0, 0, 0, 0, 0], s.map);
        s.DPRecover();
        Assert.Equal([10, 10, 3, 0, 0, 0, 0, 0, 0, 0], s.map);
    }

    [Fact]
    public void The_support_repairs_size_arrays_other_screens_replaced()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        s.dinosExp = [1f, 2f];
        s.bookChar = new bool[7];
        s.eggSpot = [true];
        // Seven times for five spots, with an egg at spot 0 alone once the flags are padded.
        s.eggExp = [3f, 3f, 3f, 3f, 3f, 3f, 3f];

        s.DPRecover();
        s.eggRecover();

        Assert.Equal([1f, 2f, .. new float[28]], s.dinosExp);
        Assert.Equal(200, s.bookChar.Length);
        Assert.Equal([true, false, false, false, false], s.eggSpot);
        // The times at the empty spots survive, because the repair only sizes the array. Clearing
        // them is the work of the tick, and no frame has run here.
        Assert.Equal([3f, 3f, 3f, 3f, 3f], s.eggExp);

        // Arrays already at their size are kept, not copied.
        var names = s.dinosName;
        s.DPRecover();
        // Compares references, since an equal copy would pass a comparison by value.
        Assert.Same(names, s.dinosName);
    }

    [Fact]
    public void The_roster_count_follows_the_loaded_roster()
    {
        using var w = new ControlTowerWorld();
        var record = ControlTowerWorld.Progress();
        // Slots 0, 1, 3 and 7 are occupied. A count taken from the last occupied slot would give
        // 8, not 4.
        record.thereIsMonster = [true, true, false, true, false, false, false, true, .. new bool[22]];
        w.PutMain(record);
        w.Boot();

        // Loaded gaps close first, so the count is the number of dinosaurs.
        Assert.Equal(4, w.Spawner.invenNumber);

        // A restored backup brings its own roster and its own count.
        record.thereIsMonster = [.. Enumerable.Repeat(true, 30)];
        // The backup is written after the start, so the first load cannot have used it.
        w.PutMain(record, SaveFiles.MainBackup);
        w.State.Load_2nd();
        Assert.Equal(30, w.Spawner.invenNumber);
        // With all 30 slots taken there is no room left.
        Assert.False(w.State.EnoughDinoBox());
    }
}
