/*
 * Boots the main world with a chosen nest, 1000 coins and 500 crystals, then drives the shared
 * BuyEgg instance through its entry points. The request (eggSpec) and the price (coin, crst) are
 * plain fields on that instance, so a test writes them first and the grant call then reads them.
 * Outcomes are read back from the live game state, the toast list and, for the saving test, the
 * decoded save file. The nest arrays are parallel: one index gives a spot's taken flag, its egg
 * line and its elapsed seconds.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Eggs;

/// <summary>The persistent egg service on the booted game: where a grant goes, what it charges and saves, and what a
/// full nest refuses.</summary>
[Collection(GameCollection.Name)]
public sealed class BuyEggTests
{
    private static readonly bool[] s_full = [true, true, true, true, true];

    private static MainWorld Boot(bool[]? spots = null) =>
        new MainWorld().Boot(r => (r.eggSpot, r.eggSpecies, r.eggExp, r.coins, r.cristals) = (spots ?? new bool[5], [7, 7, 7, 7, 7], new float[5], 1000, 500));

    /// <summary>
    /// Reads the main save back from disk through the real codec. A decoding failure fails the test
    /// with the codec's own reason, which is why the record can be returned as non-null.
    /// </summary>
    private static SaveData OnDisk(MainWorld w)
    {
        // Pending writes have to reach the disk first, or the bytes read next could be older than
        // the grant.
        w.Host.World.Files.Flush();
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.OnDisk(SaveFiles.Main)), out var record, out var reason), reason);
        return record!;
    }

    // spots taken, egg type → the spot filled, its seconds elapsed
    [Theory]
    [InlineData(new[] { true, false, true, false, false }, EggType.normal, 1, 0f)]
    [InlineData(new[] { true, false, true, false, false }, EggType.shop, 1, 600f)]
    [InlineData(new[] { false, false, false, false, false }, EggType.shop, 0, 600f)]
    [InlineData(new[] { true, true, true, true, false }, EggType.normal, 4, 0f)]
    public void A_grant_fills_the_first_free_spot_only_and_saves(bool[] spots, EggType type, int spot, float elapsed)
    {
        using var w = Boot(spots);
        var grants = BuyEgg.instance!;
        grants.eggSpec = "ska";

        grants.GetEgg(type);

        Assert.Equal((true, 4, elapsed), (w.State.eggSpot[spot], w.State.eggSpecies[spot], w.State.eggExp[spot]));
        // Guards against a grant that fills more than one spot: with spots 0 and 2 taken, the
        // count must go from 2 to 3.
        Assert.Equal(spots.Count(s => s) + 1, w.State.eggSpot.Count(s => s));
        var saved = OnDisk(w);
        Assert.Equal((true, 4, elapsed), (saved.eggSpot![spot], saved.eggSpecies![spot], saved.eggExp![spot]));
    }

    // request before → request after and the line (the previous line was 11)
    [Theory]
    [InlineData("ska", "ska", 4)]
    [InlineData("ton", "ton", 28)]
    [InlineData("Red", "Red", 11)]
    [InlineData("", "", 11)]
    [InlineData("random_rwad", "random", -1)]
    [InlineData("random", "random", -1)]
    public void A_named_grant_keeps_its_spec_a_roll_turns_it_random_and_an_unknown_name_keeps_the_previous_line(string spec, string after, int line)
    {
        using var w = Boot();
        var grants = BuyEgg.instance!;
        // A sentinel line: a request that matches no name must leave 11 in place, and that 11 is
        // then what enters the nest. "Red" with a capital is such a request.
        grants.eggSpecNumber = 11;
        grants.eggSpec = spec;

        grants.GetEgg(EggType.normal);

        Assert.Equal(after, grants.eggSpec);
        // A line of -1 marks a roll. Its draws are not scripted, so just the change of the request
        // to "random" can be checked.
        if (line >= 0)
        {
            Assert.Equal((line, line), (grants.eggSpecNumber, w.State.eggSpecies[0]));
        }
    }

    // how the egg comes → the event card marked (the others stay unmarked)
    [Theory]
    [InlineData("nito", 0)]
    [InlineData("freezer", 1)]
    [InlineData("booko", 2)]
    [InlineData("roll:freezer", 1)]
    [InlineData("roll:nito", 0)]
    [InlineData("light", -1)]
    public void Resolving_an_event_egg_marks_its_card_received(string how, int entry)
    {
        using var w = Boot();
        var grants = BuyEgg.instance!;
        var cards = hiddenRewardsManager.instance!.christmasEvent;
        // Starts from no marked cards, so any mark found afterwards comes from this grant.
        Array.Clear(cards);
        // Two routes lead to the same card: the name given directly, or a roll with two scripted
        // draws, where the first chooses the god group and the second the index of the name in it.
        if (how.StartsWith("roll:", StringComparison.Ordinal))
        {
            // a god roll; "nito" and "freezer" are the last two of its seven names
            w.Host.Random.ScriptInts(99, how == "roll:nito" ? 5 : 6);
            grants.eggSpec = BuyEgg.RandomSpec;
        }
        else
        {
            grants.eggSpec = how;
        }

        grants.GetEgg(EggType.normal);

        // With entry -1 no index matches, so the loop then requires all cards to be unmarked.
        for (var i = 0; i < cards.Length; i++)
        {
            Assert.Equal(i == entry, cards[i]);
        }
    }

    [Fact]
    public void The_price_is_charged_once_and_zeroed()
    {
        using var w = Boot();
        var grants = BuyEgg.instance!;
        (grants.coin, grants.crst, grants.eggSpec) = (100, 30, "red");

        // The price is set once for two grants. The first takes 100 and 30, leaving 900 and 470,
        // and zeroes both fields; the second therefore places its egg at no charge.
        grants.GetEgg(EggType.shop);
        grants.GetEgg(EggType.shop);

        Assert.Equal((900d, 470d, 0, 0), (w.State.coins, w.State.cristals, grants.coin, grants.crst));
        Assert.Equal(2, w.State.eggSpot.Count(s => s));
    }

    // every way into a full nest: nothing placed, nothing charged, the nest-full toast, the price zeroed
    [Theory]
    [InlineData("GetEgg")]
    [InlineData("GetEggString")]
    [InlineData("GetGodEgg")]
    [InlineData("CheckSpaceAndGetOneEgg")]
    [InlineData("AdManager.GetEgg")]
    public void A_full_nest_refuses_and_charges_nothing(string path)
    {
        using var w = Boot(s_full);
        var grants = BuyEgg.instance!;
        (grants.coin, grants.crst) = (100, 30);
        // A copy is needed because a mark would be written into the live array, and comparing that
        // array with itself would prove nothing.
        var cards = (bool[])hiddenRewardsManager.instance!.christmasEvent.Clone();

        // "nito" is an egg that marks an event card when it is resolved, so the card comparison
        // below also catches a refusal that comes after the resolving step.
        switch (path)
        {
            case "GetEgg": grants.eggSpec = "nito"; grants.GetEgg(EggType.shop); break;
            case "GetEggString": grants.GetEggString("nito"); break;
            case "GetGodEgg": grants.GetGodEgg(); break;
            case "CheckSpaceAndGetOneEgg": grants.CheckSpaceAndGetOneEgg("nito"); break;
            default: AdManager.instance!.GetEgg(4); break;
        }

        Assert.Equal((1000d, 500d), (w.State.coins, w.State.cristals));
        Assert.All(w.State.eggSpecies, s => Assert.Equal(7, s));
        Assert.Equal(cards, hiddenRewardsManager.instance.christmasEvent);
        Assert.Contains(w.State.TranslateFunc(NestSpots.NestFullText), w.Toasts);
        // The zeroed price is asserted for GetEgg, GetEggString and GetGodEgg; for the other two
        // paths this test claims nothing about the fields.
        if (path != "CheckSpaceAndGetOneEgg" && path != "AdManager.GetEgg")
        {
            Assert.Equal((0, 0), (grants.coin, grants.crst));
        }
    }

    [Fact]
    public void Asking_for_one_egg_with_the_nest_full_leaves_the_hatch_first_toast_showing()
    {
        using var w = Boot(s_full);

        BuyEgg.instance!.CheckSpaceAndGetOneEgg("red");

        // The order matters: the space check raises the nest-full toast first, and the hatch-first
        // toast follows it as the one left showing.
        Assert.Equal([w.State.TranslateFunc(NestSpots.NestFullText), w.State.TranslateFunc(NestSpots.HatchFirstText)], w.Toasts.TakeLast(2));
    }

    // spots taken → full, empty
    [Theory]
    [InlineData(new[] { false, false, false, false, false }, false, true)]
    [InlineData(new[] { false, false, false, false, true }, false, false)]
    [InlineData(new[] { true, true, true, true, false }, false, false)]
    [InlineData(new[] { true, true, true, true, true }, true, false)]
    public void The_nest_checks_count_the_five_spots(bool[] spots, bool full, bool empty)
    {
        using var w = Boot(spots);
        var grants = BuyEgg.instance!;

        Assert.Equal((full, empty), (grants.Check_NestSpace_FULL(), grants.Check_NestSpace_EMPTY()));
        // No grant is made here, so asking is enough to raise the toast. A caller that only wants
        // to know the state of a full nest still shows a message.
        Assert.Equal(full, w.Toasts.Contains(w.State.TranslateFunc(NestSpots.NestFullText)));
    }

    // scripted draw → the god-egg line
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 15)]
    public void The_god_egg_is_tego_or_sinryu_free_of_any_price_left_behind(int draw, int line)
    {
        using var w = Boot();
        var grants = BuyEgg.instance!;
        (grants.coin, grants.crst) = (100, 30);
        w.Host.Random.ScriptInts(draw);

        grants.GetGodEgg();

        // A god egg enters at 0 seconds, like a normal grant.
        Assert.Equal((true, line, 0f), (w.State.eggSpot[0], w.State.eggSpecies[0], w.State.eggExp[0]));
        Assert.Equal((1000d, 500d, 0, 0), (w.State.coins, w.State.cristals, grants.coin, grants.crst));
    }

    /// <summary>
    /// The price lives on the shared instance, so one left over from a cancelled purchase would be
    /// charged to whichever egg is granted next.
    /// </summary>
    [Fact]
    public void Closing_a_confirmation_clears_its_price_so_the_next_free_egg_charges_nothing()
    {
        using var w = Boot();
        var grants = BuyEgg.instance!;
        var popup = new GameObject("Popup");
        grants.AlarmOff_Nest = popup;
        (grants.coin, grants.crst) = (100, 30);

        grants.ParentOff();
        Assert.False(popup.activeSelf);
        // Had the 100 and 30 survived ParentOff, this grant would leave 900 coins and 470
        // crystals.
        AdManager.instance!.GetEgg(4);

        Assert.Equal((1000d, 500d, true), (w.State.coins, w.State.cristals, w.State.eggSpot[0]));
        Assert.Equal(600f, w.State.eggExp[0]);

        (grants.coin, grants.crst) = (100, 30);
        grants.AlarmOff();
        Assert.Equal((0, 0), (grants.coin, grants.crst));
        // AlarmOff clears the price but must not hide the object it runs on, because that object
        // carries the service.
        Assert.True(grants.gameObject.activeSelf);
    }

    [Fact]
    public void The_first_service_stays_across_scene_loads_and_a_later_one_removes_its_own_object()
    {
        using var w = Boot();
        var first = BuyEgg.instance!;
        w.Enter();

        var copy = new GameObject(BuyEgg.PersistentName).AddComponent<BuyEgg>();
        // Gives the second service a frame in which to remove its object.
        w.Host.RunFrames(1);

        Assert.Same(first, BuyEgg.instance);
        // Tests the object's own truth value, which turns false once it is destroyed; the
        // reference comparison above would pass even for a destroyed service.
        Assert.True(first);
        Assert.False(copy.gameObject);
    }

    [Fact]
    public void A_scene_forwarder_grants_with_the_spec_and_price_the_card_wrote()
    {
        using var w = Boot();
        var grants = BuyEgg.instance!;
        (grants.coin, grants.crst, grants.eggSpec) = (100, 30, "dark");

        // The forwarder sits on an unrelated object and is given no reference, so it has to reach
        // the shared instance, where the request and price already wait.
        new GameObject("Card").AddComponent<BuyEggSupport>().BuyEgg_GetEgg();

        Assert.Equal((true, 8, 0f), (w.State.eggSpot[0], w.State.eggSpecies[0], w.State.eggExp[0]));
        Assert.Equal((900d, 470d), (w.State.coins, w.State.cristals));
    }
}
