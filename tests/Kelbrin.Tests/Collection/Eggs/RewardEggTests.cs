/*
 * Exercises RewardEgg, which places an egg as BuyEgg does but carries its own request and price
 * and has a smaller name lookup. A grant resolves the line, fills the first free spot, charges the
 * price and hides the gift's object; a full nest stops it before the charge. The name of the
 * object it sits on also matters, because one name replaces the request with a random draw.
 */
using Kelbrin.Collection;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Eggs;

/// <summary>The gift book's egg grant on the booted game.</summary>
[Collection(GameCollection.Name)]
public sealed class RewardEggTests
{
    private static MainWorld Boot(bool[]? spots = null) =>
        new MainWorld().Boot(r => (r.eggSpot, r.eggSpecies, r.eggExp, r.coins, r.cristals) = (spots ?? new bool[5], [7, 7, 7, 7, 7], new float[5], 1000, 500));

    [Fact]
    public void A_gift_egg_enters_at_zero_seconds_charges_its_own_price_once_and_hides_its_object()
    {
        using var w = Boot([true, false, false, false, false]);
        var gift = new GameObject("Gift").AddComponent<RewardEgg>();
        (gift.coin, gift.crst) = (100, 30);

        // Sets the request and grants in one call. Spot 0 is taken, so the egg must land in spot
        // 1.
        gift.sendEggInfo_andGet("freezer");

        Assert.Equal((true, 25, 0f), (w.State.eggSpot[1], w.State.eggSpecies[1], w.State.eggExp[1]));
        Assert.Equal((900d, 470d, 0, 0), (w.State.coins, w.State.cristals, gift.coin, gift.crst));
        Assert.False(gift.gameObject.activeSelf);
    }

    [Fact]
    public void A_full_nest_shows_its_toast_and_charges_nothing()
    {
        using var w = Boot([true, true, true, true, true]);
        var gift = new GameObject("Gift").AddComponent<RewardEgg>();
        (gift.coin, gift.crst, gift.eggSpec) = (100, 30, "red");

        // The return value reports the refusal, and the object stays visible so that the gift can
        // be tried again.
        Assert.False(gift.GetEgg());

        Assert.Equal((1000d, 500d), (w.State.coins, w.State.cristals));
        Assert.Equal(w.State.TranslateFunc(NestSpots.NestFullText), w.Toasts[^1]);
        Assert.True(gift.gameObject.activeSelf);
    }

    // scripted draw of 0 to 6 on the object named "OtherManager" → the line (both ends reached)
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 6)]
    [InlineData(99, 6)]
    public void On_the_object_named_OtherManager_the_line_is_drawn_from_0_to_6(int draw, int line)
    {
        using var w = Boot();
        var gift = new GameObject(BuyEgg.PersistentName).AddComponent<RewardEgg>();
        // This request would name a line elsewhere, but on an object with this name it is ignored
        // in favour of the draw.
        gift.eggSpec = "ton";
        w.Host.Random.ScriptInts(draw);

        gift.GetEgg();

        Assert.Equal(line, w.State.eggSpecies[0]);
        // The upper bound 7 is exclusive, which is why a scripted 99 ends up as 6.
        Assert.Equal((0d, 7d), (w.Host.Random.Draws[^1].Min, w.Host.Random.Draws[^1].Max));
    }

    // requested egg → the line (11 before), the request afterwards
    [Theory]
    [InlineData("freezer", 25, "freezer")]
    [InlineData("pacho", 11, "pacho")]
    [InlineData("ton", 11, "ton")]
    [InlineData("random_GodLegend", 13, "random")]
    public void The_gift_lookup_knows_lines_0_to_25_and_a_god_legend_egg_turns_the_spec_random(string spec, int line, string after)
    {
        using var w = Boot();
        var gift = new GameObject("Gift").AddComponent<RewardEgg>();
        (gift.eggSpecNumber, gift.eggSpec) = (11, spec);
        // The god-legend request uses both draws: the first 0 selects the range that begins at 13,
        // the second its first line. "ton", which BuyEgg resolves to 28, is unknown here and keeps
        // 11.
        w.Host.Random.ScriptInts(0, 0);

        gift.GetEgg();

        Assert.Equal((line, after), (w.State.eggSpecies[0], gift.eggSpec));
    }

    [Fact]
    public void Closing_the_gift_pop_up_hides_its_yes_child_and_the_pop_up()
    {
        using var w = Boot();
        var popup = new GameObject("Popup");
        var yes = new GameObject("yes");
        yes.transform.SetParent(popup.transform);
        var button = new GameObject("No");
        button.transform.SetParent(popup.transform);

        // The component sits on the button, so it has to reach the pop-up through its parent and
        // find the child named "yes" from there.
        button.AddComponent<RewardEgg>().AlarmOff();

        Assert.Equal((false, false), (yes.activeSelf, popup.activeSelf));
    }
}
