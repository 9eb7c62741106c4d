using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.State;
using Kelbrin.Tests.Battle;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Whole defence battles played on the headless host the way a player plays them: the team fires on auto at
/// where the pointer rests and on every click, the waves come, and the battle ends through its own rules.</summary>
[Collection(GameCollection.Name)]
public sealed class DefenceBattleScenarioTests
{
    private const string Panel = "CanvasTrans/BattleAlarm/RewardPanel";

    // Where a player aims: the right of the field, where the archers come in.
    private static readonly Vector2 Aim = new(1000f, 330f);

    [Fact]
    public void A_fresh_team_wins_the_first_stage_and_continue_pays_saves_and_opens_the_next()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 1, edit: FirstMapOnly);
        w.State.autoOn = true;
        var coins = w.State.coins;

        var won = Play(w, until: () => PanelShown(), seconds: 180);
        Assert.True(won, $"Not won: finished {w.Controller.gameFinished}, dinos {GameObject.FindGameObjectsWithTag("Dino").Length}, targets {GameObject.FindGameObjectsWithTag("Target").Length}, tower {Object.FindObjectOfType<CristalTower>()?.hpGage}, coins {w.State.Coin_Battle}, dmg {w.State.publicDamage}, scene {w.Main.ActiveScene}, t {Time.time}");
        Assert.True(w.Controller.gameFinished);
        var (pendingCoins, pendingExp) = (w.State.Coin_Battle, w.State.Exp_Battle);
        Assert.True(pendingCoins > 0 && pendingExp > 0, "A won stage pays coins and experience.");
        Assert.Equal((2, 2), (w.State.map[0], w.State.battleStageLevel));

        var loads = BattleLoads(w);
        w.Main.Click(MainWorld.Find(Panel + "/Exits/ContinueBtn"));
        w.Host.Advance(0.5);

        Assert.Equal(coins + pendingCoins, w.State.coins);
        Assert.Equal((0, 0, 0), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.Main.OnDisk(SaveFiles.Main)), out var saved, out var reason), reason);
        Assert.Equal((w.State.coins, 2), (saved!.coins, saved.map![0]));
        Assert.Equal(loads + 1, BattleLoads(w));
        Assert.Equal(2, w.State.battleStageLevel);
    }

    [Fact]
    public void Without_a_team_the_tower_falls_once_and_the_same_stage_starts_again_with_nothing_paid()
    {
        var nobody = Enumerable.Repeat(ControlTowerScript.EmptyTeamEntry, 6).ToArray();
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 1, team: nobody, edit: FirstMapOnly);
        var coins = w.State.coins;
        var tower = Object.FindObjectOfType<CristalTower>()!;

        Assert.True(Play(w, until: () => w.Controller.gameFinished, seconds: 300), "The tower did not fall.");
        Assert.Equal("DinoDead", tower.gameObject.tag);
        Assert.False(PanelShown());
        var loads = BattleLoads(w);

        // The return from battle brings an interstitial for this player; it holds the way back until closed.
        w.Host.Advance(2.1);
        AdVideo.Close(w.Host);
        w.Host.Advance(5.4);

        Assert.Equal(loads + 1, BattleLoads(w));
        Assert.Equal((1, 1, coins), (w.State.battleStageLevel, w.State.map[0], w.State.coins));
        Assert.Equal((0, 0, 0), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.False(BattleScnee_CT.battleCT!.gameFinished);
    }

    private static void FirstMapOnly(SaveData save) => save.map = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Clicks the nearest archer four times a second (the field's right when none is in sight) until the
    /// condition holds.</summary>
    private static bool Play(BattleWorld w, Func<bool> until, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.25)
        {
            if (until())
            {
                return true;
            }

            var nearest = GameObject.FindGameObjectsWithTag("Target").Where(a => a.transform.position.x < 41f)
                .OrderBy(a => a.transform.position.x).FirstOrDefault();
            w.Host.Click(nearest is null ? Aim : MainWorld.ScreenOf(nearest));
            w.Host.Advance(0.25);
        }

        return until();
    }

    private static bool PanelShown() => MainWorld.Seek(Panel) is { activeInHierarchy: true };

    private static int BattleLoads(BattleWorld w) => w.Host.SceneLoads.Count(s => s.name == BattleSceneBuilder.Name);
}
