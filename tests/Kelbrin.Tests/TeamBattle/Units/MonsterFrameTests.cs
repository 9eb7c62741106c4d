using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Units;

/// <summary>The monster unit's state machine frame by frame: what runs at once, what resumes in the same frame, the
/// attack cadence and the stillness the cadence depends on.</summary>
[Collection(GameCollection.Name)]
public sealed class MonsterFrameTests
{
    [Fact]
    public void A_new_unit_searches_at_once_and_walks_in_the_next_frame_without_a_lost_frame()
    {
        using var w = new UnitWorld();
        var target = UnitWorld.Unit("Enemy00", new Vector2(10f, 0f));
        target.enabled = false;
        w.Snapshot(target);

        // Creation runs the search up to its first wait: the target and Move are there before any frame.
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero);
        Assert.Equal(CharacterState.Move, unit.state);
        Assert.Same(target.transform, unit.targetTF);
        Assert.Equal(10f, unit.distance);

        // The Idle routine running meanwhile ends at its next check and the Move routine starts in that same frame.
        w.Frames(1);
        Assert.Equal(new Vector2(4f, 0f), unit.myRb!.velocity);
        Assert.True(unit.myAnimator!.GetBool(FSM_Base.MoveBool));
    }

    [Fact]
    public void A_state_whose_routine_ends_each_frame_runs_once_every_frame()
    {
        using var w = new UnitWorld();
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero);
        w.Frames(1);
        unit.SetState(CharacterState.Hit);
        var before = w.LogCount("Hit");
        w.Frames(30);

        // The Idle routine sees the change at its next check; from then on the Hit routine ends after one frame
        // and the loop starts it again in that same frame, so "Hit" comes once per frame.
        Assert.InRange(w.LogCount("Hit") - before, 29, 30);
        Assert.Equal(Vector2.zero, unit.myRb!.velocity);
    }

    [Fact]
    public void A_short_range_unit_of_power_100_kills_a_still_unit_with_its_third_hit_one_second_apart()
    {
        using var w = new UnitWorld();
        var target = UnitWorld.Unit("Enemy00", new Vector2(1.2f, 0f));
        target.enabled = false;
        w.Manager.Enemies.Add(target);
        w.Snapshot(target);
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero);
        unit.attackPower = 100;

        var hits = new List<int>();
        var last = target.currentHP;
        for (var frame = 1; frame <= 200 && target.state != CharacterState.Dead; frame++)
        {
            w.Frames(1);
            if (target.currentHP != last)
            {
                hits.Add(frame);
                last = target.currentHP;
            }
        }

        // Contact in the first frame's approach, the first hit as the attack starts, then one a second.
        Assert.Equal(3, hits.Count);
        Assert.InRange(hits[1] - hits[0], 60, 61);
        Assert.InRange(hits[2] - hits[1], 60, 61);
        Assert.Equal(0, target.currentHP);
        Assert.Equal(CharacterState.Dead, target.state);
        Assert.Empty(w.Manager.Enemies);
        Assert.Equal(StageStae.Victory, w.Manager.stageState);

        // After the kill the attacker stands out the rest of that second before it searches again.
        Assert.Equal(CharacterState.Idle, unit.state);
    }

    [Fact]
    public void Two_solid_units_that_walked_into_a_fight_stay_bit_exactly_still_so_neither_breaks_off()
    {
        using var w = new UnitWorld();
        var enemy = UnitWorld.Unit("Enemy00", new Vector2(4f, 0.3f));
        var ally = UnitWorld.Unit("AllyMelee", Vector2.zero);
        enemy.attackPower = 0;
        ally.attackPower = 0;
        w.Snapshot(ally, enemy);
        Assert.True(w.Host.RunUntil(() => ally.state == CharacterState.Attack && enemy.state == CharacterState.Attack, 3.0));
        w.Frames(2);
        var a = ally.transform.position;
        var e = enemy.transform.position;

        for (var second = 0; second < 6; second++)
        {
            w.Frames(60);
            Assert.Equal(CharacterState.Attack, ally.state);
            Assert.Equal(CharacterState.Attack, enemy.state);
            Assert.Equal((a.x, a.y), (ally.transform.position.x, ally.transform.position.y));
            Assert.Equal((e.x, e.y), (enemy.transform.position.x, enemy.transform.position.y));
        }
    }

    [Theory]
    [InlineData(1.5f, CharacterState.Attack)]
    [InlineData(1.5001f, CharacterState.Move)]
    [InlineData(20f, CharacterState.Move)]
    public void At_exactly_the_stopping_distance_the_unit_attacks(float gap, CharacterState expected)
    {
        using var w = new UnitWorld();
        var target = UnitWorld.Unit("Enemy00", new Vector2(gap, 0f), solid: false);
        target.enabled = false;
        w.Snapshot(target);
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero, solid: false);
        unit.walkSpeed = 0f;
        unit.lookRadius = 20f;
        unit.myMonsterMove!.enabled = false;
        unit.SetState(CharacterState.Move);
        unit.MoveToEnemy();
        Assert.Equal(expected, unit.state);
    }

    [Fact]
    public void The_search_takes_the_nearest_living_opponent_and_the_first_of_equally_near_ones()
    {
        using var w = new UnitWorld();
        var own = UnitWorld.Unit("AllyMelee", new Vector2(1f, 0f));
        var dead = UnitWorld.Unit("Enemy00", new Vector2(2f, 0f));
        var first = UnitWorld.Unit("Enemy00", new Vector2(0f, 5f));
        var second = UnitWorld.Unit("Enemy01", new Vector2(0f, -5f));
        foreach (var u in new[] { own, dead, first, second })
        {
            u.enabled = false;
        }

        dead.state = CharacterState.Dead;
        w.Snapshot(own, dead, first, second);
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero);
        Assert.Same(first.transform, unit.targetTF);
        Assert.Equal(5f, unit.distance);

        // With no living opponent left the state and the old target stay as they were.
        w.Snapshot(own, dead);
        unit.state = CharacterState.Attack;
        unit.FindTarget();
        Assert.Equal(CharacterState.Attack, unit.state);
        Assert.Same(first.transform, unit.targetTF);
    }

    [Fact]
    public void A_tower_never_walks_and_stays_in_move_with_a_target_in_sight_but_out_of_reach()
    {
        using var w = new UnitWorld();
        var target = UnitWorld.Unit("Enemy00", new Vector2(15f, 0f));
        target.enabled = false;
        w.Snapshot(target);
        var tower = UnitWorld.Unit("AllyTower", Vector2.zero);
        w.Frames(120);
        Assert.Equal(CharacterState.Move, tower.state);
        Assert.True(tower.myAnimator!.GetBool(FSM_Base.MoveBool));
        Assert.Equal(Vector2.zero, tower.myRb!.velocity);
        Assert.Equal(0f, tower.transform.position.x);

        target.transform.position = new Vector3(10f, 0f, 0f);
        w.Frames(2);
        Assert.Equal(CharacterState.Attack, tower.state);
    }

    [Theory]
    [InlineData(0f, 3f, 1f)]
    [InlineData(-0f, -3f, 1f)]
    [InlineData(-2f, 0f, -1f)]
    [InlineData(2f, 0f, 1f)]
    public void The_picture_faces_the_target_and_a_target_straight_above_or_below_counts_as_to_the_right(float dx, float dy, float facing)
    {
        using var w = new UnitWorld();
        var target = UnitWorld.Unit("Enemy00", new Vector2(dx, dy), solid: false);
        target.enabled = false;
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero, solid: false);
        var look = unit.transform.GetChild(0);
        look.localScale = new Vector3(-1f, 1f, 1f);
        unit.targetTF = target.transform;
        unit.changeScaleDirection();
        Assert.Equal(facing, look.localScale.x);
        Assert.Equal(1f, look.localScale.y);
    }

    [Fact]
    public void A_unit_standing_on_its_target_gets_no_velocity_rather_than_an_undefined_one()
    {
        Assert.Equal(Vector3.zero, MonsterFSM.SetDestinationVector(new Vector2(3f, 4f), new Vector2(3f, 4f)));
        Assert.Equal(Vector3.zero, CharacterFSM.SetDestinationVector(new Vector2(3f, 4f), new Vector2(3f, 9f)));
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), MonsterFSM.SetDestinationVector(Vector2.zero, new Vector2(3f, 4f)));
    }
}
