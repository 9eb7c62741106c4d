/*
 * Presses the gift book's day buttons in a running game and checks the balances, the nest and
 * dayGift, the count of days claimed so far. A case seeds dayGift so that the day it tests is the
 * next one due, then EventWorld.Claim opens the book if needed, presses the day and runs a few
 * frames for the payment. Cases about dates move the world's clock or restart on the same files.
 * The table itself, and the refusal of malformed ones, is checked directly without a running game.
 */
using Kelbrin.Content.Tables;
using Kelbrin.Economy.Events;

namespace Kelbrin.Tests.Economy.Events;

/// <summary>The gift book on the main screen: each day's gift, one claim a calendar day in order (across a restart, a
/// date change and a clock set back), the egg day with a full nest, the coin cap, and the table as data.</summary>
[Collection(GameCollection.Name)]
public sealed class GiftBookTests
{
    // Day, coins, crystals, herbs, meat, potions, eggs.
    public static TheoryData<int, double, double, int, int, int, int> Gifts => new()
    {
        { 1, 0, 0, 5, 0, 0, 0 }, { 2, 10_000, 0, 0, 0, 0, 0 }, { 3, 0, 0, 0, 0, 0, 1 }, { 4, 0, 0, 0, 20, 0, 0 },
        { 5, 0, 0, 0, 0, 5, 0 }, { 6, 0, 100, 0, 0, 0, 0 }, { 7, 0, 0, 0, 0, 0, 0 }, { 8, 0, 0, 8, 0, 0, 0 },
        { 9, 0, 100, 0, 0, 0, 0 }, { 10, 0, 0, 0, 0, 10, 0 }, { 11, 50_000, 0, 0, 0, 0, 0 }, { 12, 0, 0, 15, 0, 0, 0 },
        { 13, 0, 200, 0, 0, 0, 0 }, { 14, 0, 0, 0, 0, 0, 0 }, { 15, 800_000, 0, 0, 0, 0, 0 }, { 16, 0, 0, 0, 50, 0, 0 },
        { 17, 0, 0, 0, 0, 0, 0 }, { 18, 0, 0, 20, 0, 0, 0 }, { 19, 0, 0, 0, 100, 0, 0 }, { 20, 0, 0, 0, 0, 20, 0 },
        { 21, 0, 0, 0, 0, 0, 0 }, { 22, 0, 0, 5, 0, 0, 0 }, { 23, 0, 0, 5, 0, 0, 0 }, { 24, 0, 400, 0, 0, 0, 0 },
        { 25, 0, 0, 0, 50, 0, 0 }, { 26, 0, 0, 1, 0, 0, 0 }, { 27, 0, 0, 1, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void Each_day_pays_its_gift_once_and_counts(int day, double coins, double crystals, int herbs, int meat, int potions, int eggs)
    {
        // One less than the day makes that day the next one due: for day 3 the save holds 2
        // claimed days.
        using var w = new EventWorld(s => s.dayGift = day - 1);
        // EventWorld sets no starting potion count, so potions are checked as a difference from
        // this value, unlike the other balances.
        var potionsBefore = w.State.potion;
        w.Claim(day);

        Assert.Equal(EventWorld.Coins + coins, w.State.coins);
        Assert.Equal(EventWorld.Crystals + crystals, w.State.cristals);
        Assert.Equal(EventWorld.Herbs + herbs, w.State.expHurb);
        Assert.Equal(EventWorld.Meat + meat, w.State.meat);
        Assert.Equal(potionsBefore + potions, w.State.potion);
        Assert.Equal(eggs, w.EggsInNest);
        Assert.Equal(day, w.State.dayGift);
        if (eggs > 0)
        {
            // The nest starts empty, so the egg lands in spot 0; the one the table calls "ska"
            // arrives as species 4.
            Assert.Equal(4, w.State.eggSpecies[0]);
        }
    }

    [Fact]
    public void One_day_a_calendar_day_in_order_across_a_restart_and_a_date_change()
    {
        var w = new EventWorld();
        try
        {
            w.OpenGiftBook();
            Assert.True(EventWorld.DayButton(1).interactable);
            Assert.False(EventWorld.DayButton(2).interactable);

            // Two presses before the payment: paid once.
            EventWorld.DayButton(1).onClick.Invoke();
            // No frame has run since the first press, so its payment is still pending. Paying both
            // presses would give 3 + 10 herbs instead of 3 + 5.
            EventWorld.DayButton(1).onClick.Invoke();
            w.Main.Host.RunFrames(3);
            Assert.Equal(EventWorld.Herbs + 5, w.State.expHurb);
            Assert.Equal(1, w.State.dayGift);
            Assert.False(EventWorld.DayButton(1).interactable);
            Assert.True(EventWorld.Day(1).transform.Find("Claimed")!.gameObject.activeSelf);

            // The same date: neither day pays, whatever is pressed.
            w.Claim(1);
            w.Claim(2);
            // Day 2 is worth 10,000 coins, so an unchanged coin balance shows that it did not pay
            // on day 1's date.
            Assert.Equal((EventWorld.Herbs + 5, EventWorld.Coins, 1), (w.State.expHurb, w.State.coins, w.State.dayGift));
            Assert.False(EventWorld.DayButton(2).interactable);

            // The claim saved itself: the next run on the same date still holds it.
            w = w.Restart();
            // Restart does not save and the test has not called Save, so these values can come
            // only from a save made by the claim.
            Assert.Equal((1, EventWorld.Herbs + 5), (w.State.dayGift, w.State.expHurb));
            w.OpenGiftBook();
            w.Claim(2);
            Assert.Equal(EventWorld.Coins, w.State.coins);

            // Past midnight the next day opens, while the book is open, and only that one.
            w.Now = new DateTime(2026, 12, 25, 0, 0, 1, DateTimeKind.Local);
            // Six frames of 0.1 s give the open book 0.6 s to notice the new date; it is not
            // closed and reopened.
            w.Main.Host.RunFrames(6);
            Assert.True(EventWorld.DayButton(2).interactable);
            Assert.False(EventWorld.DayButton(3).interactable);
            // Tries to skip day 2: the count must stay at 1, and the attempt must not use up the
            // new date, or the claim of day 2 just below would fail.
            w.Claim(3);
            Assert.Equal(1, w.State.dayGift);
            w.Claim(2);
            Assert.Equal((2, EventWorld.Coins + 10_000), (w.State.dayGift, w.State.coins));

            w = w.Restart();
            Assert.Equal((2, EventWorld.Coins + 10_000), (w.State.dayGift, w.State.coins));
        }
        finally
        {
            w.Dispose();
        }
    }

    [Fact]
    public void A_clock_set_back_a_day_never_pays_a_claimed_day_again()
    {
        using var w = new EventWorld();
        w.Claim(1);
        // Day 1 was claimed on 24 December, so the clock now reads 23 December, a date without a
        // claim. Day 1 must still be refused, because dayGift is already 1.
        w.Now = EventWorld.ChristmasEve.AddDays(-1);
        w.Main.Host.RunFrames(6);

        w.Claim(1);
        Assert.Equal((1, EventWorld.Herbs + 5), (w.State.dayGift, w.State.expHurb));

        // The gate asks only for another date than the last claim's, so the next day opens on it; the day numbers
        // still go in order and each pays once.
        w.Claim(2);
        Assert.Equal((2, EventWorld.Coins + 10_000), (w.State.dayGift, w.State.coins));
        w.Claim(2);
        Assert.Equal((2, EventWorld.Coins + 10_000), (w.State.dayGift, w.State.coins));
    }

    [Fact]
    public void The_egg_day_with_a_full_nest_tells_the_player_and_stays_open_until_there_is_room()
    {
        using var w = new EventWorld(s => s.dayGift = 2);
        w.FillNest();
        w.Claim(3);

        Assert.Equal(2, w.State.dayGift);
        Assert.Equal(w.State.TranslateFunc(404), Assert.Single(w.Toasts));
        // A refused claim must leave no claim date behind, otherwise the second try below, on the
        // same date, would be turned away.
        Assert.False(Kelbrin.Platform.Storage.PlayerPrefs.HasKey(GiftBookGate.DateKey));
        Assert.Equal((EventWorld.Coins, EventWorld.Crystals), (w.State.coins, w.State.cristals));

        // Empties spot 3 alone, which is why the egg is looked for at index 3 afterwards.
        w.State.Update_Eggs(3, false, 0, 0f);
        w.Claim(3);
        Assert.Equal(3, w.State.dayGift);
        Assert.Equal(4, w.State.eggSpecies[3]);
    }

    [Fact]
    public void The_big_coin_day_stops_at_the_coin_cap()
    {
        const double cap = 9_999_999_999_999;
        // Day 15 pays 800,000 but there is room for just 1,000, so the sum has to be cut to the
        // cap. Numbers of this size are whole and exact in a double, so the equality check needs
        // no tolerance.
        using var w = new EventWorld(s => (s.dayGift, s.coins) = (14, cap - 1_000));
        w.Claim(15);
        Assert.Equal(cap, w.State.coins);
    }

    [Theory]
    [InlineData(27)]
    [InlineData(40)]
    public void A_finished_book_offers_no_day(int claimed)
    {
        // 27 is the last day of the book; 40 is a count beyond it, which must neither reopen a day
        // nor be altered.
        using var w = new EventWorld(s => s.dayGift = claimed);
        w.OpenGiftBook();
        Assert.All(Enumerable.Range(1, 27), d => Assert.False(EventWorld.DayButton(d).interactable));
        w.Claim(27);
        Assert.Equal((claimed, EventWorld.Herbs), (w.State.dayGift, w.State.expHurb));
    }

    [Fact]
    public void The_book_file_holds_the_twenty_seven_days_in_order()
    {
        var days = GiftBookTable.Days;
        Assert.Equal(Enumerable.Range(1, 27), days.Select(d => d.Day));
        // Assert.Single proves that there is one egg day and also returns it for the check of its
        // egg name.
        Assert.Equal("ska", Assert.Single(days, d => d.Gift == GiftKind.Egg).Egg);
        // Days without a gift still take their turn: claiming day 7 pays nothing, yet dayGift
        // moves from 6 to 7.
        Assert.Equal([7, 14, 17, 21], days.Where(d => d.Gift == GiftKind.None).Select(d => d.Day));
    }

    /// <summary>
    /// Each text breaks one rule: a book that starts at day 2, an unknown gift, a negative amount,
    /// an amount in exponent form, an egg day without an egg name, and a missing column.
    /// </summary>
    [Theory]
    [InlineData("day,gift,amount,egg\n2,herbs,5,\n", "out of order")]
    [InlineData("day,gift,amount,egg\n1,gold,5,\n", "is not a gift")]
    [InlineData("day,gift,amount,egg\n1,coins,-5,\n", "is not a whole number")]
    [InlineData("day,gift,amount,egg\n1,coins,1e3,\n", "is not a whole number")]
    [InlineData("day,gift,amount,egg\n1,egg,1,\n", "needs the egg")]
    [InlineData("day,gift,amount\n1,herbs,5\n", "no column")]
    public void A_bad_book_file_is_refused_with_its_line(string text, string reason)
    {
        var error = Assert.Throws<CsvFormatException>(() => GiftBookTable.Read(CsvTable.Parse(text, "giftbook.csv")));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Contains("giftbook.csv", error.Message, StringComparison.Ordinal);
    }
}
