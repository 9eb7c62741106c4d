/*
 * Checks the crystal tower of the defence battle: its health and fall, its gauge and the shot it
 * charges while pressed. Tests change hpGage directly and then run frames, because the tower
 * reacts to its health in its update and not at the moment of the change. Its tag matters beyond
 * the tower itself, since archers look for targets by tag. One test covers BulletTest, a separate
 * shot that needs a moment before it reacts to contact.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Defence;

[Collection(GameCollection.Name)]
public sealed class TowerTests
{
    /// <summary>
    /// The first world is disposed before the boss battle opens, so the search there cannot find
    /// the earlier tower.
    /// </summary>
    [Fact]
    public void The_tower_stands_with_full_health_in_a_defence_battle_only()
    {
        using (var w = new BattleWorld(withContent: true).Defence())
        {
            var tower = DefenceFixtures.Tower();
            Assert.Equal((650f, 650f), (tower.hpGage, tower.maxHp));
            Assert.Equal("Dino", tower.tag);
        }

        using (new BattleWorld(withContent: true).Boss())
        {
            Assert.Null(GameObject.Find("CristalTower"));
        }
    }

    /// <summary>
    /// The blow overshoots, 10 - 15 = -5, and both the health and the bar must end at 0. The tower
    /// then loses its "Dino" tag, collider, stat canvas and mouth, and the battle is lost. The
    /// further frames and the direct HpGage call show that going through the fall again changes
    /// nothing.
    /// </summary>
    [Fact]
    public void Falling_from_10_to_minus_5_reports_once_shows_0_and_is_no_longer_a_target()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var tower = DefenceFixtures.Tower();
        tower.hpGage = 10f;
        w.Host.RunFrames(1);

        tower.hpGage -= 15f;
        w.Host.RunFrames(3);
        tower.HpGage();

        Assert.True(tower.defeat);
        Assert.True(tower.dead);
        Assert.True(w.Controller.gameFinished, "the fall loses the battle");
        Assert.Equal(0f, tower.hpGage);
        Assert.Equal(0f, tower.transform.Find("Char_StatCanvas/HpBar")!.GetComponent<Bar_HP>()!.Value);
        Assert.Equal("DinoDead", tower.tag);
        Assert.False(tower.GetComponent<Collider2D>()!.enabled);
        Assert.False(tower.transform.Find("Char_StatCanvas")!.gameObject.activeSelf);
        Assert.False(tower.transform.Find("Mouth")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_test_shot_arms_after_0_3_s_and_then_goes_at_its_first_contact()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var at = DefenceFixtures.FarAway;
        var go = new GameObject("TestShot");
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        // Without gravity the shot stays where it is, so the wall placed at the same spot is sure
        // to touch it.
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var test = go.AddComponent<BulletTest>();
        w.Host.Advance(0.25);
        Assert.False(test.x);
        // The checks fall on either side of the delay: 0.25 s is too early, 0.35 s is past it.
        w.Host.Advance(0.1);
        Assert.True(test.x);

        var wall = new GameObject("Wall");
        wall.transform.position = at;
        wall.AddComponent<BoxCollider2D>().isTrigger = true;
        w.Host.RunFrames(2);

        Assert.False(Object.IsAlive(go));
    }

    /// <summary>
    /// Between the change and the next frame the bar still shows 650; only the update carries 650 -
    /// 40 = 610 over to it.
    /// </summary>
    [Fact]
    public void Contact_damage_shows_on_the_gauge_the_next_frame()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var tower = DefenceFixtures.Tower();
        var bar = tower.transform.Find("Char_StatCanvas/HpBar")!.GetComponent<Bar_HP>()!;
        w.Host.RunFrames(1);

        tower.hpGage -= 40f;
        Assert.Equal(650f, bar.Value);
        w.Host.RunFrames(1);

        Assert.Equal(610f, bar.Value);
    }

    /// <summary>
    /// Pressing the tower starts a charge as its child; letting go destroys that and leaves a
    /// separate shot, found by the "(Clone)" name that Instantiate gives.
    /// </summary>
    [Fact]
    public void A_charge_held_1_5_s_leaves_two_and_a_half_times_as_big_flying_right_at_20()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var tower = DefenceFixtures.Tower();
        var template = (GameObject)Kelbrin.Platform.Resources.Resources.Load(DefenceTemplates.KiShot, typeof(GameObject))!;
        w.Host.PressPointer(MainWorld.ScreenOf(tower.gameObject));
        w.Host.RunFrames(1);
        var charge = tower.GetComponentInChildren<KiScript>();
        Assert.NotNull(charge);

        w.Host.Advance(1.5);
        w.Host.ReleasePointer();
        w.Host.RunFrames(1);

        var shot = GameObject.Find("KiShot(Clone)")!;
        // Growth follows the time held, so the comparison to one decimal leaves room for a frame
        // more or less. The first child is scaled on its own and must also reach 2.5.
        Assert.Equal(template.transform.localScale.x * 2.5f, shot.transform.localScale.x, 1);
        Assert.Equal(2.5f, shot.transform.GetChild(0).localScale.x, 1);
        Assert.Equal(new Vector2(20f, 0f), shot.GetComponent<Rigidbody2D>()!.velocity);
        Assert.False(Object.IsAlive(charge));
    }
}
