/*
 * Tests the rune draw from a single roll to the saved file. Reading runeNumberByProb rolls once,
 * compares the roll with GachaRate from index 5 down to 1, and draws a number from the band it
 * lands in. The Gacha_Stone methods repeat this for 1, 11 or 55 cards, which appear over several
 * frames and are counted into the record of the kind drawn. Time passes only when a test runs
 * frames or advances the host, so a batch must be given enough time before its results are read.
 */
using Kelbrin.Content.Tables;
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Runes;

/// <summary>The free draw: one roll of 1 to 99 against the thresholds, rarest band first; batches of 1, 11 and 55
/// shown card by card and counted into the rune record.</summary>
[Collection(GameCollection.Name)]
public sealed class RuneDrawTests
{
    // thresholds 5 down to 1, the roll, the band's lowest and highest number
    [Theory]
    [InlineData(2, 4, 12, 30, 60, 1, 25, 30)]
    [InlineData(2, 4, 12, 30, 60, 2, 20, 25)] // a threshold equal to the roll does not catch it
    [InlineData(2, 4, 12, 30, 60, 3, 20, 25)]
    [InlineData(2, 4, 12, 30, 60, 4, 15, 20)]
    [InlineData(2, 4, 12, 30, 60, 11, 15, 20)]
    [InlineData(2, 4, 12, 30, 60, 12, 10, 15)]
    [InlineData(2, 4, 12, 30, 60, 29, 10, 15)]
    [InlineData(2, 4, 12, 30, 60, 30, 6, 9)]
    [InlineData(2, 4, 12, 30, 60, 59, 6, 9)]
    [InlineData(2, 4, 12, 30, 60, 60, 0, 5)]
    [InlineData(2, 4, 12, 30, 60, 99, 0, 5)]
    [InlineData(0, 0, 0, 0, 100, 99, 6, 9)] // a first threshold of 100 or more: the last band is never reached
    [InlineData(1, 1, 1, 1, 1, 1, 0, 5)] // thresholds of 1 catch nothing: the roll is never 0
    public void A_roll_takes_the_first_band_whose_threshold_is_above_it(int t5, int t4, int t3, int t2, int t1, int roll, int low, int high)
    {
        using var w = new RuneWorld();
        // Thresholds sit at the index of their own number, the reverse of the parameter order;
        // index 0 only fills the place before them.
        w.Gacha.GachaRate = [0f, t1, t2, t3, t4, t5];
        foreach (var pick in new[] { low, high })
        {
            // Cleared on each pass, so that entry 0 is this pass's roll and entry 1 its pick
            // within the band.
            w.Screen.Host.Random.Draws.Clear();
            // One read uses both numbers in this order: first the roll, then the pick.
            w.Screen.Host.Random.ScriptInts(roll, pick);
            Assert.Equal(pick, w.Gacha.runeNumberByProb);
            var draws = w.Screen.Host.Random.Draws;
            // The upper bound is exclusive: 1 to 100 gives rolls of 1 to 99, and high + 1 lets the
            // band's highest number come up.
            Assert.Equal((1.0, 100.0), (draws[0].Min, draws[0].Max));
            Assert.Equal((low, high + 1.0), (draws[1].Min, draws[1].Max));
        }
    }

    [Fact]
    public void Draws_follow_the_rate_table_over_a_seeded_run()
    {
        using var w = new RuneWorld();
        Assert.Equal(GachaRateTable.Rates, w.Gacha.GachaRate);
        // The run makes 6,600 runes with two draws each, and this test does not look at the single
        // draws.
        w.Screen.Host.Random.RecordDraws = false;
        var rates = w.Gacha.GachaRate;
        var byNumber = new int[Z_SaveNLoad.SVData_Rune.Capacity];
        const int Batches = 120;
        for (var b = 0; b < Batches; b++)
        {
            // Alternates between power and speed runes, 60 batches each.
            w.Gacha.Gacha_Stone55(b % 2);
            // Gives 1.65 s, more than the 54 waits of 0.02 s need, so a batch ends before the next
            // one starts.
            w.Screen.Host.Advance(55 * 0.03);
        }

        const int Total = Batches * 55;
        for (var n = 0; n < byNumber.Length; n++)
        {
            // The rates do not depend on the kind, so both counts are added to give a larger
            // sample.
            byNumber[n] = w.Record.PowerRune_Count[n] + w.Record.SpeedRune_Count[n];
        }

        Assert.Equal(Total, byNumber.Sum());
        // The highest band ends at 30, so the record's places past it must stay empty.
        Assert.All(byNumber[31..], c => Assert.Equal(0, c));

        // Rune 5 comes only from the last band and rune 30 only from the first; the band edges are shared.
        float Band(int k) => (Math.Max(rates[k] - 1f, 0f) - (k < 5 ? Math.Max(rates[k + 1] - 1f, 0f) : 0f)) / 99f;
        // Band(k) is the chance that a roll lies below threshold k but not below threshold k + 1:
        // with thresholds 12 and 4, rolls 4 to 11 match, which is 8 of 99. It is shared among the
        // numbers of the band, six in each except for the four from 6 to 9. The numbers chosen
        // belong to one band only, unlike 15, 20 and 25.
        var expected = new Dictionary<int, double>
        {
            [5] = (1f - Math.Max(rates[1] - 1f, 0f) / 99f) / 6f,
            [7] = Band(1) / 4f,
            [12] = Band(2) / 6f,
            [17] = Band(3) / 6f,
            [22] = Band(4) / 6f,
            [30] = Band(5) / 6f,
        };
        foreach (var (number, p) in expected)
        {
            // A count of independent draws has mean Total * p and this standard deviation. For p =
            // 0.01 that is 66 and about 8.1, so roughly 33 to 99 passes.
            var sigma = Math.Sqrt(Total * p * (1 - p));
            Assert.InRange(byNumber[number], (Total * p) - (4 * sigma) - 1, (Total * p) + (4 * sigma) + 1);
        }

        // For a very small chance the range above reaches below zero and would accept no runes at
        // all, so this is checked on its own.
        Assert.True(byNumber[30] > 0, "the rarest band is reachable with the game's table");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(55)]
    public void A_batch_shows_one_card_per_wait_and_the_re_draw_buttons_only_after_the_last(int size)
    {
        using var w = new RuneWorld();
        var (cards, again) = size switch
        {
            1 => (w.Gacha.slot_Rune_Gachas1, w.Gacha.GachaReBtns1!),
            11 => (w.Gacha.slot_Rune_Gachas11, w.Gacha.GachaReBtns11!),
            _ => (w.Gacha.slot_Rune_Gachas, w.Gacha.GachaReBtns55!),
        };
        // The speed page is shown first because the button pressed next is the one on that page.
        w.Runes.ShowKind(1);
        ButtonOf("Gacha_Stone" + size, 1).onClick.Invoke();

        // The first draw runs at once; each later one follows a 0.02 s wait (two frames of 0.01 s, at least one).
        Assert.True(w.Gacha.GachaWindow!.activeSelf);
        var shown = new List<int>();
        // Three frames per card leave room beyond the two a wait takes: 168 frames for a batch of
        // 55. Each sample is taken before its frame runs, so the first shows what the click did at
        // once.
        for (var frame = 0; frame < (size * 3) + 3; frame++)
        {
            shown.Add(cards.Count(c => c.gameObject.activeSelf));
            if (shown[^1] < size)
            {
                Assert.False(again.activeInHierarchy);
            }

            w.Screen.Host.RunFrames(1);
        }

        Assert.Equal(1, shown[0]);
        // Pairs each sample with the next one; a step of 2 would mean two cards in one frame, a
        // negative step a card hidden again.
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.Second - p.First is 0 or 1), "one card at a time");
        Assert.Equal(size, shown[^1]);
        Assert.True(again.activeInHierarchy);
        Assert.Equal(size, w.Record.SpeedRune_Count.Sum());
        Assert.Equal(0, w.Record.PowerRune_Count.Sum());
        Assert.All(cards, c => Assert.True(w.Record.SpeedRune[c.shownRuneNumber]));
        // Each card must carry the frame picture for its number and the rune picture for its
        // remainder by 5.
        Assert.Equal(size, cards.Count(c => c.card_img!.sprite == w.Runes.Card_Spr_rect(c.shownRuneNumber)
            && c.rune_img!.sprite == w.Runes.speedRune_Spr[c.shownRuneNumber % 5]));

        // Once the batch is in, the inventory shows it.
        Assert.All(w.Runes.Slot_Runes.Where(s => s.runeType == 1), s =>
            Assert.Equal(w.Record.SpeedRune_Count[s.runeNumber] + "/5", s.runeCount_t!.text));
    }

    [Fact]
    public void The_third_kind_shows_speed_pictures_and_stores_nothing_and_again_repeats_the_kind_drawn_last()
    {
        using var w = new RuneWorld();
        w.Gacha.Gacha_Stone11(2);
        w.Screen.Host.Advance(1.0);
        Assert.All(w.Gacha.slot_Rune_Gachas11, c => Assert.Equal(w.Runes.speedRune_Spr[c.shownRuneNumber % 5], c.rune_img!.sprite));
        // The third kind's own list is added in as well, so a draw counted anywhere would show.
        Assert.Equal(0, w.Record.PowerRune_Count.Sum() + w.Record.SpeedRune_Count.Sum() + w.Record.ThirdRune_Count.Sum());

        w.Gacha.Gacha_Stone1(0);
        w.Screen.Host.Advance(0.5);
        // Takes only a batch size; the kind comes from the draw before it. One rune plus 55 of
        // kind 0 make the 56 checked below, and the panel for 55 replaces the one for a single
        // card.
        w.Gacha.ReGacha(55);
        w.Screen.Host.Advance(2.0);
        Assert.Equal(56, w.Record.PowerRune_Count.Sum());
        Assert.True(w.Gacha.GachaPanel55!.activeSelf);
        Assert.False(w.Gacha.GachaPanel1!.activeSelf);
        w.Gacha.CloseGachaWindow();
        Assert.False(w.Gacha.GachaWindow!.activeSelf);
    }

    [Fact]
    public void Draws_into_a_record_with_short_lists_are_kept()
    {
        // With both power lists empty, storing rune 5 works only if the lists are lengthened
        // first.
        using var w = new RuneWorld(r => { r.PowerRune.Clear(); r.PowerRune_Count.Clear(); });
        w.Screen.Host.Random.ScriptInts(99, 5);
        w.Gacha.Gacha_Stone1(0);
        w.Screen.Host.Advance(0.2);
        Assert.Equal(1, w.Record.PowerRune_Count[5]);
        Assert.True(w.Record.PowerRune[5]);
        // Rune 20 was not drawn, so its card must read 0 however far the list has grown.
        Assert.Equal("0/5", w.Card(0, 20).runeCount_t!.text);
    }

    [Fact]
    public void Drawn_runes_reach_the_rune_file_when_the_screen_is_left_and_the_hub_reads_them_back()
    {
        using var w = new RuneWorld();
        w.Gacha.Gacha_Stone11(0);
        w.Screen.Host.Advance(1.0);
        // A copy, so the later comparison does not depend on what happens to the live list.
        var drawn = w.Record.PowerRune_Count.ToArray();
        Assert.Equal(11, drawn.Sum());
        // Kept to show that the hub has a keeper of its own; equal counts then cannot come from
        // reading the same object twice.
        var keeper = w.Runes.SaveMGR;

        GameObject.Find("BackBtn")!.GetComponent<Button>()!.onClick.Invoke();
        w.Screen.Host.Advance(1.0);
        Assert.Equal(Kelbrin.Content.Scenes.TeamBattle.ZMainSceneBuilder.Name, w.Screen.ActiveScene);
        Assert.NotSame(keeper, Z_SaveNLoad.instance);
        Assert.Equal(drawn, Z_SaveNLoad.instance!.SV_Rune.PowerRune_Count);
    }

    /// <summary>
    /// Both pages have buttons of the same name, told apart by the name of the grandparent. Single
    /// throws when none or more than one fits.
    /// </summary>
    private static Button ButtonOf(string name, int kind) =>
        Object.FindObjectsOfType<Button>().Single(b => b.name == name && b.transform.parent!.parent!.name == (kind == 0 ? "PowerPage" : "SpeedPage"));
}
