/*
 * Follows monster units through damage, death, shooting and the walk to a stage marker, on the
 * 60-frames-a-second UnitWorld. Several tests switch the unit's state machine off and call the
 * animator or mover directly, so that no search or attack of its own disturbs the result. Expected
 * frame counts come from speeds and waits in seconds, rounded to whole frames.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Units;

/// <summary>Damage, the death blink, the fire shot and the stage walk of monster units.</summary>
[Collection(GameCollection.Name)]
public sealed class MonsterLifeTests
{
    [Fact]
    public void The_health_bar_shows_at_the_first_hit_and_300_damage_kills_and_every_later_hit_reports_again()
    {
        using var w = new UnitWorld();
        var unit = UnitWorld.Unit("Enemy00", Vector2.zero);
        // The second enemy keeps the list from running empty when the first dies; an empty list
        // would turn the stage from Battle to Victory.
        var other = UnitWorld.Unit("Enemy00", new Vector2(0f, 3f));
        w.Manager.Enemies.AddRange([unit, other]);
        Assert.False(unit.HP_Bar_script!.gameObject.activeSelf);

        unit.Fight_Hit(100);
        Assert.True(unit.HP_Bar_script.gameObject.activeSelf);
        Assert.Equal(200, unit.HP_Bar_script.Value);
        Assert.Equal(CharacterState.Idle, unit.state);

        unit.Fight_Hit(200);
        Assert.Equal(0, unit.currentHP);
        Assert.Equal(CharacterState.Dead, unit.state);
        Assert.False(unit.HP_Bar_script.gameObject.activeSelf);
        Assert.Equal([other], w.Manager.Enemies);
        Assert.Equal(StageStae.Battle, w.Manager.stageState);

        // A dead unit hit again reports again; the list no longer holds it and stays as it is.
        unit.Fight_Hit(5);
        Assert.Equal([other], w.Manager.Enemies);
        Assert.Equal(0, unit.currentHP);
    }

    /// <summary>
    /// At 60 frames a second the slump takes 18 frames. Each wait of 0.07 s is 4.2 frames and so
    /// ends on the fifth, making 18 + 8 × 5 = 58 in all. The limit of 300 frames turns a death that
    /// never finishes into a failed assertion instead of an endless loop.
    /// </summary>
    [Fact]
    public void The_death_plays_its_slump_then_blinks_for_0_56_s_and_switches_the_unit_off_ready_to_be_shown_again()
    {
        using var w = new UnitWorld();
        var unit = UnitWorld.Unit("Enemy00", Vector2.zero);
        w.Frames(2);
        var look = unit.transform.GetChild(0).gameObject;
        unit.Fight_Hit(300);

        var frames = 0;
        var toggles = 0;
        var shown = look.activeSelf;
        while (unit.gameObject.activeSelf && frames < 300)
        {
            w.Frames(1);
            frames++;
            // Changes count only while the unit itself is on, so the frame that switches it off
            // adds none: eight waits have seven toggles between them.
            if (unit.gameObject.activeSelf && look.activeSelf != shown)
            {
                toggles++;
                shown = look.activeSelf;
            }
        }

        // The trigger set again every frame must not restart the slump, or the blink would never begin.
        Assert.False(unit.gameObject.activeSelf);
        Assert.Equal(7, toggles);

        // The slump (0.3 s) and eight waits of 0.07 s, each ending at the first frame at or after its end.
        Assert.InRange(frames, 56, 60);

        // Placed again by a pool while its state machine is still off, it shows its idle pose at once.
        unit.enabled = false;
        unit.gameObject.SetActive(true);
        Assert.True(look.activeInHierarchy);
        Assert.True(unit.myAnimator!.isActiveAndEnabled);
        Assert.Equal(CharacterState.Dead, unit.state);
        unit.enabled = true;
        Assert.Equal(CharacterState.Idle, unit.state);
    }

    /// <summary>
    /// At 20 a second the shot could cover about 13 units in the 40 frames, well past both enemies,
    /// yet its lifetime of one second is not over. Being switched off by then therefore means it
    /// hit something, and the untouched unit at 7 shows that it ended at the first opponent.
    /// </summary>
    [Fact]
    public void A_shot_flies_through_its_own_team_hurts_the_first_opponent_once_and_goes_back_to_its_pool()
    {
        using var w = new UnitWorld();
        var shooter = UnitWorld.Unit("AllyRanged", Vector2.zero);
        var friend = UnitWorld.Unit("AllyMelee", new Vector2(3f, 0f), solid: false);
        var enemy = UnitWorld.Unit("Enemy00", new Vector2(6f, 0f));
        var behind = UnitWorld.Unit("Enemy00", new Vector2(7f, 0f));
        foreach (var u in new[] { shooter, friend, enemy, behind })
        {
            u.enabled = false;
        }

        w.Frames(1);
        var animator = shooter.myMonsterAnimator!;
        // The shooter's state machine is off, so the aim has to be set by hand before firing.
        animator.TargetTf = enemy.transform;
        animator.dinosAttack();
        var shot = w.Shots.pooledObjects.Single(o => o.activeSelf);
        Assert.Equal(20f, shot.GetComponent<Rigidbody2D>()!.velocity.magnitude, 3);

        w.Frames(40);
        Assert.False(shot.activeSelf);
        Assert.Equal(300, friend.currentHP);
        Assert.Equal(300 - shooter.attackPower, enemy.currentHP);
        Assert.Equal(300, behind.currentHP);
    }

    /// <summary>
    /// The target at 30 is out of reach for a shot that covers 20 × 1 = 20 units. It is still on
    /// after 59 frames and off after 61, and its last position stays readable once it is inactive.
    /// </summary>
    [Fact]
    public void A_shot_that_meets_nothing_lives_one_second()
    {
        using var w = new UnitWorld();
        var shooter = UnitWorld.Unit("AllyRanged", Vector2.zero);
        shooter.enabled = false;
        var far = new GameObject("Far").transform;
        far.position = new Vector3(0f, 30f, 0f);
        shooter.myMonsterAnimator!.TargetTf = far;
        shooter.myMonsterAnimator.dinosAttack();
        var shot = w.Shots.pooledObjects.Single(o => o.activeSelf);
        var from = shooter.myMonsterAnimator.MouthTf!.position.y;
        w.Frames(59);
        Assert.True(shot.activeSelf);
        w.Frames(2);
        Assert.False(shot.activeSelf);
        Assert.InRange(shot.transform.position.y - from, 19f, 20.5f);
    }

    [Fact]
    public void A_shot_before_the_first_aim_is_not_fired()
    {
        using var w = new UnitWorld();
        var shooter = UnitWorld.Unit("AllyRanged", Vector2.zero);
        shooter.myMonsterAnimator!.dinosAttack();
        Assert.DoesNotContain(w.Shots.pooledObjects, o => o.activeSelf);
    }

    /// <summary>
    /// A gap of 10 at 7 a second takes 1.43 s, about 86 frames. A gap of 0.1 is less than one
    /// frame's step of 7 / 60 ≈ 0.117 and is closed at once. Zero frames means the unit is placed
    /// inside StartCoroutine, before the first wait.
    /// </summary>
    [Theory]
    [InlineData(StageStae.Enterance, 10f, 85, 87)]
    [InlineData(StageStae.Victory, 10f, 85, 87)]
    [InlineData(StageStae.Enterance, 0.1f, 0, 0)]
    [InlineData(StageStae.Battle, 10f, 0, 0)]
    [InlineData(StageStae.Moving, 10f, 0, 0)]
    public void The_stage_walk_moves_at_7_a_second_and_otherwise_puts_the_unit_on_its_marker_at_once(StageStae phase, float gap, int minFrames, int maxFrames)
    {
        using var w = new UnitWorld();
        w.Manager.stageState = phase;
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero, solid: false);
        unit.enabled = false;
        var marker = new GameObject("Marker").transform;
        marker.position = new Vector3(gap, 0f, 0f);
        unit.myMonsterMove!.StartCoroutine(unit.myMonsterMove.MoveTo(marker));

        var frames = 0;
        while (unit.transform.position != marker.position && frames < 200)
        {
            w.Frames(1);
            frames++;
        }

        Assert.InRange(frames, minFrames, maxFrames);
        Assert.Equal(marker.position, unit.transform.position);
        Assert.Equal(CharacterState.Idle, unit.state);
    }

    /// <summary>
    /// Half a second of walking covers only 3.5 units, so the marker is still far off when the
    /// phase changes. Disabling the mover does not stop its coroutine, which sees Battle when it
    /// next resumes and puts the unit on the marker.
    /// </summary>
    [Fact]
    public void A_walk_cut_short_by_the_battle_ends_exactly_on_the_marker_even_with_the_walker_switched_off()
    {
        using var w = new UnitWorld();
        w.Manager.stageState = StageStae.Enterance;
        var unit = UnitWorld.Unit("AllyMelee", Vector2.zero, solid: false);
        unit.enabled = false;
        var marker = new GameObject("Marker").transform;
        marker.position = new Vector3(-25f, 3f, 21f);
        unit.myMonsterMove!.StartCoroutine(unit.myMonsterMove.MoveTo(marker));
        w.Frames(30);
        Assert.NotEqual(marker.position, unit.transform.position);

        w.Manager.stageState = StageStae.Battle;
        unit.myMonsterMove.enabled = false;
        w.Frames(1);
        Assert.Equal(marker.position, unit.transform.position);
    }
}
