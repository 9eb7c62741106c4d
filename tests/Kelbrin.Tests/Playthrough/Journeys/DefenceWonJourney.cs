using Kelbrin.Battle;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>A defence stage won: the battle button, the first stage of the first map (the easiest there is), the
/// strongest team, a fight tapping the archers, the reward panel, and Home.</summary>
public sealed class DefenceWonJourney : IJourney
{
    /// <summary>A first stage lasts about half a minute; a team that has not won by then never will.</summary>
    private const double MaxFight = 240.0;

    public string Name => "defence won";

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.OpenBattles() is { } why)
        {
            return JourneyResult.NotYet(why);
        }

        player.ChooseStage(map: 0, stage: 1);
        player.PlaceTeam(weakestOnly: false);
        player.StartBattle();

        // Auto fire on, so the team keeps shooting where the last tap was between taps.
        player.Click("AutoBtn");
        if (player.Find("AutoBtn")?.Label != PauseBtn.AutoOnText)
        {
            throw new ScriptFailure("The auto switch does not read on after its first press. " + player.Describe());
        }

        // The tower takes a press too: a held press charges its shot, a tap lets it go.
        player.Click("CristalTower", waitSeconds: 8.0);
        var outcome = player.Fight(MaxFight);
        if (outcome != BattleOutcome.Won)
        {
            throw new ScriptFailure($"The strongest team did not win the first stage ({outcome}). {player.Describe()}");
        }

        var coins = player.SeeRewardPanel();
        if (coins <= 0)
        {
            throw new ScriptFailure("A won stage shows no coins on the reward panel.");
        }

        if (player.State.map[0] < 2)
        {
            throw new ScriptFailure($"Winning the first stage left the first map at {player.State.map[0]}; the second stage stays shut.");
        }

        player.HomeFromRewards(coins);
        return JourneyResult.Reached;
    }
}
