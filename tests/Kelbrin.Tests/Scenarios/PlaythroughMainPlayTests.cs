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
        for (var i = 0; i < 3; i++)
        {
            Assert.True(journey.Play(p).Done);
            Assert.Equal("GameMainScene", p.Scene);
            reports.Add(journey.Last);
        }

        File.WriteAllText("/tmp/mp/main.txt", string.Join("\n", reports.Select(r => System.Text.Json.JsonSerializer.Serialize(r))) + "\nelapsed " + p.Elapsed + "\n" + string.Join("\n", p.Exceptions));
        Assert.Empty(p.Exceptions);
    }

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

        // The starter gift brings a ready egg after a few minutes of play: it hatches and is named.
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
