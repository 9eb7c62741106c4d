using System.Globalization;
using Kelbrin.Battle;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>A defence stage lost: the hardest open stage, held by the weakest dinosaur alone, tapping the archers as a
/// player would. While the team still wins, Continue leads to the next, harder stage, until the tower falls. The
/// defeat banner shows, nothing is paid, the same stage starts again, and the pause's Home leads back.</summary>
public sealed class DefenceLostJourney : IJourney
{
    /// <summary>Stages won in a row before the journey gives up looking for a loss this time: a whole map.</summary>
    private const int MaxStages = MapProgress.StagesPerMap;

    private const double MaxFight = 300.0;

    /// <summary>The pause that ends a defeat before the same stage starts again is 7 s; the reload takes a moment.</summary>
    private const double Restart = 15.0;

    public string Name => "defence lost";

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.OpenBattles() is { } why)
        {
            return JourneyResult.NotYet(why);
        }

        var (map, stage) = player.HardestOpenStage();
        player.ChooseStage(map, stage);
        player.PlaceTeam(weakestOnly: true);
        player.StartBattle();
        for (var played = 1; ; played++)
        {
            var outcome = player.Fight(MaxFight);
            if (outcome == BattleOutcome.Undecided)
            {
                throw new ScriptFailure($"Map {map} stage {player.State.battleStageLevel} was still undecided after {MaxFight} s. {player.Describe()}");
            }

            if (outcome == BattleOutcome.Lost)
            {
                SeeDefeat(player);
                return JourneyResult.Reached;
            }

            var coins = player.SeeRewardPanel();
            if (played == MaxStages || player.State.battleStageLevel > MapProgress.StagesPerMap)
            {
                player.HomeFromRewards(coins);
                return JourneyResult.NotYet("the weakest dinosaur won " + played.ToString(CultureInfo.InvariantCulture)
                    + " stages in a row up to map " + map.ToString(CultureInfo.InvariantCulture) + "; the tower did not fall");
            }

            var before = BattleScnee_CT.battleCT;
            player.Click(BattleMoves.RewardPanel + "/Exits/ContinueBtn");
            // Continue counts as a return from battle: an interstitial may hold the way to the next stage.
            if (!player.WaitUntil(() => !player.CloseAdvertisement() && player.Scene == BattleMoves.Battle && BattleScnee_CT.battleCT is { } next && next && next != before, Restart))
            {
                throw new ScriptFailure("Continue did not start the next stage. " + player.Describe());
            }
        }
    }

    private static void SeeDefeat(ScriptedPlayer player)
    {
        var state = player.State;
        if (state.Coin_Battle != 0 || state.Crst_Battle != 0 || state.Exp_Battle != 0)
        {
            throw new ScriptFailure("A lost stage keeps pending rewards.");
        }

        if (Object.FindObjectOfType<CristalTower>() is { } tower && tower && tower.gameObject.tag != "DinoDead")
        {
            throw new ScriptFailure("The battle was lost with the tower standing.");
        }

        var before = BattleScnee_CT.battleCT;
        var stage = state.battleStageLevel;
        if (!player.WaitUntil(() =>
            {
                player.CloseAdvertisement();
                return player.Scene == BattleMoves.Battle && BattleScnee_CT.battleCT is { } next && next && next != before && !next.gameFinished;
            }, Restart))
        {
            throw new ScriptFailure("After the defeat the stage did not start again. " + player.Describe());
        }

        if (state.battleStageLevel != stage)
        {
            throw new ScriptFailure($"Lost stage {stage}; stage {state.battleStageLevel} started instead.");
        }

        player.HomeThroughPause();
    }
}
