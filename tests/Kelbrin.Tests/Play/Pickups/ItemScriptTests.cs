/*
 * Clicks pickups and checks the payment, the floating text and the removal of the object. Most
 * tests place a pickup through PlayFixtures, run a frame, click it and compare the state with
 * values taken before the press. The jackpot tests also read the random source's log to check the
 * bounds of the draws. Others cover helper boxes, a herb that really falls, which object wins a
 * press, and the largest herb count.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Pickups;

/// <summary>Pickups pressed on the real main screen: what each name pays, what it shows, and that it is gone.</summary>
[Collection(GameCollection.Name)]
public sealed class ItemScriptTests
{
    // name, coinValue, map → herbs, meat, potions, crystals and coins gained, text shown (null: none)
    [Theory]
    [InlineData("Hurb", 2, 2, 6, 0, 0, 0, 0, "+2")]
    [InlineData("Hurb(Clone)", 1, 0, 1, 0, 0, 0, 0, "+1")]
    [InlineData("Meat(Clone)", 3, 1, 0, 6, 0, 0, 0, "+3")]
    [InlineData("Potion(Clone)", 1, 4, 0, 0, 1, 0, 0, "+1")]
    [InlineData("Cristal(Clone)", 2, 3, 0, 0, 0, 2, 0, "+2")]
    [InlineData("Coins(Clone)", 50, 5, 0, 0, 0, 0, 50, "+50")]
    [InlineData("Hurb (Clone)", 4, 0, 0, 0, 0, 0, 0, null)]
    [InlineData("Rock(Clone)", 4, 0, 0, 0, 0, 0, 0, null)]
    public void A_pickup_pays_by_its_name_shows_its_value_and_is_gone(string name, int value, int map, int herbs, int meat,
        int potions, double crystals, double coins, string? text)
    {
        using var w = new MainWorld(withContent: true).Boot(r => (r.expHurb, r.meat, r.potion) = (10, 10, 10));
        w.Enter();
        var texts = PlayFixtures.Texts(w);
        var s = w.State;
        // Herbs and meat are multiplied by the map number plus one: 2 herbs on map 2 pay 2 times
        // 3, or 6. Potions, crystals and coins pay their plain value on any map in these rows, and
        // the text shows the value before multiplying.
        s.mapImg = map;
        var before = (s.expHurb, s.meat, s.potion, s.cristals, s.coins);
        // Texts already on display are counted first, so only those caused by the press are
        // compared.
        var shownBefore = PlayFixtures.Shown(texts).Count;
        var item = PlayFixtures.Pickup(name, value, PlayFixtures.PressPoint);
        w.Host.RunFrames(1);

        w.Click(item.gameObject);

        Assert.Equal((before.expHurb + herbs, before.meat + meat, before.potion + potions, before.cristals + crystals, before.coins + coins),
            (s.expHurb, s.meat, s.potion, s.cristals, s.coins));
        // The object goes even when its name is not recognised and nothing is paid, as with
        // "Rock(Clone)".
        Assert.False(item);
        var shown = PlayFixtures.Shown(texts).Skip(shownBefore).ToList();
        Assert.Equal(text is null ? [] : [text], shown);
    }

    [Fact]
    public void A_jackpot_coin_pays_exactly_the_amount_it_shows()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        var texts = PlayFixtures.Texts(w);
        var coins = w.State.coins;
        var item = PlayFixtures.Pickup("Coins(Clone)", ItemScript.JackpotValue, PlayFixtures.PressPoint);
        w.Host.RunFrames(1);

        w.Click(item.gameObject);

        // The amount is random, so it is worked out from the change in coins and then matched
        // against the text. The range runs from the bottom of the lowest band to the top of the
        // highest.
        var paid = w.State.coins - coins;
        Assert.InRange(paid, 100d, 4_999_999d);
        Assert.Equal("+" + paid.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayFixtures.Shown(texts)[^1]);
    }

    // band roll → the range the amount is drawn from (both ends included)
    [Theory]
    [InlineData(1, 100, 29_999)]
    [InlineData(29, 100, 29_999)]
    [InlineData(30, 100_000, 299_999)]
    [InlineData(39, 100_000, 299_999)]
    [InlineData(40, 500_000, 999_999)]
    [InlineData(48, 500_000, 999_999)]
    [InlineData(49, 1_000_000, 4_999_999)]
    public void Every_jackpot_band_is_reached_and_draws_inside_its_range(int roll, int low, int high)
    {
        using var w = new MainWorld().Boot();
        var random = w.Host.Random;
        // The count before the call is also the index of the first draw the call makes.
        var draws = random.Draws.Count;

        var amount = ItemScript.JackpotRoll(roll);

        Assert.InRange(amount, low, high);
        var draw = random.Draws[draws];
        // The top of a band can itself be drawn, so the exclusive bound is one higher: the first
        // band is drawn from 100 up to, but not including, 30,000.
        Assert.Equal(("int", (double)low, (double)high + 1), (draw.Kind, draw.Min, draw.Max));
    }

    [Fact]
    public void The_band_roll_covers_1_to_49()
    {
        using var w = new MainWorld().Boot();
        var draws = w.Host.Random.Draws.Count;
        var item = PlayFixtures.Pickup("Coins", ItemScript.JackpotValue, PlayFixtures.PressPoint);
        w.Host.RunFrames(1);
        w.Click(item.gameObject);

        // A lower bound of 1 and an exclusive upper bound of 50 give rolls from 1 to 49, so the
        // last band, which needs exactly 49, can be reached.
        Assert.Contains(w.Host.Random.Draws.Skip(draws), d => d is ("int", 1d, 50d, _));
    }

    // box name, helper entries → helpers called down (name of the copy)
    [Theory]
    [InlineData("HelperBox_SuperPower(Clone)", 2, "HelperSuperPower(Clone)")]
    [InlineData("HelperBox_HelperTeam(Clone)", 2, "HelperTeam(Clone)")]
    [InlineData("HelperBox_HelperTeam(Clone)", 1, null)]
    [InlineData("HelperBox_SuperPower(Clone)", 0, null)]
    public void A_helper_box_calls_its_helper_down_above_itself(string box, int entries, string? helper)
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        var texts = PlayFixtures.Texts(w);
        var item = PlayFixtures.Pickup(box, 1, PlayFixtures.PressPoint);
        // Order matters: the super helper is entry 0 and the team helper entry 1. With one entry
        // the team box has nothing to call, and with none neither box has.
        item.tmpObj = new[] { PickupTemplates.HelperSuper, PickupTemplates.HelperTeam }
            .Take(entries).Select(p => w.Host.World.Templates.Get(p)).ToArray();
        w.Host.RunFrames(1);

        w.Click(item.gameObject);

        // The box shows its text even when it has no helper to call.
        Assert.Equal(ItemScript.HelperBoxText, PlayFixtures.Shown(texts)[^1]);
        var called = Object.FindObjectsOfType<HelperScript>();
        if (helper is null)
        {
            Assert.Empty(called);
            return;
        }

        var copy = Assert.Single(called);
        Assert.Equal(helper, copy.name);
        // The copy appears 4 units above the box. One decimal of precision leaves room for a small
        // movement since it was created.
        Assert.Equal(PlayFixtures.PressPoint.y + 4f, copy.transform.position.y, 1);
    }

    [Fact]
    public void A_dropped_herb_hops_left_lands_on_the_ground_in_front_of_the_target_and_is_pressed_there()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.expHurb = 0);
        w.Enter();
        // On map 0 the multiplier is 1, so the herb pays exactly one.
        w.State.mapImg = 0;
        var herb = Object.Instantiate(w.Host.World.Templates.Get(PickupTemplates.Herb)!, new Vector3(4.8f, 1f, 0f), Quaternion.identity);
        w.Host.RunFrames(1);
        // The push goes left and up from x 4.8, which gives the hop before gravity brings the herb
        // down.
        herb.GetComponent<Kelbrin.Platform.Physics.Rigidbody2D>()!.AddForce(new Vector2(-200f, 200f));

        w.Host.Advance(3.0);

        var at = herb.transform.position;
        Assert.InRange(at.y, -2.7f, -2.0f);
        Assert.InRange(at.x, 0.5f, 4f);
        // Once landed, the body must be static, so the herb lies still for the click that follows.
        Assert.Equal(Kelbrin.Platform.Physics.RigidbodyType2D.Static, herb.GetComponent<Kelbrin.Platform.Physics.Rigidbody2D>()!.bodyType);
        w.Click(herb);
        Assert.Equal(1, w.State.expHurb);
    }

    [Fact]
    public void A_pickup_dropped_at_depth_0_is_pressed_over_a_field_trigger_made_before_it()
    {
        using var w = new MainWorld().Boot(r => r.meat = 0);
        w.Enter();
        var field = new GameObject("FieldTrigger");
        var box = field.AddComponent<Kelbrin.Platform.Physics.BoxCollider2D>();
        // The trigger covers the pickup's position and both are at depth 0. Meat rises from 0 to 1
        // only if the press reaches the pickup and not the larger box.
        box.size = new Vector2(30f, 20f);
        box.isTrigger = true;
        var item = PlayFixtures.Pickup("Meat(Clone)", 1, new Vector3(1f, 1.5f, 0f));
        w.Host.RunFrames(1);

        w.Click(item.gameObject);

        Assert.Equal(1, w.State.meat);
    }

    [Fact]
    public void A_herb_pickup_at_the_largest_count_stays_there()
    {
        // A value of 5 on map 3 would pay 20, but there is room for only one more. The count must
        // stop at int.MaxValue instead of wrapping to a negative number.
        using var w = new MainWorld().Boot(r => r.expHurb = int.MaxValue - 1);
        w.Enter();
        w.State.mapImg = 3;
        var item = PlayFixtures.Pickup("Hurb(Clone)", 5, PlayFixtures.PressPoint);
        w.Host.RunFrames(1);

        w.Click(item.gameObject);

        Assert.Equal(int.MaxValue, w.State.expHurb);
    }
}
