using Kelbrin.Effects;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Stage;

/// <summary>The endless chain of stages in the real scene, headless.</summary>
[Collection(GameCollection.Name)]
public sealed class StageFlowTests
{
    [Fact]
    public void Twenty_stages_run_with_units_of_both_teams_dying_and_the_pools_never_growing()
    {
        using var w = new TeamBattleWorld();
        Assert.True(w.RunToStage(1, 5.0));
        var m = w.Manager;
        Assert.Equal("1", m.StageHeadline_t!.text);
        Assert.Equal(7, m.Allies.Count);
        Assert.Equal(2, m.AllyDinos.Count);

        // The team is never healed, so all but one of it are made to last; that one falls on the way.
        var mortal = m.Allies[0];
        foreach (var ally in m.Allies.Concat(m.AllyDinos).Where(a => a != mortal))
        {
            ally.currentHP = 1e6;
        }

        var enemies = TeamBattleWorld.PooledEnemies;
        var shots = TeamBattleWorld.PooledShots;
        var rig = m.myCam!.position.x;
        Assert.True(w.RunToStage(21, 1200.0), $"stopped at stage {m.StageNumber} in {m.stageState}");

        Assert.Equal("21", m.StageHeadline_t.text);
        Assert.Equal(rig + (20 * N_StageManager.PanDistance), m.myCam.position.x);
        Assert.False(mortal.gameObject.activeSelf);
        Assert.DoesNotContain(mortal, m.Allies);
        Assert.Equal(6, m.Allies.Count);
        Assert.Equal(enemies, TeamBattleWorld.PooledEnemies);
        Assert.Equal(shots, TeamBattleWorld.PooledShots);

        // Every enemy of the earlier stages died and went back to its pool: only this stage's are out.
        var active = ObjectPooler_Enemy.instance!.pooledObjects.Where(e => e.activeSelf).ToArray();
        Assert.Equal(m.Enemies.Count, active.Length);
        Assert.All(m.Enemies, e => Assert.Equal(MonsterFSM.FullHealth, e.currentHP));
    }

    [Fact]
    public void A_team_slower_than_the_walk_in_stands_exactly_on_its_places_when_the_battle_starts()
    {
        using var w = new TeamBattleWorld();
        Assert.True(w.RunToStage(1, 5.0));
        var m = w.Manager;
        foreach (var ally in m.Allies)
        {
            ally.transform.position = new Vector3(-60f, 0f, 0f);
        }

        // The stage loop starts the battle at the beginning of a frame's routines, before the units and the physics.
        Assert.True(w.Host.RunUntil(() => m.stageState == StageStae.Battle, 6.0));
        for (var i = 0; i < m.Allies.Count; i++)
        {
            var at = m.Allies[i].transform.position;
            var marker = m.AlliesStartPos[i].position;
            Assert.Equal((marker.x, marker.y), (at.x, at.y));
        }
    }

    [Fact]
    public void Leaving_with_the_whole_team_fallen_goes_back_to_the_main_screen()
    {
        using var w = new TeamBattleWorld();
        Assert.True(w.RunToStage(1, 5.0));
        var m = w.Manager;
        foreach (var ally in m.Allies.Concat(m.AllyDinos).ToArray())
        {
            ally.Fight_Hit(MonsterFSM.FullHealth);
        }

        w.Host.Advance(30.0);
        Assert.Equal(1, m.StageNumber);
        Assert.Empty(m.Allies);

        w.Host.SceneLoads.Clear();
        var leave = GameObject.Find("BackBtn")!.GetComponent<Kelbrin.Platform.UI.Button>()!;
        leave.onClick.Invoke();
        leave.onClick.Invoke();
        w.Host.Advance(1.0);
        Assert.Equal([Kelbrin.Content.Scenes.BbbattleNewSceneBuilder.LeadsBackTo], w.Host.SceneLoads.Select(s => s.name).Where(n => n != "LoadingScene"));
    }
}
