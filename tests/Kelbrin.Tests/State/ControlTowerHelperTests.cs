/*
 * Exercises ControlTowerScript's helpers on a freshly booted ControlTowerWorld, which gives access
 * to the state, the spawner, the toasts shown and the headless host. Each test writes the few
 * fields its helper reads, calls it, and checks the result together with side effects such as
 * toasts, log lines or an untouched balance. Many rows sit right on a limit, because the helpers
 * clamp, truncate or skip entries there.
 */
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>The central state's shared helpers: coins and rewards, checks, number text, soul formulas, powers and the
/// slot, nest and team writers.</summary>
[Collection(GameCollection.Name)]
public sealed class ControlTowerHelperTests
{
    private const double Max = ControlTowerScript.MaxCoins;

    /// <summary>
    /// The balance stays between 0 and Max even for infinite amounts. A NaN amount is ignored and
    /// leaves 100, since a NaN balance would fail every ordering comparison with the limits.
    /// </summary>
    [Theory]
    [InlineData(200, -500, 0)]
    [InlineData(Max, 1, Max)]
    [InlineData(100, 50, 150)]
    [InlineData(100, -100, 0)]
    [InlineData(0, 1e20, Max)]
    [InlineData(5, double.NegativeInfinity, 0)]
    [InlineData(100, double.NaN, 100)]
    public void Coins_change_within_their_bounds(double start, double amount, double expected)
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.coins = start;

        w.State.CoinCharge(amount);

        Assert.Equal(expected, w.State.coins);
    }

    [Fact]
    public void The_battle_reward_pays_every_team_member_and_clears_the_pending_reward()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        // Only 10 below the cap, so the reward of 500 must stop at Max.
        s.coins = Max - 10;
        s.cristals = 5;
        s.dinosExp = [.. Enumerable.Repeat(1f, 30)];

        // Entries outside the roster (a stray 45, -1 or 499) count as empty places, like 1000.
        s.battleInv = [0, ControlTowerScript.EmptyTeamEntry, 2, 45, -1, 29, 499, 2];
        (s.Coin_Battle, s.Crst_Battle, s.Exp_Battle) = (500, 7, 50);

        s.BattleReward();

        Assert.Equal(Max, s.coins);
        Assert.Equal(12, s.cristals);
        Assert.Equal(51f, s.dinosExp[0]);
        // Slot 2 stands in the team twice and is paid twice: 1 + 50 + 50 = 101.
        Assert.Equal(101f, s.dinosExp[2]);
        Assert.Equal(51f, s.dinosExp[29]);
        // Slots 0, 2 and 29 were paid, so 27 of the 30 keep their 1; a stray entry that paid
        // somebody would lower this count.
        Assert.Equal(27, s.dinosExp.Count(e => e == 1f));
        // Clearing the pending amounts keeps a second call from paying the same battle again.
        Assert.Equal((0, 0, 0), (s.Coin_Battle, s.Crst_Battle, s.Exp_Battle));
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void The_crystal_check_tells_the_player_only_when_short(double crystals, bool enough)
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.cristals = crystals;

        Assert.Equal(enough, w.State.EnoughCRST(300));
        Assert.Equal(enough ? [] : [w.State.TranslateFunc(AlarmManager.NotEnoughCrystalsText)], w.Toasts);
        // EnoughCRST only checks; the price is not taken from the balance.
        Assert.Equal(crystals, w.State.cristals);
    }

    /// <summary>
    /// useDia is compared with cristals and useGold with coins. The other kinds here have a budget
    /// of zero, so useCrystal fails at a cost of 1 even with 300 cristals in hand, and a cost of -1
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(purchasing_type.useDia, 300, true)]
    [InlineData(purchasing_type.useDia, 301, false)]
    [InlineData(purchasing_type.useGold, 1000, true)]
    [InlineData(purchasing_type.useGold, 1001, false)]
    [InlineData(purchasing_type.useCash, 0, true)]
    [InlineData(purchasing_type.useCash, 1, false)]
    [InlineData(purchasing_type.useCrystal, 1, false)]
    [InlineData(purchasing_type.useAds, -1, true)]
    public void Budget_checks_by_payment_kind(purchasing_type kind, long cost, bool enough)
    {
        using var w = new ControlTowerWorld().Boot();
        (w.State.cristals, w.State.coins) = (300, 1000);

        Assert.Equal(enough, w.State.BudgetIsEnough(cost, kind));
        Assert.Equal(cost <= 1000, w.State.EnoughGold(cost));
        // Unlike EnoughCRST, these two checks show no message when the budget falls short.
        Assert.Empty(w.Toasts);
    }

    /// <summary>
    /// An exact 0 shows as "0" here, whereas UsefulManager.GTCT gives an empty string for it. A
    /// value such as 0.4 that only rounds to zero is still empty.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(2.5, "3")]
    [InlineData(1234.5, "1,235")]
    [InlineData(0.4, "")]
    [InlineData(Max, "9,999,999,999,999")]
    public void Prices_show_whole_with_commas(double value, string text)
    {
        using var w = new ControlTowerWorld().Boot();
        Assert.Equal(text, w.State.GTCT(value));
    }

    /// <summary>
    /// From level 1 the costs fit 3 × level - 2, so level 5 costs 13. Level 400 would come to 1198
    /// and is held at 1000; int.MaxValue must reach the same cap without overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 7)]
    [InlineData(5, 13)]
    [InlineData(400, 1000)]
    [InlineData(int.MaxValue, 1000)]
    public void Soul_cost(int level, int cost)
    {
        using var w = new ControlTowerWorld().Boot();
        Assert.Equal(cost, w.State.SoulLv_Cost_Checker(level));
    }

    [Fact]
    public void Soul_bonus_by_level()
    {
        using var w = new ControlTowerWorld().Boot();
        // The steps are uneven: they grow by one up to level 11, jump by 20 to level 12, then are
        // 10 up to level 16 and 11 after it.
        int[] expected = [0, 1, 2, 4, 7, 11, 16, 22, 29, 37, 46, 56, 76, 86, 96, 106, 116, 127, 138, 149, 160];

        Assert.Equal(expected, Enumerable.Range(0, 21).Select(w.State.SoulLv_Value_Checker));
        // 116 + 80 × 11 = 996 at level 96; one more step would pass 1000, so level 97 is capped.
        Assert.Equal(996, w.State.SoulLv_Value_Checker(96));
        Assert.Equal(1000, w.State.SoulLv_Value_Checker(97));
        Assert.Equal(1000, w.State.SoulLv_Value_Checker(int.MaxValue));
    }

    [Fact]
    public void Soul_total_is_half_the_next_level_and_every_stored_level()
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.dinoSoulLv = [.. Enumerable.Repeat(1, 200)];
        w.State.dinoSoulLv[5] = 2;

        // The stored levels add up to 199 + 2 = 201, and (201 + 3) / 2 = 102.
        Assert.Equal(102f, w.State.SoulLv_totalValue_Checker(3));
    }

    // Power level × 10 × (adrenaline × 5 / 100 + 1) in single precision, rounded halves to even.
    [Theory]
    [InlineData(12f, 3f, 138f)]
    [InlineData(1f, 1f, 10f)]
    [InlineData(0.25f, 0f, 2f)]
    [InlineData(0.75f, 0f, 8f)]
    [InlineData(7f, 9f, 102f)]
    public void Slot_power_from_its_levels(float power, float adrenaline, float expected)
    {
        using var w = new ControlTowerWorld().Boot();
        // The total is written only when this sum is not zero, as the next test shows.
        w.State.sumOfPowers = 1f;

        w.State.Update_DinoStats(3, power, adrenaline, 2f, 2f);

        // Level 12 with adrenaline 3 gives 120 × 1.15 = 138. The halves show the rounding: 2.5
        // goes down to 2, while 7.5 goes up to 8 and 101.5 to 102.
        Assert.Equal(expected, w.State.totalPower[3]);
    }

    [Fact]
    public void Slot_power_is_left_alone_until_the_powers_have_been_summed()
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.sumOfPowers = 0f;
        w.State.totalPower[3] = 55f;

        w.State.Update_DinoStats(3, 12f, 3f, 1f, 1f);

        Assert.Equal(55f, w.State.totalPower[3]);
        // Both levels are stored even though the total keeps its old 55.
        Assert.Equal((12f, 3f), (w.State.powerLevel[3], w.State.adrenalineLv[3]));
    }

    [Fact]
    public void Team_power_and_roster_power()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        s.totalPower = [.. Enumerable.Range(0, 30).Select(i => i + 0.9f)];
        s.totalPower[2] = 600f;
        s.battleInv = [7, ControlTowerScript.EmptyTeamEntry, 2, 499, -3, 29];

        // The team: slots 7, 2 and 29, truncated.
        Assert.Equal(7 + 600 + 29, s.DefenseDinoPower());

        // Slots 0 to 5 by number, leaving out slot 2 at 600.
        Assert.Equal(0 + 1 + 3 + 4 + 5, s.Total_DP());

        // The length of campPos limits how many team places count. With two, only slot 7 and an
        // empty place remain.
        s.campPos = [0, 1];
        Assert.Equal(7, s.DefenseDinoPower());
    }

    [Fact]
    public void The_team_position_advances_only_past_a_filled_place_and_stops_at_the_last()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;

        // Place 0 is still empty, so the position must not move.
        s.updateCampPos();
        Assert.Equal(0, s.sharedCampPosNumber);

        // Eight rounds are more than the six places, so the last ones write to place 5 again and
        // show that the position stays there.
        for (var i = 0; i < 8; i++)
        {
            s.battleInv[s.sharedCampPosNumber] = i;
            s.updateCampPos();
        }

        Assert.Equal(5, s.sharedCampPosNumber);
    }

    [Fact]
    public void A_hatch_takes_the_lowest_free_slot_from_1()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        // Slot 0 is left free on purpose: the search starts at 1, so the hatch must pass it over
        // and take 5, the lowest gap, before 6.
        foreach (var slot in new[] { 1, 2, 3, 4, 7 })
        {
            s.thereIsMonster[slot] = true;
        }

        w.Spawner.invenNumber = 8;

        s.EggCompareToInstantiate(6, 8);

        Assert.True(s.thereIsMonster[5]);
        Assert.Equal(30, s.dinosSpecies[5]);
        // The spawner's count is made afresh from the filled slots, five plus the new one. Adding
        // one to the old 8 would give 9.
        Assert.Equal(6, w.Spawner.invenNumber);
        Assert.Contains("hatched", w.Host.Log.Lines);
        Assert.Empty(w.Toasts);
    }

    [Fact]
    public void A_hatch_with_a_stale_count_and_no_free_slot_overwrites_nobody()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        s.thereIsMonster = [.. Enumerable.Repeat(true, 30)];
        s.dinosSpecies[5] = 77;
        // The count claims room although all 30 slots are taken. Slot 5 must keep its species 77,
        // and the player is told the inventory is full.
        w.Spawner.invenNumber = 5;

        s.EggCompareToInstantiate(6, 5);

        Assert.Equal(77, s.dinosSpecies[5]);
        Assert.Equal([ControlTowerScript.InventoryFullToast], w.Toasts);
        // The log line appears even when no slot was found, so it does not prove that a dino was
        // added.
        Assert.Contains("hatched", w.Host.Log.Lines);
    }

    /// <summary>
    /// The roster holds 30: a count of 29 leaves room, and from 30 on the check refuses and shows
    /// the message.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    [InlineData(31, false)]
    public void Roster_room_follows_the_spawner_count(int count, bool room)
    {
        using var w = new ControlTowerWorld().Boot();
        w.Spawner.invenNumber = count;

        Assert.Equal(room, w.State.EnoughDinoBox());
        Assert.Equal(room ? [] : [ControlTowerScript.InventoryFullToast], w.Toasts);
    }

    [Fact]
    public void Nest_writers_and_the_unlimited_potion_flags()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;

        s.Update_Eggs(3, true, 12, 600f);
        s.Start_EggExp(3);
        // Start_EggExp adds 1 to the stored value, taking 600 to 601.
        Assert.Equal((true, 12, 601f), (s.eggSpot[3], s.eggSpecies[3], s.eggExp[3]));

        // Exactly 30 is not yet unlimited, 30.5 is. Entry 20 feeds the red flag and entry 21 the
        // green one.
        s.autoLv[20] = 30f;
        s.autoLv[21] = 30.5f;
        Assert.False(s.InfiniteRed());
        Assert.True(s.InfiniteGreen());
    }

    /// <summary>
    /// The draw must be strictly below x: with 50, a draw of 49 hits and 50 misses.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(49, true)]
    [InlineData(50, false)]
    [InlineData(99, false)]
    public void The_chance_roll_is_below_x(int draw, bool hit)
    {
        using var w = new ControlTowerWorld().Boot();
        w.Host.Random.ScriptInts(draw);

        Assert.Equal(hit, ControlTowerScript.Probability_x_percent(50f));
    }
}
