using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>A boss fight: the boss tab, the highest boss that is open and not resting, the strongest team, 30 seconds
/// of tapping the boss, then the reward panel and Home after a win (the win counted and the 600 s rest started), or
/// the defeat banner and the pause's Home after a loss (nothing counted, no rest).</summary>
public sealed class BossJourney : IJourney
{
    /// <summary>The fight is 30 s; the scroll-in and the end's banners come on top.</summary>
    private const double MaxFight = 60.0;

    private const double Restart = 15.0;

    private const string BossView = "ScrollView_Boss";

    private const int BossCount = BossCardManager.BossCount;

    public string Name => "boss";

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.ExpectMain();
        var store = BossSave.instance ?? throw new ScriptFailure("There is no boss store on the main screen.");
        if (BossCard.NestFull(player.State))
        {
            return JourneyResult.NotYet("the nest is full, and a boss fight is refused while it is");
        }

        var boss = Choose(store);
        if (boss < 0)
        {
            return JourneyResult.NotYet("every open boss rests (600 s after a win or a skip); the next is free in "
                + NextFree(store).ToString("0", CultureInfo.InvariantCulture) + " s");
        }

        if (player.OpenBattles() is { } why)
        {
            return JourneyResult.NotYet(why);
        }

        player.ShowBosses();
        var card = "BossCard" + boss.ToString(CultureInfo.InvariantCulture);
        player.ClickInList(card + "/play", BossView);
        player.WaitForScene(BattleMoves.Camp, 15.0);
        if (player.State.battleType != BattleType.Boss || player.State.bossNumber != boss)
        {
            throw new ScriptFailure($"Chose boss {boss}; the game prepares {player.State.battleType} {player.State.bossNumber}.");
        }

        var wins = store.Wins(boss);
        player.PlaceTeam(weakestOnly: false);
        player.StartBattle();
        var outcome = player.Fight(MaxFight);
        switch (outcome)
        {
            case BattleOutcome.Won:
                var coins = player.SeeRewardPanel();
                if (player.Sees(BattleMoves.RewardPanel + "/Exits/ContinueBtn"))
                {
                    throw new ScriptFailure("After a boss the reward panel offers Continue.");
                }

                if (store.Wins(boss) != wins + 1 || store.RestLeft(boss) <= 0f || store.RestLeft(boss) > BossSave.CooldownSeconds)
                {
                    throw new ScriptFailure($"A won boss {boss} holds {store.Wins(boss)} wins (was {wins}) and rests {store.RestLeft(boss)} s.");
                }

                player.HomeFromRewards(coins);
                break;
            case BattleOutcome.Lost:
                if (store.Wins(boss) != wins || store.RestLeft(boss) > 0f)
                {
                    throw new ScriptFailure($"A lost boss {boss} holds {store.Wins(boss)} wins (was {wins}) and rests {store.RestLeft(boss)} s.");
                }

                // The way on after a battle reads the last defence stage for every kind of battle: past a map's last
                // stage it leads home, otherwise the lost fight starts again.
                var before = BattleScnee_CT.battleCT;
                if (player.State.battleStageLevel > MapProgress.StagesPerMap)
                {
                    player.WaitForMain();
                    break;
                }

                if (!player.WaitUntil(() =>
                    {
                        player.CloseAdvertisement();
                        return player.Scene == BattleMoves.Battle && BattleScnee_CT.battleCT is { } next && next && next != before;
                    }, Restart))
                {
                    throw new ScriptFailure("After the lost boss fight the fight did not start again. " + player.Describe());
                }

                player.HomeThroughPause();

                break;
            default:
                throw new ScriptFailure($"The boss fight was undecided after {MaxFight} s. {player.Describe()}");
        }

        return JourneyResult.Reached;
    }

    /// <summary>The highest boss that is open (the first, or the one after a won boss) and not resting; -1 when none.</summary>
    private static int Choose(BossSave store)
    {
        for (var n = BossCount - 1; n >= 0; n--)
        {
            if ((n == 0 || store.Wins(n - 1) > 0) && store.RestLeft(n) <= 0f)
            {
                return n;
            }
        }

        return -1;
    }

    private static float NextFree(BossSave store)
    {
        var soonest = float.MaxValue;
        for (var n = 0; n < BossCount; n++)
        {
            if ((n == 0 || store.Wins(n - 1) > 0) && store.RestLeft(n) > 0f)
            {
                soonest = Math.Min(soonest, store.RestLeft(n));
            }
        }

        return soonest;
    }

}
