using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;
using Xunit.Abstractions;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The scripted player in the card layer, visit after visit: a card upgrade tried, free rune draws and a
/// merge, the item bag, team-battle stages, and the layer's files written and loaded again.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughCardLayerTests(ITestOutputHelper output)
{
    [Fact]
    public void Each_visit_draws_merges_and_plays_stages_and_the_next_visit_finds_it_all_again()
    {
        using var p = new ScriptedPlayer().Boot();
        Assert.True(new FirstStartJourney().Play(p).Done);
        var journey = new CardLayerJourney();
        var rounds = new List<CardLayerRound>();
        for (var i = 0; i < 4; i++)
        {
            var result = journey.Play(p);
            Assert.True(result.Done, result.Why);
            rounds.Add(journey.LastRound!);
            output.WriteLine(journey.LastRound!.ToString());
        }

        Assert.Equal("GameMainScene", p.Scene);
        Assert.True(p.Sees("ShopBtn"), p.Describe());
        Assert.Empty(p.Exceptions);
        Assert.Equal([0, 1, 0, 1], rounds.Select(r => r.RuneKind));

        // Batches of 11, 55 and 1 in turn, drawn again while nothing could be merged.
        Assert.Equal([0, 0, 0, 0], rounds.Select((r, i) => r.RunesDrawn % new[] { 11, 55, 1, 11 }[i]));
        Assert.All(rounds, r =>
        {
            Assert.InRange(r.MergedRune, 0, 33);
            Assert.InRange(r.RunesMade, 1, 11);
            Assert.Equal(2, r.StagesCleared);
            Assert.Equal(3, r.LastStage);
            Assert.False(r.TeamFell);

            // Nothing in the layer hands out cards, so the upgrade is refused.
            Assert.False(r.Upgraded);
        });

        // The files hold every draw and merge of the visits: 4 runes fewer with each merge.
        var files = p.ReadCardFiles();
        var runes = files.Rune.PowerRune_Count.Sum() + files.Rune.SpeedRune_Count.Sum();
        Assert.Equal(rounds.Sum(r => r.RunesDrawn) - (4 * rounds.Sum(r => r.RunesMade)), runes);
    }

    [Fact]
    public void A_long_battle_is_left_once_the_team_has_fallen()
    {
        using var p = new ScriptedPlayer().Boot();
        Assert.True(new FirstStartJourney().Play(p).Done);
        var journey = new CardLayerJourney { StagesToPlay = 20 };
        Assert.True(journey.Play(p).Done);
        var round = journey.LastRound!;
        output.WriteLine(round.ToString());
        Assert.True(round.TeamFell);
        Assert.InRange(round.StagesCleared, 3, 19);
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
    }
}
