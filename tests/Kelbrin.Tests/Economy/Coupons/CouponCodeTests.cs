/*
 * Redeems codes through DinoEventScript in a booted game and checks payment, refusal and the used
 * flags. Every CouponWorld starts with 1,000,000 coins, 500 crystals, 7 herbs and an empty nest of
 * five spots, so expected values are written as that start plus the reward. Redeem reports through
 * toasts, and LastToast tells a payment from a refusal. harbrookCoupons holds one flag per group:
 * a paid code sets its group's flag, while a code held back by the nest must leave it clear.
 * FillNest and Update_Eggs prepare the nest for those cases.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;

namespace Kelbrin.Tests.Economy.Coupons;

/// <summary>Codes typed into the coupon box: each pays once per group (also after a restart), the nest conditions
/// hold back egg codes without losing them, and anything that is not an open code pays nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class CouponCodeTests
{
    /// <summary>
    /// Reads the table from its file, without a booted game, so a row added to the table becomes a
    /// test case by itself.
    /// </summary>
    public static TheoryData<string> AllCodes()
    {
        var data = new TheoryData<string>();
        foreach (var row in CouponTable.Load(CouponTable.DefaultPath))
        {
            data.Add(row.Code);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Every_code_pays_on_a_fresh_game_closes_its_group_and_leaves_its_toast(string code)
    {
        using var w = new CouponWorld();
        var row = CouponTable.Rows.Single(r => r.Code == code);
        w.Box.Redeem(code);

        // Some rows have no toast of their own, and for those only the absence of the two refusal
        // texts is checked.
        if (row.Toast is { } toast)
        {
            Assert.Equal(toast, w.LastToast);
        }

        Assert.DoesNotContain(w.NotACoupon, w.Toasts);
        Assert.DoesNotContain(w.NestFull, w.Toasts);
        // Codes without a group can be used again, so the second attempt is only refused for codes
        // that have one.
        if (row.Group is { } g)
        {
            Assert.True(w.Extra.harbrookCoupons[g]);
            w.Box.Redeem(code);
            Assert.Equal(w.NotACoupon, w.LastToast);
        }
    }

    [Fact]
    public void Amounts_and_eggs_land_where_they_belong()
    {
        using var w = new CouponWorld();
        w.Box.Redeem("plonkiverumb");
        // Fifty thousand crystals come from this first code; the last code adds 5,000 more, which
        // gives the 55,000 expected further down.
        Assert.Equal((CouponWorld.Coins + 1_000_000_000, CouponWorld.Crystals + 50_000), (w.State.coins, w.State.cristals));

        w.Box.Redeem("fiql802");
        Assert.Equal((true, 8, 0f, CouponWorld.Herbs + 15), (w.State.eggSpot[0], w.State.eggSpecies[0], w.State.eggExp[0], w.State.expHurb));

        // Two eggs through the shared egg service, free even with a price left by a cancelled purchase.
        (BuyEgg.instance!.coin, BuyEgg.instance.crst) = (1000, 30);
        // The balances are read after the stale price is set, so any charge for the two eggs would
        // show up as missing coins or crystals.
        var (coins, goldHerbs) = (w.State.coins, w.Extra.goldHurb);
        w.Box.Redeem("quz6087915");
        Assert.Equal((coins + 200_000_000, CouponWorld.Crystals + 55_000), (w.State.coins, w.State.cristals));
        // The new eggs take the next free spots, 1 and 2, behind the egg of species 8 already in
        // spot 0.
        Assert.Equal([8, 9, 25], w.State.eggSpecies.Take(3));
        Assert.Equal(goldHerbs + 100, w.Extra.goldHurb);
    }

    /// <summary>
    /// The second code is a different text but finds its group closed, so the nest keeps one egg
    /// and the herbs stay at their start.
    /// </summary>
    [Fact]
    public void The_four_egg_codes_of_one_group_share_one_use()
    {
        using var w = new CouponWorld();
        w.Box.Redeem("blurvashiK");
        w.Box.Redeem("wempilGu");
        Assert.Equal(w.NotACoupon, w.LastToast);
        Assert.Equal(1, w.EggsInNest);
        Assert.Equal(CouponWorld.Herbs, w.State.expHurb);
    }

    [Fact]
    public void The_reopening_code_reopens_every_group_once_and_then_no_longer_matches()
    {
        using var w = new CouponWorld();
        w.Box.Redeem("qwelpanto");
        // Flag 12 is set by hand, so reopening is seen to clear flags that no redeemed code has
        // set.
        w.Extra.harbrookCoupons[12] = true;
        w.Box.Redeem("PLUNDIKS_OWT");
        // Of the 20 flags only 15 remains, the reopening code's own. It must stay set, or the code
        // could be repeated and every reward collected without end.
        Assert.Equal([15], Enumerable.Range(0, 20).Where(i => w.Extra.harbrookCoupons[i]));

        w.Box.Redeem("qwelpanto");
        // The same code has now paid 5,000 twice, once before and once after the reopening.
        Assert.Equal(CouponWorld.Crystals + 10_000, w.State.cristals);
        w.Box.Redeem("PLUNDIKS_OWT");
        Assert.Equal(w.NotACoupon, w.LastToast);
    }

    [Fact]
    public void Support_codes_without_a_group_work_every_time()
    {
        using var w = new CouponWorld();
        // Each code runs twice in a row, so the state checked below is the one left after a
        // repeated use.
        foreach (var code in new[] { "TambrikeG", "WalmisheFROND", "PAMLUTSHIFAK", "HastrigeNub", "pumbralosk47" })
        {
            w.Box.Redeem(code);
            w.Box.Redeem(code);
            Assert.NotEqual(w.NotACoupon, w.LastToast);
        }

        Assert.Equal((8000d, 9, 0), (w.State.smashed, w.State.map[0], w.State.dinosSpecies[0]));
        // The inventory must hold its own indexes from 0 to 29 in order, and the spawner's count
        // has to agree with those 30 entries.
        Assert.Equal(Enumerable.Range(0, 30), w.State.invenNumber);
        Assert.Equal(30, CharacterInstantiating.instance!.invenNumber);
    }

    [Fact]
    public void A_used_group_stays_used_after_a_restart()
    {
        byte[] jewels;
        // The first world is disposed before the second is built; only the saved bytes pass
        // between them.
        using (var first = new CouponWorld())
        {
            first.Box.Redeem("qwelpanto");
            first.Box.Redeem("blurvashiK");
            jewels = first.SavedJewelFile();
        }

        using var w = new CouponWorld(jewels);
        w.Box.Redeem("qwelpanto");
        Assert.Equal(w.NotACoupon, w.LastToast);
        // This code was not typed in the first world. It is refused because its group was used
        // there, so the group is what gets stored, not the text.
        w.Box.Redeem("falbrent");
        Assert.Equal(w.NotACoupon, w.LastToast);
        // Only the jewel file is carried over. Crystals and nest come from the new boot, so they
        // must still be at their starting values.
        Assert.Equal((CouponWorld.Crystals, 0), (w.State.cristals, w.EggsInNest));

        // Groups that were not used are still open.
        w.Box.Redeem("gnorplet6071");
        Assert.Equal(CouponWorld.Crystals + 1000, w.State.cristals);
    }

    [Fact]
    public void A_promotion_code_waits_for_an_empty_nest_then_places_two_eggs_and_closes_its_group()
    {
        using var w = new CouponWorld();
        // A single egg is enough to hold this code back, although four spots are free.
        w.FillNest(1);
        w.Box.Redeem("GLIMB_HORNKEV");
        Assert.Equal(DinoEventScript.NestShouldBeEmpty, w.LastToast);
        Assert.False(w.Extra.harbrookCoupons[4]);
        Assert.Equal((CouponWorld.Herbs, CouponWorld.Crystals), (w.State.expHurb, w.State.cristals));

        // Clears spot 0, which empties the nest and meets the condition.
        w.State.Update_Eggs(0, false, 0, 0f);
        w.Box.Redeem("GLIMB_HORNKEV");
        Assert.Equal("World Super Star MOLDRIX ", w.LastToast);
        Assert.Equal(2, w.EggsInNest);
        // The first egg is drawn from four species, so the check accepts any of them, while the
        // second egg is fixed.
        Assert.Contains(w.State.eggSpecies[0], new[] { 24, 9, 15, 25 });
        Assert.Equal(13, w.State.eggSpecies[1]);
        Assert.Equal((CouponWorld.Herbs + 20, CouponWorld.Crystals + 50), (w.State.expHurb, w.State.cristals));
        foreach (var code in new[] { "7raPwelstu", "TWOLK_BRIM" })
        {
            w.Box.Redeem(code);
            Assert.Equal(w.NotACoupon, w.LastToast);
        }
    }

    /// <summary>
    /// The full nest must refuse before anything is paid or marked, so that the same code still
    /// works once spot 4 is cleared.
    /// </summary>
    [Fact]
    public void An_egg_code_with_four_eggs_fills_the_last_spot_and_a_full_nest_keeps_it_unused()
    {
        using var w = new CouponWorld();
        w.FillNest(5);
        w.Box.Redeem("fiql802");
        Assert.Equal(w.NestFull, w.LastToast);
        Assert.False(w.Extra.harbrookCoupons[2]);
        Assert.Equal(CouponWorld.Herbs, w.State.expHurb);

        w.State.Update_Eggs(4, false, 0, 0f);
        w.Box.Redeem("fiql802");
        Assert.Equal("EGG COMA!", w.LastToast);
        Assert.Equal((true, 8), (w.State.eggSpot[4], w.State.eggSpecies[4]));
        Assert.True(w.Extra.harbrookCoupons[2]);
    }

    /// <summary>
    /// The last code needs two free spots, so it is already refused with four eggs in the nest; the
    /// others are refused only with five.
    /// </summary>
    [Theory]
    [InlineData("shuntwip414", 5)]
    [InlineData("flink80659", 5)]
    [InlineData("gwip807621", 5)]
    [InlineData("vom62087", 5)]
    [InlineData("quz6087915", 4)]
    public void Codes_whose_egg_would_be_lost_wait_for_room_and_stay_unused(string code, int filled)
    {
        using var w = new CouponWorld();
        w.FillNest(filled);
        // A copy is taken because the array could be changed in place, and comparing it with
        // itself would then prove nothing.
        var species = w.State.dinosSpecies.ToArray();
        w.Box.Redeem(code);
        Assert.Equal(w.NestFull, w.LastToast);
        Assert.Equal((CouponWorld.Coins, CouponWorld.Crystals, CouponWorld.Herbs), (w.State.coins, w.State.cristals, w.State.expHurb));
        Assert.Equal(species, w.State.dinosSpecies);
        Assert.DoesNotContain(true, w.Extra.harbrookCoupons);

        w.State.Update_Eggs(0, false, 0, 0f);
        // With four eggs, clearing spots 0 and 1 leaves two, and the code brings the nest to four.
        // With five, clearing spot 0 leaves four, and the code fills the nest again.
        if (filled == 4)
        {
            w.State.Update_Eggs(1, false, 0, 0f);
        }

        var room = w.EggsInNest;
        w.Box.Redeem(code);
        Assert.Equal(room + (filled == 4 ? 2 : 1), w.EggsInNest);
        Assert.Contains(true, w.Extra.harbrookCoupons);
    }

    /// <summary>
    /// Taking the last spot is still a success. The nest-full text is reserved for a call that
    /// could not place an egg, as the second call shows.
    /// </summary>
    [Fact]
    public void The_egg_grant_says_success_when_it_fills_the_last_spot_and_nest_full_only_when_it_placed_nothing()
    {
        using var w = new CouponWorld();
        w.FillNest(4);
        w.Box.GetEggs("zino");
        Assert.Equal(DinoEventScript.Success, w.LastToast);
        Assert.DoesNotContain(w.NestFull, w.Toasts);

        w.Box.GetEggs("zino");
        Assert.Equal(w.NestFull, w.LastToast);
        Assert.Equal(5, w.EggsInNest);
    }

    [Fact]
    public void Coupon_coins_stop_at_the_coin_cap()
    {
        using var w = new CouponWorld();
        // This leaves room for 999,999,999 coins. The code's payment must end exactly on the cap
        // and not run past it.
        w.State.coins = 9_999_000_000_000;
        w.Box.Redeem("wox70816");
        Assert.Equal(9_999_999_999_999d, w.State.coins);
    }

    /// <summary>
    /// Near misses of real codes show that matching is exact: case, outer spaces, a line break, an
    /// embedded null, a zero-width space or a combining accent each make a different text. The rest
    /// are other scripts, emoji, a lone surrogate and two texts of 10,000 characters.
    /// </summary>
    public static TheoryData<string?> NotCodes()
    {
        var data = new TheoryData<string?>
        {
            null, string.Empty, " ", "qwelpanto ", " qwelpanto", "QWELPANTO", "Qwelpanto", "tambrikeg", "TambrikeG\n",
            "qwel\0panto", "qwelpanto\u200B", "\u0071welpanto\u0301", "쿠폰코드", "คูปอง", "クーポン", "קופון", "كوبون", "купон",
            "🦖🥚", "\uD800", new string('q', 10_000), "qwelpanto" + new string(' ', 9_991),
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(NotCodes))]
    public void Text_that_is_not_an_open_code_pays_nothing_and_is_never_logged(string? typed)
    {
        using var w = new CouponWorld();
        // Remembers the log length so that only lines written by this attempt are searched.
        var log = w.Main.Host.Log.Lines.Count;
        w.Box.Redeem(typed);
        Assert.Equal(w.NotACoupon, w.LastToast);
        Assert.Equal((CouponWorld.Coins, CouponWorld.Crystals, CouponWorld.Herbs, 0), (w.State.coins, w.State.cristals, w.State.expHurb, w.EggsInNest));
        Assert.DoesNotContain(true, w.Extra.harbrookCoupons);
        // Blank text is left out because it trims to nothing, and a search for nothing succeeds in
        // every line.
        if (!string.IsNullOrWhiteSpace(typed))
        {
            Assert.DoesNotContain(w.Main.Host.Log.Lines.Skip(log), l => l.Contains(typed.Trim(), StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The whole log is searched here, because an accepted code takes a different path from a
    /// refused one and must not be written down there either.
    /// </summary>
    [Fact]
    public void A_right_code_is_not_logged_either()
    {
        using var w = new CouponWorld();
        w.Box.Redeem("maBeKiDSwLPuV");
        Assert.Equal("EGG RATO!", w.LastToast);
        Assert.DoesNotContain(w.Main.Host.Log.Lines, l => l.Contains("maBeKiDSwLPuV", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_file_with_fewer_flags_counts_the_missing_ones_unused()
    {
        using var w = new CouponWorld();
        // Only three flags are stored, with group 2 used. That one must still count, while group
        // 16 lies past the end and counts as unused; redeeming it grows the array to 20.
        w.Extra.harbrookCoupons = [false, false, true];
        w.Box.Redeem("fiql802");
        Assert.Equal(w.NotACoupon, w.LastToast);
        w.Box.Redeem("wox70816");
        Assert.True(w.Extra.harbrookCoupons[16]);
        Assert.Equal(20, w.Extra.harbrookCoupons.Length);
    }
}
