using System.Diagnostics;
using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Economy;
using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;
using Kelbrin.Shell;
using Xunit.Abstractions;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The scripted player's battles: a defence stage won and one lost, and boss fights, each from the main
/// screen back to it through the buttons, played more than once in the same game. The figures each journey took (in
/// simulated and real seconds) go to the test output.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughBattleTests(ITestOutputHelper output)
{
    [Fact]
    public void Right_after_the_first_start_every_battle_journey_says_the_battle_button_is_not_open_yet()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);

        foreach (var journey in new IJourney[] { new DefenceWonJourney(), new DefenceLostJourney(), new BossJourney() })
        {
            var result = journey.Play(p);
            Assert.False(result.Done, journey.Name);
            Assert.Contains("stones", result.Why, StringComparison.Ordinal);
            Assert.Equal(SceneNames.Main, p.Scene);
        }

        Assert.Empty(p.Exceptions);
    }

    [Fact]
    public void Defence_stages_are_won_and_lost_again_and_again_and_each_road_ends_on_the_main_screen()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        TapUntilBattlesOpen(p);

        for (var round = 1; round <= 2; round++)
        {
            var coins = p.State.coins;
            var won = Play(p, new DefenceWonJourney());
            Assert.True(won.Done, won.Why);
            Assert.True(p.State.coins > coins, "The won stage paid no coins.");
            Assert.True(p.State.map[0] >= 2, "The won first stage opened no second stage.");
            AssertSettled(p);

            var hardest = p.HardestOpenStage();
            var lost = Play(p, new DefenceLostJourney());
            Assert.True(lost.Done, lost.Why);

            // The weakest dinosaur may win some stages on its way to the loss; each win opens the next one, never less.
            var after = p.HardestOpenStage();
            Assert.True(after.Map > hardest.Map || (after.Map == hardest.Map && after.Stage >= hardest.Stage), $"{hardest} fell back to {after}");
            Assert.Equal((0, 0, 0), (p.State.Coin_Battle, p.State.Crst_Battle, p.State.Exp_Battle));
            AssertSettled(p);
        }

        // Each won stage drops an egg; once the nest is full a boss refuses the fight, and the journey says why.
        var boss = Play(p, new BossJourney());
        if (BossCard.NestFull(p.State))
        {
            Assert.False(boss.Done);
            Assert.Contains("nest", boss.Why, StringComparison.Ordinal);
        }
        else
        {
            Assert.True(boss.Done, boss.Why);
        }

        AssertSettled(p);
    }

    [Fact]
    public void Boss_fights_count_their_wins_and_rests_and_a_resting_boss_is_not_yet_to_be_fought()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        TapUntilBattlesOpen(p);
        var store = BossSave.instance!;

        for (var fight = 1; fight <= 2; fight++)
        {
            var wins = store.Wins(0);
            var result = Play(p, new BossJourney());
            Assert.True(result.Done, result.Why);
            Assert.Equal(store.Wins(0) > wins, store.RestLeft(0) > 0f);
            AssertSettled(p);
            if (store.RestLeft(0) > 0f)
            {
                break;
            }
        }

        // Skip on the card rests the boss as a win does, without the win.
        if (store.RestLeft(0) <= 0f && store.Wins(0) == 0)
        {
            Assert.Null(p.OpenBattles());
            p.ShowBosses();
            p.Click("BossCard0/SkipBtn");
            Assert.True(store.RestLeft(0) > BossSave.CooldownSeconds - 5f);
            p.Click("SelectStage/BackBtn");
            p.Wait(0.5);
        }

        var resting = Play(p, new BossJourney());
        Assert.False(resting.Done);
        Assert.Contains("rests", resting.Why, StringComparison.Ordinal);
        AssertSettled(p);
    }

    /// <summary>Plays the main screen as a new player does, tapping the field, until the battle button opens.</summary>
    private static void TapUntilBattlesOpen(ScriptedPlayer p)
    {
        for (var tap = 0; tap < 1200 && !p.Sees("BattleBtn"); tap++)
        {
            p.ClickAt(new Vector2(640f, 400f));
            p.Wait(0.25);
        }

        Assert.True(p.Sees("BattleBtn"), p.Describe());
    }

    private JourneyResult Play(ScriptedPlayer p, IJourney journey)
    {
        var started = p.Elapsed;
        var clock = Stopwatch.StartNew();
        var result = journey.Play(p);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} in {2:0.0} s simulated, {3:0.00} s real; map {4}/{5}",
            journey.Name, result.Done ? "reached" : "not yet (" + result.Why + ")", p.Elapsed - started, clock.Elapsed.TotalSeconds,
            p.HardestOpenStage().Map, p.HardestOpenStage().Stage));
        return result;
    }

    /// <summary>Back on the main screen with nothing left over from the battle: no advertisement holding the game, the
    /// game clock running, nothing caught.</summary>
    private static void AssertSettled(ScriptedPlayer p)
    {
        Assert.Equal(SceneNames.Main, p.Scene);
        Assert.False(AdManager.instance is { } ads && ads && ads.VideoPlaying);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(p.Sees("BattleBtn"), p.Describe());
        Assert.Empty(p.Exceptions);
    }
}
