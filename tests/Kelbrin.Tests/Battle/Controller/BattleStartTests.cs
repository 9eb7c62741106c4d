/*
 * Opens a defence or boss battle and checks what the controller sets up: backdrop, field position,
 * team, banner and critical flag. A defence field waits at its start point and then scrolls to the
 * end point, so that test steps through time, while a boss field is checked with no time advanced.
 * The critical-flag test loads the battle scene a second time, so that the controller starts with
 * the changed ruby level.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Battle.Controller;

/// <summary>The battle's start: the team on its formation, the backdrop, the scroll-in or the jump, the start banner
/// and the shared critical flag.</summary>
[Collection(GameCollection.Name)]
public sealed class BattleStartTests
{
    [Fact]
    public void A_defence_battle_places_the_team_shows_its_map_and_scrolls_in_after_three_seconds()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 2, stage: 3);
        var ct = w.Controller;
        Assert.NotNull(ct.BG_3[0]);
        Assert.Equal((2, 2, false), (w.State.SceneNumber, ct.mapNumber, ct.gameFinished));
        Assert.Same(ct.BG_3[0], ct.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(3, GameObject.FindWithTag("Nest")!.transform.childCount);
        Assert.False(ct.Boss_TimeCount_obj is { activeSelf: true });
        Assert.False(ct.ScalerAni!.enabled);

        var field = ct.MovingScalerObject!;
        Assert.Equal(ct.SceneStartPoint!.position, field.position);
        // 2.9 and then 3.1 seconds lie on both sides of the start of the scroll; 1.5 seconds
        // later, at 4.6, the field has arrived.
        w.Host.Advance(2.9);
        Assert.Equal(ct.SceneStartPoint.position, field.position);
        w.Host.Advance(0.2);
        Assert.True(field.position.x > ct.SceneStartPoint.position.x);
        w.Host.Advance(1.5);
        Assert.Equal(ct.SceneEndPoint!.position, field.position);

        // The team rode in with the field: each dinosaur stands on its place of the formation.
        var places = GameObject.FindWithTag("Player")!.transform.GetChild(w.State.campNumber);
        var team = GameObject.FindWithTag("Nest")!.transform;
        for (var i = 0; i < team.childCount; i++)
        {
            Assert.Equal(places.GetChild(w.State.campPos[i]).position.x, team.GetChild(i).position.x, 3);
        }
    }

    [Fact]
    public void A_boss_battle_stands_at_the_end_point_at_once_with_its_view_animator_on()
    {
        using var w = new BattleWorld(withContent: true).Boss(boss: 13);
        var ct = w.Controller;
        Assert.NotNull(ct.BG_2[0]);
        // No time is advanced first, so the field has to be at the end point from the start,
        // without the scroll.
        Assert.Equal(ct.SceneEndPoint!.position, ct.MovingScalerObject!.position);
        Assert.True(ct.ScalerAni!.enabled);
        Assert.Equal(1, ct.mapNumber);
        Assert.Same(ct.BG_2[0], ct.GetComponent<SpriteRenderer>()!.sprite);
    }

    /// <summary>
    /// A stage is shown by its own number, but a boss by its number plus one: boss 4 reads as
    /// ADVENTURE 5.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Defence, 3, "STAGE3")]
    [InlineData(BattleType.Boss, 4, "ADVENTURE 5")]
    public void The_start_banner_names_the_battle_then_goes(BattleType type, int number, string words)
    {
        using var w = new BattleWorld();
        // The discard lets the conditional stand as a statement; only opening the battle matters,
        // not the returned world.
        _ = type == BattleType.Boss ? w.Boss(boss: number) : w.Defence(stage: number);
        w.Host.Advance(0.6);
        var main = GameObject.FindWithTag("MainCanvas")!.transform;
        // Collects the texts under the active children only, so words on hidden panels do not
        // count as shown.
        var shown = Enumerable.Range(0, main.childCount).Select(main.GetChild).Where(t => t.gameObject.activeSelf)
            .SelectMany(t => t.GetComponentsInChildren<UIText>()).Select(t => t.text).ToArray();
        Assert.Contains(words, shown);

        w.Host.Advance(3f);
        Assert.Null(MainWorld.Seek("SceneManager/Intro/StartBanner"));
        Assert.DoesNotContain(Enumerable.Range(0, main.childCount).Select(main.GetChild), t => t.gameObject.activeSelf);
    }

    /// <summary>
    /// Rates 0 and 100 are the two ends, where the result is certain whatever number is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void Every_press_and_release_rolls_the_critical_flag_at_the_ruby_rate(int rubyLv, bool critical)
    {
        using var w = new BattleWorld().Defence();
        ExtraSaveFileManager.instance!.rubyLv = rubyLv;
        // The battle is already open when the level changes, so it is loaded again for the
        // controller to take the new rate. The controller is fetched after that, as the earlier
        // one belongs to the old scene.
        SceneManager.LoadScene(BattleSceneBuilder.Name);
        w.Host.RunFrames(3);
        var ct = w.Controller;
        Assert.Equal(rubyLv, ct.critRateFactor);
        Assert.False(ct.BattleCrit);

        // Rolls are recognised by their range of 0 to 100 and counted beforehand, so earlier ones
        // do not matter.
        var rolls = w.Host.Random.Draws.Count(d => d.Kind == "int" && d.Min == 0 && d.Max == 100);
        w.Host.PressPointer(new Vector2(640f, 200f));
        w.Host.RunFrames(1);
        Assert.Equal(critical, ct.BattleCrit);
        w.Host.RunFrames(5);
        w.Host.ReleasePointer();
        w.Host.RunFrames(1);
        Assert.Equal(critical, ct.BattleCrit);
        // One roll for the press and one for the release; the five frames of holding in between
        // add none.
        Assert.Equal(rolls + 2, w.Host.Random.Draws.Count(d => d.Kind == "int" && d.Min == 0 && d.Max == 100));
    }
}
