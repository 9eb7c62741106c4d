using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The scripted player's economy journeys after a first start: shop purchases, a video collected and one
/// skipped, the coupon box and the gift book, each played more than once to show it repeats.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughEconomyTests
{
    [Fact]
    public void Shop_purchases_take_their_price_give_their_item_and_are_saved_again_and_again()
    {
        using var p = NewPlayer();
        var shop = new ShopJourney();

        var first = shop.Play(p);
        Assert.True(first.Done, first.Why);
        Assert.Equal("GameMainScene", p.Scene);

        // The start's crystals buy coins, which buy an item, a fairy and a jewel; the unaffordable offer took nothing.
        Assert.Contains("CrstBuyCoin", shop.LastBought);
        Assert.Contains(shop.LastBought, b => b.StartsWith("Fairy_", StringComparison.Ordinal));
        Assert.Contains(shop.LastBought, b => b.StartsWith("Jewel_", StringComparison.Ordinal));
        Assert.True(shop.ShortfallChecked);

        var second = shop.Play(p);
        Assert.True(second.Done, second.Why);
        Assert.Contains(shop.LastBought, b => b.StartsWith("Fairy_", StringComparison.Ordinal));
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
    }

    [Fact]
    public void Videos_are_collected_and_skipped_until_the_runs_last_video_then_the_message_shows()
    {
        using var p = NewPlayer();
        var video = new VideoJourney();
        var results = new List<JourneyResult>();
        for (var play = 0; play < 12 && (results.Count == 0 || results[^1].Done); play++)
        {
            results.Add(video.Play(p));
            Assert.Equal("GameMainScene", p.Scene);
        }


        // Two requests a play; the run shows 19 videos, so the tenth play's skip meets the message.
        Assert.Equal(10, results.Count);
        Assert.All(results.Take(9), r => Assert.True(r.Done, r.Why));
        Assert.False(results[^1].Done);
        Assert.Equal((10, 9, 1), (video.Collected, video.Skipped, video.Refused));

        // Played again, it meets the message at once and pays nothing.
        Assert.False(video.Play(p).Done);
        Assert.Equal((10, 2), (video.Collected, video.Refused));
        Assert.Empty(p.Exceptions);
    }

    [Fact]
    public void Coupon_codes_pay_once_each_a_used_and_a_wrong_code_pay_nothing_and_the_list_runs_out()
    {
        using var p = NewPlayer();
        var coupons = new CouponJourney();

        var first = coupons.Play(p);
        Assert.True(first.Done, first.Why);
        Assert.True(coupons.UsedCodeChecked && coupons.WrongCodeChecked);
        Assert.Equal(["qwelpanto"], coupons.Redeemed);

        var second = coupons.Play(p);
        Assert.True(second.Done, second.Why);
        var third = coupons.Play(p);
        Assert.True(third.Done, third.Why);

        // The other codes share the third code's group, so none of them pays any more.
        var fourth = coupons.Play(p);
        Assert.False(fourth.Done);
        Assert.Equal(["qwelpanto", "plonkiverumb", "gnorplet6071"], coupons.Redeemed);
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
    }

    [Fact]
    public void The_gift_book_pays_one_day_a_calendar_day()
    {
        using var p = NewPlayer();
        var book = new GiftBookJourney();

        var first = book.Play(p);
        Assert.True(first.Done, first.Why);
        var again = book.Play(p);
        Assert.Equal(JourneyResult.NotYet("already taken today"), again);

        // The session's clock passes midnight; the next day opens, and only that one.
        for (var day = 2; day <= 3; day++)
        {
            p.Host.Clock.Now = p.Host.Clock.Now.AddDays(1);
            var next = book.Play(p);
            Assert.True(next.Done, next.Why);
            Assert.False(book.Play(p).Done);
        }

        Assert.Equal([1, 2, 3], book.Claimed);
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
    }

    [Fact]
    public void A_full_nest_keeps_the_gift_books_egg_day_for_later()
    {
        using var p = NewPlayer();
        var book = new GiftBookJourney();
        Assert.True(book.Play(p).Done);
        p.Host.Clock.Now = p.Host.Clock.Now.AddDays(1);
        Assert.True(book.Play(p).Done);

        // Coins from the coupon box buy coin eggs in the shop until the nest is full.
        var coupons = new CouponJourney();
        coupons.Play(p);
        coupons.Play(p);
        p.Click("lowerBtns/ShopBtn");
        p.WaitForScene("Shop");
        p.Click("Egg_Btn");
        while (p.State.eggSpot.Any(e => !e))
        {
            p.Click("EggPage/EggCoin");
            p.Click("Alarm/yes");
        }

        p.Click("BackBtn");
        p.WaitForScene("GameMainScene");

        // Day 3 is an egg: on a full nest it shows the nest-full toast, pays nothing and waits.
        p.Host.Clock.Now = p.Host.Clock.Now.AddDays(1);
        Assert.Equal(JourneyResult.NotYet("the nest is full for day 3's egg"), book.Play(p));
        Assert.Equal(2, p.State.dayGift);
        Assert.Equal([1, 2], book.Claimed);
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
    }

    private static ScriptedPlayer NewPlayer()
    {
        var p = new ScriptedPlayer().Boot();
        var start = new FirstStartJourney().Play(p);
        Assert.True(start.Done, start.Why);
        return p;
    }
}
