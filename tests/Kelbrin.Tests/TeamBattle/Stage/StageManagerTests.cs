/*
 * Drives the stage manager directly, without its loop, so a change of state comes from the call
 * under test. UnitWorld supplies the manager and places units by name and position. The tests fill
 * the lists by hand or through the circle query, then check list order, the units' enabled flag
 * and stageState.
 */
using Kelbrin.TeamBattle;
using Kelbrin.Tests.TeamBattle.Units;

namespace Kelbrin.Tests.TeamBattle.Stage;

/// <summary>The stage manager's lists, its circle query and its pan, with its stage loop not running.</summary>
[Collection(GameCollection.Name)]
public sealed class StageManagerTests
{
    /// <summary>
    /// The second argument of Discard_Dead is the team: 1 searches the enemies. The repeated report
    /// of a finds nothing to remove, so it can neither drop b nor bring the victory forward; that
    /// comes only when b empties the list.
    /// </summary>
    [Fact]
    public void Death_reports_take_a_unit_off_its_list_once_and_only_the_last_enemy_wins_the_stage()
    {
        using var w = new UnitWorld();
        var m = w.Manager;
        var a = UnitWorld.Unit("Enemy00", Vector2.zero);
        var b = UnitWorld.Unit("Enemy01", new Vector2(2f, 0f));
        m.Enemies.AddRange([a, b]);

        m.Discard_Dead(a, 1);
        Assert.Equal([b], m.Enemies);
        Assert.False(a.enabled);
        Assert.Equal(StageStae.Battle, m.stageState);

        m.Discard_Dead(a, 1);
        Assert.Equal([b], m.Enemies);

        m.Discard_Dead(b, 1);
        Assert.Empty(m.Enemies);
        Assert.Equal(StageStae.Victory, m.stageState);
    }

    [Fact]
    public void A_fallen_ally_leaves_the_team_list_from_its_end_and_a_fallen_tower_stays_listed()
    {
        using var w = new UnitWorld();
        var m = w.Manager;
        var melee = UnitWorld.Unit("AllyMelee", Vector2.zero);
        var other = UnitWorld.Unit("AllyMelee", new Vector2(0f, 2f));
        var tower = UnitWorld.Unit("AllyTower", new Vector2(-3f, 0f));
        // Listing melee twice exposes the search direction: removal from the end leaves melee,
        // other, while removal from the front would leave other, melee.
        m.Allies.AddRange([melee, other, melee]);
        m.AllyDinos.Add(tower);

        m.Discard_Dead(melee, 0);
        Assert.Equal([melee, other], m.Allies);
        m.Discard_Dead(tower, 0);
        Assert.Equal([melee, other], m.Allies);
        Assert.Equal([tower], m.AllyDinos);
        // Team 5 is neither side, so the report changes no list.
        m.Discard_Dead(other, 5);
        Assert.Equal([melee, other], m.Allies);
    }

    [Fact]
    public void The_circle_query_registers_units_within_20_of_the_camera_and_sorts_the_team_by_kind()
    {
        using var w = new UnitWorld();
        var m = w.Manager;
        var near = UnitWorld.Unit("Enemy00", new Vector2(19f, -0.5f));
        var far = UnitWorld.Unit("Enemy00", new Vector2(21f, -0.5f));
        var melee = UnitWorld.Unit("AllyMelee", new Vector2(-5f, -0.5f), solid: false);
        var tower = UnitWorld.Unit("AllyTower", new Vector2(-8f, -0.5f), solid: false);
        // Lowered so that the later check proves that registering an enemy refills its health.
        near.currentHP = 20;
        w.Frames(2);

        m.CheckEnemies();
        Assert.Equal([near], m.Enemies);
        Assert.Equal(MonsterFSM.FullHealth, near.currentHP);
        // Registering also disables the unit, while the one at 21 is left untouched and enabled.
        Assert.False(near.enabled);
        Assert.True(far.enabled);

        m.CheckAllies();
        Assert.Equal([melee], m.Allies);
        Assert.Equal([tower], m.AllyDinos);
        Assert.False(melee.enabled);
    }

    [Fact]
    public void The_pan_eases_the_rig_30_to_the_right_and_ends_exactly_there_in_the_next_stage()
    {
        using var w = new UnitWorld();
        var m = w.Manager;
        var rig = new GameObject("Rig").transform;
        rig.position = new Vector3(5f, 0f, 0f);
        m.myCam = rig;
        // The state is already Moving when StartCoroutine returns, so the coroutine must set it
        // before its first yield.
        m.StartCoroutine(m.CameraMove_IE());
        Assert.Equal(StageStae.Moving, m.stageState);

        var frames = 0;
        // The cap of 300 frames ends the loop if the pan never finishes; the state check below
        // then fails.
        while (m.stageState == StageStae.Moving && frames < 300)
        {
            w.Frames(1);
            frames++;
        }

        Assert.Equal(StageStae.Enterance, m.stageState);
        // Compared exactly, 5 + 30 = 35, so easing that merely comes close is not enough.
        Assert.Equal(new Vector3(35f, 0f, 0f), rig.position);
        Assert.InRange(frames, 60, 75);
    }
}
