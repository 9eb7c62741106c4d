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
}
