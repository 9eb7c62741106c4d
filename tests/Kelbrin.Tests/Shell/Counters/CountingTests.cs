/*
 * Checks how A_CountingUpdate moves a text from an old value to a new one. A counter is built
 * inactive, given its kind and text, and activated; the test then changes the central state and
 * reads the text frame by frame. Coins and crystals show one eased value before the new one, souls
 * change at once, and smashed stones are shown as a level. The component also keeps a lock,
 * lerping_b, and a running count, countNumber, which can differ from the text on screen.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Counters;

[Collection(GameCollection.Name)]
public sealed class CountingTests
{
    /// <summary>A new game starts with some crystals; these counters start from nothing.</summary>
    private static UiStateWorld Empty()
    {
        var w = new UiStateWorld();
        w.State.cristals = 0;
        return w;
    }

    /// <summary>
    /// Kind and text are assigned while the object is inactive, because the counter writes its
    /// first text as soon as it is activated.
    /// </summary>
    private static Text Counter(countType kind)
    {
        var go = UiStateWorld.Inactive("Count");
        var text = UiStateWorld.TextOn(go, "?");
        var counter = go.AddComponent<A_CountingUpdate>();
        counter.numberOfCount = text;
        counter.countType = kind;
        go.SetActive(true);
        return text;
    }

    private static void Set(UiStateWorld w, countType kind, double value)
    {
        switch (kind)
        {
            case countType.coin:
                w.State.coins = value;
                break;
            case countType.crystal:
                w.State.cristals = value;
                break;
            case countType.soul:
                w.State.souls = value;
                break;
            default:
                w.State.smashed = value;
                break;
        }
    }

    [Theory]
    [InlineData(countType.coin)]
    [InlineData(countType.crystal)]
    [InlineData(countType.soul)]
    public void A_new_game_shows_0_and_never_an_empty_text(countType kind)
    {
        using var w = Empty();
        var text = Counter(kind);
        Assert.Equal("0", text.text);
        w.Frames(30);
        Assert.Equal("0", text.text);
    }

    [Fact]
    public void Coins_rising_from_0_to_5_stay_on_0_until_the_limiter_sets_them()
    {
        using var w = Empty();
        var text = Counter(countType.coin);
        w.State.coins = 5;
        var seen = new List<(double Time, string Text)>();
        for (var i = 0; i < 90; i++)
        {
            w.Frames(1);
            // The first frame is recorded as time 0. The span from 0.75 to 0.85 s is left
            // unchecked, which gives the jump from 0 to 5 some room. An eased first step of 5 ×
            // 7/60 is about 0.58, which shows as 0.
            seen.Add((i / 60.0, text.text));
        }

        Assert.All(seen.Where(s => s.Time < 0.75), s => Assert.Equal("0", s.Text));
        Assert.All(seen.Where(s => s.Time > 0.85), s => Assert.Equal("5", s.Text));
    }

    [Theory]
    [InlineData(countType.coin, 1000, "116", "1,000")]
    [InlineData(countType.crystal, 1000, "116", "1,000")]
    [InlineData(countType.soul, 1000, "1,000", "1,000")]
    // Single precision: 3e9 × 7/60 is 350,000,032 in a float.
    [InlineData(countType.crystal, 3e9, "350,000,032", "3,000,000,000")]
    public void The_first_frame_of_a_change_shows_one_eased_value_and_the_next_the_new_value(countType kind, double value,
        string first, string next)
    {
        // The first step covers 7/60 of the change: 1000 × 7/60 = 116.67, cut to 116. The soul row
        // expects 1,000 in both places, as souls are not eased.
        using var w = Empty();
        var text = Counter(kind);
        Set(w, kind, value);
        w.Frames(1);
        Assert.Equal(first, text.text);
        w.Frames(1);
        Assert.Equal(next, text.text);
        // Waits long enough for the lock to be released, to show that its end does not alter the
        // text.
        w.Seconds(3.5);
        Assert.Equal(next, text.text);
    }

    [Fact]
    public void Coins_beyond_32_bits_are_counted_whole()
    {
        using var w = Empty();
        // Set before the counter is activated, so the full value is the first text and no easing
        // takes part. It is far above the 32-bit limit of 2,147,483,647.
        w.State.coins = 12_345_678_901_234;
        var text = Counter(countType.coin);
        Assert.Equal("12,345,678,901,234", text.text);
    }

    [Fact]
    public void A_coin_value_with_a_fraction_shows_its_whole_part_for_good()
    {
        using var w = Empty();
        w.State.coins = 1234.5;
        var text = Counter(countType.coin);
        Assert.Equal("1,234", text.text);
        // The fraction keeps the state at 1234.5 while the text says 1,234; over 4 s that
        // difference must not make the text move.
        w.Seconds(4);
        Assert.Equal("1,234", text.text);
    }

    [Fact]
    public void Coins_falling_to_0_end_on_0()
    {
        using var w = Empty();
        w.State.coins = 500;
        var text = Counter(countType.coin);
        Assert.Equal("500", text.text);
        w.State.coins = 0;
        w.Seconds(1);
        Assert.Equal("0", text.text);
        w.Seconds(3);
        Assert.Equal("0", text.text);
    }

    [Fact]
    public void A_second_change_after_the_unlock_eases_again()
    {
        using var w = Empty();
        var text = Counter(countType.coin);
        w.State.coins = 1000;
        // After 3.5 s the lock is off, so the next change eases from 1000: 1000 + 1000 × 7/60 =
        // 1116.67, shown as 1,116.
        w.Seconds(3.5);
        Assert.Equal("1,000", text.text);
        w.State.coins = 2000;
        w.Frames(1);
        Assert.Equal("1,116", text.text);
        w.Frames(1);
        Assert.Equal("2,000", text.text);
    }

    /// <summary>
    /// The tenth is rounded up before 1 is added: 10 gives 1 + 1 = 2, 11 gives 2 + 1 = 3, and
    /// 12,345 gives 1,235 + 1 = 1,236.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(10, "2")]
    [InlineData(11, "3")]
    [InlineData(20, "3")]
    [InlineData(21, "4")]
    [InlineData(12_345, "1,236")]
    public void The_stone_counter_shows_a_level_of_a_tenth_of_the_smashed_stones_plus_1(double smashed, string shown)
    {
        using var w = Empty();
        // Souls must differ from every smashed value in the table. The stone counter takes no
        // notice while the two are equal, as the next test shows, and the row with 0 would then
        // stay on "0" instead of "1".
        w.State.souls = 5;
        var text = Counter(countType.smashedStone);
        Assert.Equal("0", text.text);
        w.State.smashed = smashed;
        w.Frames(2);
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_stone_counter_enabled_while_souls_equal_smashed_stays_on_0_until_smashed_changes()
    {
        using var w = Empty();
        w.State.souls = 2;
        w.State.smashed = 2;
        var text = Counter(countType.smashedStone);
        w.Frames(10);
        Assert.Equal("0", text.text);
        // Any change of smashed wakes the counter: 3 stones give a tenth rounded up to 1, plus 1,
        // so 2.
        w.State.smashed = 3;
        w.Frames(1);
        Assert.Equal("2", text.text);
    }

    [Fact]
    public void Init_restarts_from_the_souls_written_plainly()
    {
        using var w = Empty();
        w.State.souls = 12_345;
        var go = UiStateWorld.Inactive("Count");
        var text = UiStateWorld.TextOn(go);
        var counter = go.AddComponent<A_CountingUpdate>();
        counter.numberOfCount = text;
        counter.countType = countType.soul;
        go.SetActive(true);
        Assert.Equal("12,345", text.text);
        // Init takes both the text and countNumber from the souls, so calling it again on an
        // unchanged state changes nothing.
        counter.Init();
        Assert.Equal("12,345", text.text);
        Assert.Equal(12_345, counter.countNumber);
    }

    [Fact]
    public void A_lock_left_by_a_disable_shows_each_new_value_at_once_but_the_count_stops_short_for_good()
    {
        using var w = Empty();
        var text = Counter(countType.coin);
        var counter = text.GetComponent<A_CountingUpdate>()!;
        w.State.coins = 1000;
        // Three frames into the change the lock is still held, so the disable below catches it in
        // that state.
        w.Frames(3);
        counter.gameObject.SetActive(false);
        // Being disabled for 5 s does not release the lock, though an enabled counter is free
        // after 3.5 s.
        w.Seconds(5);
        Assert.True(counter.lerping_b);

        counter.gameObject.SetActive(true);
        Assert.Equal("1,000", text.text);
        w.State.coins = 2000;
        // With the lock held there is no eased 1,116; the text takes the new value in the first
        // frame.
        w.Frames(1);
        Assert.Equal("2,000", text.text);
        w.Seconds(5);
        Assert.Equal("2,000", text.text);
        Assert.True(counter.lerping_b);
        // The text already says 2,000, but the count behind it halts a little below, so
        // countNumber must not be read as the shown value.
        Assert.InRange(counter.countNumber, 1990, 1999);
    }
}
