/*
 * Tests the companion state that keeps jewels, potions and coupons. Each world gets a small scene
 * made by a builder such as Jewels; stored files go in between making the world and Boot, since
 * loading happens during the boot. Tests then use M to reach the live instance. A potion takes two
 * calls, CountTimePotion with its text name and StartPotionTime with its enum value, and its timer
 * then runs in game time.
 */
using Kelbrin.Collection;
using Kelbrin.State;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.State;

/// <summary>
/// The companion state on the headless host: a new player's stocks, stored files of other shapes, the jewel factors,
/// and the potion timers in game time (300 seconds, unlimited red and green, held at time scale 0).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ExtraSaveFileManagerTests
{
    /// <summary>
    /// Reads the current instance at each use, so it must not be used before Boot has built the
    /// scene.
    /// </summary>
    private static ExtraSaveFileManager M => ExtraSaveFileManager.instance!;

    private static void Jewels() => new GameObject("ExtraSaveFileManager").AddComponent<ExtraSaveFileManager>();

    /// <summary>The central state (with its spawner) beside the companion, for the unlimited potions.</summary>
    private static void JewelsAndState()
    {
        // Both components share one object, with the spawner added before the state.
        var tower = new GameObject("ControlTower");
        tower.AddComponent<CharacterInstantiating>();
        tower.AddComponent<ControlTowerScript>();
        Jewels();
    }

    [Fact]
    public void A_first_start_gives_one_of_each_potion_and_a_gold_herb_on_top_of_the_scene_values()
    {
        using var w = new StoreWorld(() =>
        {
            // Values set by the scene before the companion's start. The gift is added to them, so
            // 2 red potions become 3 and 0 blue ones become 1.
            var m = new GameObject("ExtraSaveFileManager").AddComponent<ExtraSaveFileManager>();
            (m.redpotion, m.bluepotion, m.greenpotion, m.goldpotion, m.goldHurb) = (2, 0, 5, 0, 1);
            m.harbrookCoupons = [true];
        }).Boot();

        Assert.Equal((3, 1, 6, 1, 2), (M.redpotion, M.bluepotion, M.greenpotion, M.goldpotion, M.goldHurb));
        // The scene's single true flag is not carried over: a new player starts with 20 unset
        // flags.
        Assert.Equal(new bool[20], M.harbrookCoupons);
        Assert.False(M.rP || M.bP || M.gP || M.goldP);
        Assert.Empty(w.Toasts);
    }

    /// <summary>
    /// Covers no array, an empty one, and lengths below, at and above the 20 that are kept.
    /// </summary>
    public static TheoryData<string, bool[]?> StoredCoupons => new()
    {
        { "none stored", null },
        { "no entries", [] },
        { "10 entries", [true, false, true, false, false, false, false, false, false, true] },
        { "20 entries", [.. Enumerable.Range(0, 20).Select(i => i % 3 == 0)] },
        { "25 entries", [.. Enumerable.Range(0, 25).Select(i => i % 2 == 0)] },
    };

    [Theory]
    [MemberData(nameof(StoredCoupons))]
    public void Stored_coupon_flags_of_any_length_load_as_twenty_keeping_those_that_fit(string label, bool[]? stored)
    {
        using var w = new StoreWorld(Jewels);
        w.Put(SaveFiles.Jewelry, new JewelryData { harbrookCoupons = stored, redpotion = 4 }, JewelryData.Codec);
        w.Boot();

        var expected = new bool[20];
        // Works out the expected flags: with 10 stored, the first ten are copied and the rest stay
        // false; with 25, the last five are dropped.
        Array.Copy(stored ?? [], expected, Math.Min(stored?.Length ?? 0, 20));
        Assert.True(expected.SequenceEqual(M.harbrookCoupons), label);

        // A stored file is not a new player: nothing is added.
        Assert.Equal((4, 0), (M.redpotion, M.goldHurb));
    }

    [Fact]
    public void Levels_and_stocks_below_zero_load_as_zero_and_large_ones_as_stored()
    {
        using var w = new StoreWorld(Jewels);
        // Negative values of different sizes must all become 0, int.MinValue among them. The large
        // values show that loading sets no upper limit at these sizes.
        w.Put(SaveFiles.Jewelry, new JewelryData
        {
            stoneLv = -5,
            rubyLv = int.MinValue,
            crstLv = 1_000_000,
            fireLv = -1,
            lightLv = 9,
            redpotion = -3,
            goldHurb = int.MaxValue,
        }, JewelryData.Codec);
        w.Boot();

        Assert.Equal((0, 0, 1_000_000), (M.stoneLv, M.rubyLv, M.crstLv));
        Assert.Equal((0, 9), (M.fireLv, M.lightLv));
        Assert.Equal((0, int.MaxValue), (M.redpotion, M.goldHurb));
        // The factors are worked out after the correction: a stored stone level of -5 gives a
        // factor of 0, not -5.
        Assert.Equal((0f, 0f, 1_000_000f), (M.stoneFactor, M.rubyFactor, M.crstFactor));
    }

    [Fact]
    public void The_factors_follow_the_stored_levels_before_the_first_frame()
    {
        using var w = new StoreWorld(() =>
        {
            var m = new GameObject("ExtraSaveFileManager").AddComponent<ExtraSaveFileManager>();
            // Set by the scene, to show that loading leaves this factor alone even though the
            // record below stores angel stone level 5.
            m.angelStoneFactor = 0.25f;
        });
        w.Put(SaveFiles.Jewelry, new JewelryData
        {
            stoneLv = 1, aquamarineLv = 7, rubyLv = 3, emeraldLv = 4, sapphireLv = 5, crstLv = 6, pearlLv = 8, diaLv = 9,
            angelStoneLv = 5,
        }, JewelryData.Codec);
        w.Boot();

        // Aquamarine is the exception at 0.3 for each level; the other factors below equal their
        // level. The expected value uses the same float product, because the comparison is exact.
        Assert.Equal(7 * 0.3f, M.aquamarineFactor);
        // Each level is different, so a factor taken from the wrong jewel would show.
        Assert.Equal([1f, 3f, 4f, 5f, 6f, 8f, 9f],
            [M.stoneFactor, M.rubyFactor, M.emeraldFactor, M.sapphireFactor, M.crstFactor, M.pearlFactor, M.diaFactor]);
        Assert.Equal(0.25f, M.angelStoneFactor);
    }

    /// <summary>
    /// The second value names the one factor that must change, or null for none. Names are matched
    /// exactly, so Ruby with a capital does nothing, and crystal belongs to the field called crst.
    /// </summary>
    [Theory]
    [InlineData("stone", "stone")]
    [InlineData("aquamarine", "aquamarine")]
    [InlineData("crystal", "crst")]
    [InlineData("ruby", "ruby")]
    [InlineData("sapphire", "sapphire")]
    [InlineData("emerald", "emerald")]
    [InlineData("pearl", "pearl")]
    [InlineData("dia", "dia")]
    [InlineData("angelstone", null)]
    [InlineData("Ruby", null)]
    [InlineData("", null)]
    public void A_bought_jewel_recomputes_its_own_factor_from_its_stored_level(string jewel, string? field)
    {
        // The levels are set after loading, so every factor is still 0 until the call below.
        using var w = new StoreWorld(Jewels).Boot();
        (M.stoneLv, M.aquamarineLv, M.crstLv, M.rubyLv, M.sapphireLv, M.emeraldLv, M.pearlLv, M.diaLv, M.angelStoneLv) =
            (4, 4, 4, 4, 4, 4, 4, 4, 4);

        // The 99 must have no effect: the factor comes from the stored level of 4, giving 4, or
        // 1.2 for aquamarine.
        M.UpdateJewelryStats(jewel, 99);

        var factors = new Dictionary<string, float>
        {
            ["stone"] = M.stoneFactor, ["aquamarine"] = M.aquamarineFactor, ["crst"] = M.crstFactor,
            ["ruby"] = M.rubyFactor, ["sapphire"] = M.sapphireFactor, ["emerald"] = M.emeraldFactor,
            ["pearl"] = M.pearlFactor, ["dia"] = M.diaFactor, ["angelStone"] = M.angelStoneFactor,
        };
        // Checks the untouched factors too, so a name that updated a second jewel would fail.
        foreach (var (name, value) in factors)
        {
            var expected = name != field ? 0f : name == "aquamarine" ? 4 * 0.3f : 4f;
            Assert.True(expected == value, $"{name}Factor: expected {expected}, got {value}");
        }
    }

    public static TheoryData<ItemName, string> Potions => new()
    {
        { ItemName.RedPotion, "redpotion" },
        { ItemName.BluePotion, "bluepotion" },
        { ItemName.GreenPotion, "greenpotion" },
        { ItemName.GoldPotion, "goldpotion" },
    };

    /// <summary>
    /// Reads the flag and the remaining seconds that belong to one potion. Gold is the default
    /// case, so any value other than the first three reads as gold.
    /// </summary>
    private static (bool Flag, float Time) Potion(ItemName p) => p switch
    {
        ItemName.RedPotion => (M.rP, M.time_red),
        ItemName.BluePotion => (M.bP, M.time_blue),
        ItemName.GreenPotion => (M.gP, M.time_green),
        _ => (M.goldP, M.time_gold),
    };

    [Theory]
    [MemberData(nameof(Potions))]
    public void A_drunk_potion_works_for_300_seconds_of_game_time_and_then_stops(ItemName potion, string name)
    {
        using var w = new StoreWorld(Jewels).Boot();
        M.CountTimePotion(name);
        M.StartPotionTime(potion);
        // The first second is taken within the call itself, so the timer reads 299 before any time
        // has passed.
        Assert.Equal((true, 299f), Potion(potion));

        // The extra half second keeps every later reading between two ticks.
        w.Host.Advance(1.5);
        Assert.Equal((true, 298f), Potion(potion));
        w.Host.Advance(148.0);
        // After 149.5 seconds 149 ticks have run, and 299 minus 149 is 150.
        Assert.Equal((true, 150f), Potion(potion));
        foreach (var other in Enum.GetValues<ItemName>().Where(p => p != potion))
        {
            Assert.Equal((false, 0f), Potion(other));
        }

        w.Host.Advance(150.0);
        // At 299.5 seconds the timer shows 0 but the potion still works; the tick at 300 turns it
        // off.
        Assert.Equal((true, 0f), Potion(potion));
        w.Host.Advance(1.0);
        Assert.Equal((false, 0f), Potion(potion));
    }

    [Fact]
    public void Potion_timers_and_windows_hold_while_the_time_scale_is_zero()
    {
        using var w = new StoreWorld(Jewels).Boot();
        M.CountTimePotion("bluepotion");
        M.StartPotionTime(ItemName.BluePotion);
        w.Host.Advance(5.0);
        Assert.Equal((true, 294f), (M.bP, M.time_blue));

        Time.timeScale = 0f;
        // Twice the potion's full time passes at scale 0 without taking a second from it.
        w.Host.Advance(600.0);
        Assert.Equal((true, 294f), (M.bP, M.time_blue));

        Time.timeScale = 1f;
        // Together with the first 5 seconds this makes 300.5 of game time, just past the end.
        w.Host.Advance(295.5);
        Assert.Equal((false, 0f), (M.bP, M.time_blue));
    }

    [Theory]
    [InlineData(ItemName.RedPotion, "redpotion", 20)]
    [InlineData(ItemName.GreenPotion, "greenpotion", 21)]
    public void An_owned_unlimited_potion_stays_on_for_good(ItemName potion, string name, int autoLvEntry)
    {
        using var w = new StoreWorld(JewelsAndState).Boot();
        // The unlimited potion is read from the central state's autoLv, entry 20 for red and 21
        // for green, which is why this test needs both objects.
        ControlTowerScript.instance!.autoLv[autoLvEntry] = 50f;
        M.CountTimePotion(name);
        M.StartPotionTime(potion);

        // More than three times the normal 300 seconds, so an ordinary timer would have run out.
        w.Host.Advance(1000.0);
        Assert.Equal((true, ExtraSaveFileManager.UnlimitedPotionSeconds), Potion(potion));
    }

    [Fact]
    public void Names_and_values_outside_the_four_potions_start_nothing()
    {
        using var w = new StoreWorld(Jewels).Boot();
        // The number of routines before the calls, used to see whether one was started or left
        // running.
        var routines = w.Host.World.RunningRoutineCount;
        M.StartPotionTime((ItemName)4);
        Assert.Equal(routines, w.Host.World.RunningRoutineCount);

        // The gold herb's window only waits.
        M.CountTimePotion("goldhurb");
        // Differs from the accepted name redpotion only in its capitals, and must not switch the
        // red potion on.
        M.CountTimePotion("RedPotion");
        Assert.False(M.rP || M.bP || M.gP || M.goldP);
        // After 11 seconds the waits have ended and the number of routines is back where it was.
        w.Host.Advance(11.0);
        Assert.Equal(routines, w.Host.World.RunningRoutineCount);
    }
}
