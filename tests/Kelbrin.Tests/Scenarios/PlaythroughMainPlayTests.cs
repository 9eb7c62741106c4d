using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The scripted player's main screen, egg and roster journeys after a first start, each played again to
/// show it repeats.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughMainPlayTests
{
    [Fact]
    public void Taps_auto_fire_pickups_and_items_pay_and_repeat()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        var journey = new MainScreenJourney();
        var reports = new List<MainScreenReport>();
        var (coins, smashed) = (p.State.coins, p.State.smashed);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(journey.Play(p).Done);
            Assert.Equal("GameMainScene", p.Scene);
            reports.Add(journey.Last);
        }

        Assert.All(reports, r =>
        {
            Assert.True(r.Taps > 0 && r.CoinsFromTaps > 0 && r.Smashed >= 1, $"{r.Taps} taps, {r.CoinsFromTaps} coins, {r.Smashed} broken");
            Assert.True(r.AutoSwitched && r.CoinsFromAuto > 0 && r.AutoRefused is null);
        });
        Assert.False(p.State.autoOn);
        Assert.True(p.State.smashed >= smashed + reports.Sum(r => r.Smashed));
        Assert.True(p.State.coins >= coins + reports.Sum(r => r.CoinsFromTaps + r.CoinsFromAuto));

        // A first start holds one potion of each kind and two herbs: each visit drinks the next potion.
        Assert.Equal(["RedPotionBtn", "BluePotionBtn", "GreenPotionBtn"], reports.Select(r => r.Potion));
        Assert.Equal([true, true], reports.Take(2).Select(r => r.Herb));
        Assert.Empty(p.Exceptions);
        Assert.InRange(p.Elapsed, 30, 120);
    }

    // The guard comes after 550 to 699 s on the main screen: about 12 simulated minutes, nearly all a plain wait.
    [Fact]
    public void The_main_screen_journey_answers_the_anti_macro_guard()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        p.WaitWithAutoFire(Kelbrin.Play.MacroGuard.FirstWaitMax + 1);
        Assert.True(p.Sees("MacroPanel/MacroCheckBtn"), p.Describe());

        Assert.True(new MainScreenJourney().Play(p).Done);
        Assert.False(p.Sees("MacroPanel/MacroCheckBtn"));
        Assert.Empty(p.Exceptions);
    }

    // About 13 simulated minutes: most of it is play until the coin egg's 50,000 coins are there.
    [Fact]
    public void Eggs_are_bought_hatched_and_named_again_and_again()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        var journey = new EggJourney();

        // A new player has neither the coins nor an egg.
        var first = journey.Play(p);
        Assert.False(first.Done);
        Assert.StartsWith("coins short", first.Why, StringComparison.Ordinal);
        Assert.Equal("GameMainScene", p.Scene);

        // The first egg (the starter gift's, ready at once, or one a target dropped) hatches and is named.
        PlayUntil(p, () => p.State.eggSpot.Any(e => e), 300);
        var roster = MainPlayMoves.RosterCount(p.State);
        Assert.True(journey.Play(p).Done);
        Assert.Null(journey.Last.Bought);
        Assert.Equal(roster, journey.Last.Slot);
        Assert.Equal(roster + 1, MainPlayMoves.RosterCount(p.State));
        Assert.Equal(["Rex"], p.State.dinosName.Skip(roster).Take(1));

        // With the price saved up, a coin egg is bought, warms for its 100 s and hatches.
        PlayUntil(p, () => p.State.coins >= 50_000, 600);
        var coins = p.State.coins;
        var hatch = new EggJourney { DinoName = "Mira" };
        Assert.True(hatch.Play(p).Done);
        Assert.Equal(("EggCoin", 50_000d), (hatch.Last.Bought, hatch.Last.Paid));
        Assert.True(p.State.coins >= coins - 50_000);
        Assert.InRange(hatch.Last.WaitedSeconds, 100, 140);
        Assert.Equal(roster + 1, hatch.Last.Slot);
        Assert.Equal(("Rex", "Mira"), (p.State.dinosName[roster], p.State.dinosName[roster + 1]));
        Assert.Equal(roster + 1, p.State.invennumberShared);
        Assert.Equal("Mira", MainPlayMoves.DinoInPlay()?.dinosName);
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
    }

    [Fact]
    public void The_roster_swaps_the_dinosaur_in_play_and_the_book_opens_each_species()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        var journey = new RosterJourney();

        // Alone, the first dinosaur stays in play; the book shows its species.
        Assert.True(journey.Play(p).Done);
        Assert.Equal((1, 0, 0), (journey.Last.RosterSize, journey.Last.Before, journey.Last.Chosen));
        Assert.Equal(2, journey.Last.BookPages.Count);
        Assert.Equal("???", journey.Last.BookPages[1]);
        Assert.True(journey.Last.BookScrolls > 0);

        // With the starter's egg hatched there are two: each visit puts the other in play.
        PlayUntil(p, () => p.State.eggSpot.Any(e => e), 300);
        Assert.True(new EggJourney().Play(p).Done);
        Assert.Equal(1, p.State.invennumberShared);
        var seen = new List<(int, int)>();
        var details = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(journey.Play(p).Done);
            seen.Add((journey.Last.Before, journey.Last.Chosen));
            details.Add(journey.Last.DetailsName);
            Assert.Equal(journey.Last.Chosen, MainPlayMoves.DinoInPlay()?.inven_Number);
            Assert.Equal(p.State.dinosSpecies.Take(2).Distinct().Count() + 1, journey.Last.BookPages.Count);
            Assert.Equal("GameMainScene", p.Scene);
        }

        Assert.Equal([(1, 0), (0, 1), (1, 0)], seen);
        Assert.Equal([p.State.dinosName[0], "Rex", p.State.dinosName[0]], details);
        Assert.Empty(p.Exceptions);
    }

    /// <summary>Plays the main screen, taps and auto fire, until <paramref name="done"/> holds.</summary>
    private static void PlayUntil(ScriptedPlayer p, Func<bool> done, double maxSeconds)
    {
        var until = p.Elapsed + maxSeconds;
        var play = new MainScreenJourney();
        while (!done())
        {
            Assert.True(p.Elapsed < until, $"Played {maxSeconds} s; still not there. playTime {p.State.playTime} herbs {p.State.expHurb} {p.Describe()}");
            play.Play(p);
            p.WaitWithAutoFire(20);
        }
    }
}
