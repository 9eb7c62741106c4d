/*
 * Works the team screen through presses, pointer moves and drags, and reads the outcome from the
 * shared state: battleInv holds a roster slot for each place, and sharedCampPosNumber names the
 * place filled next. SelectWorld boots the game and Camp opens the screen with a given team and
 * current place, so state that opening should react to is set before Camp is called. The power
 * text and the side panel refresh on a timer, which is why those tests advance time before reading
 * them.
 */
using Kelbrin.Battle;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Select;

/// <summary>The team screen on the headless host: places pressed and filled from the roster boxes, the start control,
/// the formation switch, the team's power and the drag of the side picture onto a place.</summary>
[Collection(GameCollection.Name)]
public sealed class CampScreenTests
{
    /// <summary>
    /// Marks a place with no dinosaur; other entries are roster slot numbers.
    /// </summary>
    private const int E = ControlTowerScript.EmptyTeamEntry;

    [Fact]
    public void A_pressed_place_is_emptied_and_current_and_the_next_box_fills_it_and_moves_on()
    {
        using var w = new SelectWorld().Boot().Camp([0, 1, 2, 3, E, E], current: 4);

        // Place 2 loses its dinosaur and becomes current in place of 4, so the box pressed next
        // fills 2 and moves on to 3, although 3 is taken.
        w.Press(SelectWorld.Place(2));
        Assert.Equal(E, w.State.battleInv[2]);
        Assert.Equal(2, w.State.sharedCampPosNumber);
        Assert.Equal("spot", SelectWorld.Place(2).tag);

        w.Press(SelectWorld.Box(5));
        Assert.Equal([0, 1, 5, 3, E, E], w.State.battleInv);
        Assert.Equal(3, w.State.sharedCampPosNumber);
        Assert.Equal(5, w.State.invennumberShared);
        // A placed dinosaur's box is locked and dimmed, so it cannot be pressed onto a second
        // place.
        Assert.False(SelectWorld.Box(5).GetComponent<Button>()!.interactable);
        Assert.Equal(0.6f, SelectWorld.Box(5).transform.GetChild(0).GetComponent<Image>()!.color.a, 3);
    }

    [Fact]
    public void The_last_place_stays_current_and_a_further_box_replaces_its_dinosaur()
    {
        using var w = new SelectWorld().Boot().Camp([0, 1, 2, 3, 4, E], current: 5);

        // Place 5 is the last, so the current place stays at 5 instead of moving to 6, and the
        // next box overwrites slot 6 with 7.
        w.Press(SelectWorld.Box(6));
        Assert.Equal((6, 5), (w.State.battleInv[5], w.State.sharedCampPosNumber));

        w.Press(SelectWorld.Box(7));
        Assert.Equal([0, 1, 2, 3, 4, 7], w.State.battleInv);
        Assert.Equal(5, w.State.sharedCampPosNumber);
    }

    [Fact]
    public void Start_is_pressable_only_while_some_place_is_filled()
    {
        using var w = new SelectWorld().Boot().Camp();
        var start = SelectWorld.ButtonOf("StartBtn");
        Assert.False(start.interactable);

        w.Press(SelectWorld.Box(3));
        Assert.True(start.interactable);
        Assert.Equal(3, w.State.battleInv[0]);

        // Pressing the filled place empties it again, which takes the team back to nobody and
        // locks the start control.
        w.Press(SelectWorld.Place(0));
        Assert.Equal(SelectWorld.Empty, w.State.battleInv);
        Assert.False(start.interactable);
    }

    // World x of the press; the roster boxes lie left of 4.58.
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.58f, false)]
    [InlineData(6f, false)]
    public void A_box_press_counts_only_left_of_world_x_4_58(float worldX, bool places)
    {
        using var w = new SelectWorld().Boot().Camp();
        var box = SelectWorld.Box(4).GetComponent<Inven_Box_Camp>()!;
        // The press is judged by the pointer's world position, so the pointer is moved and a frame
        // run before the handler is called.
        w.Host.MovePointer(SelectWorld.Screen(new Vector3(worldX, 0f, 0f)));
        w.Host.RunFrames(1);

        // Called directly, because a real click at these points need not land on the box. The
        // limit itself is excluded: 4.5 places the dinosaur, 4.58 does not.
        box.SelectedMonster();

        Assert.Equal(places ? 4 : E, w.State.battleInv[0]);
        Assert.Equal(places, !SelectWorld.Box(4).GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_roster_boxes_lie_left_of_the_press_limit_and_the_places_right_of_it()
    {
        using var w = new SelectWorld().Boot().Camp();
        var view = SelectWorld.Named("RosterView").GetComponent<RectTransform>()!;
        // Right edge in world units: the centre plus half the width, scaled from canvas to world.
        var right = view.transform.position.x + (view.rect.width / 2f * view.transform.lossyScale.x);
        Assert.InRange(right, 4f, Inven_Box_Camp.PressLimit - 0.1f);
        for (var p = 0; p < 6; p++)
        {
            // The left edge of the place's collider, not its centre, has to clear the limit.
            var area = SelectWorld.Place(p).GetComponent<Kelbrin.Platform.Physics.BoxCollider2D>()!;
            Assert.True(SelectWorld.Place(p).transform.position.x - (area.size.x / 2f) > Inven_Box_Camp.FillLimit);
        }
    }

    [Fact]
    public void The_formation_opens_at_the_first_whatever_the_last_choice_and_cycles()
    {
        using var w = new SelectWorld().Boot();
        // Left over from an earlier choice; opening the screen must put it back to 0.
        w.State.campNumber = 2;
        w.Camp();
        var cycle = SelectWorld.Named("FormationBtn").GetComponent<CampSelectBtn>()!;
        Assert.Equal((0, 0), (cycle.f, w.State.campNumber));

        var seen = new List<(int F, int Camp, int Shown)>();
        for (var i = 0; i < 3; i++)
        {
            w.Press(cycle.gameObject);
            // Records the button's own index, the shared choice and the first visible mode
            // together, so the three cannot drift apart unnoticed. After 2 the cycle wraps to 0.
            seen.Add((cycle.f, w.State.campNumber, Array.FindIndex(cycle.mode, m => m!.activeSelf)));
        }

        Assert.Equal([(1, 1, 1), (2, 2, 2), (0, 0, 0)], seen);
        Assert.Equal(1, cycle.mode.Count(m => m!.activeSelf));
    }

    [Fact]
    public void Places_naming_a_released_dinosaur_or_no_slot_are_emptied_on_opening()
    {
        // Slot 9 holds no dinosaur; 35 and 499 name no roster slot at all.
        using var w = new SelectWorld().Boot().Camp([9, 0, 35, 499, 7, E]);

        Assert.Equal([E, 0, E, E, 7, E], w.State.battleInv);
        // The sum of the two entries that remain, slots 0 and 7; emptied places add nothing.
        Assert.Equal("DinoPower : 207", SelectWorld.Named("DinoPower_def").GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_team_power_follows_the_places_twice_a_second()
    {
        using var w = new SelectWorld().Boot().Camp();
        var power = SelectWorld.Named("DinoPower_def").GetComponent<Text>()!;
        Assert.Equal("DinoPower : 0", power.text);

        w.Press(SelectWorld.Box(1));
        w.Press(SelectWorld.Box(2));
        // Long enough for the half-second refresh to pick up both presses.
        w.Host.Advance(0.5);

        // 101.75 and 102.75, each truncated.
        Assert.Equal("DinoPower : 203", power.text);
    }

    [Fact]
    public void A_dragged_picture_lands_on_the_one_place_under_the_release_and_leaves_every_other()
    {
        // Slot 1 stands on two places, 0 and 4, so the drop also shows that both old entries are
        // cleared.
        using var w = new SelectWorld().Boot().Camp([1, E, E, E, 1, E]);
        w.State.invennumberShared = 1;

        w.Host.PressPointer(MainWorld.ScreenOf(SelectWorld.Named("DragSource")));
        w.Host.RunFrames(1);
        // The picture crosses places 2 and 5 on its way to 3; passing over a place must not fill
        // it, so the team is compared once more before the release.
        foreach (var p in new[] { 2, 5, 3 })
        {
            w.Host.MovePointer(MainWorld.ScreenOf(SelectWorld.Place(p)));
            w.Host.Advance(0.1);
        }

        Assert.Equal([1, E, E, E, 1, E], w.State.battleInv);
        w.Host.ReleasePointer();
        w.Host.Advance(0.1);

        Assert.Equal([E, E, E, 1, E, E], w.State.battleInv);
        // The dragged picture must be gone from view after the drop.
        Assert.DoesNotContain(Object.FindObjectsOfType<CampImgInstance>(), c => c.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_picture_let_go_over_no_place_changes_nothing()
    {
        using var w = new SelectWorld().Boot().Camp([2, E, E, E, E, E]);
        // The picture carries slot 4, which is not in the team, so a wrong drop would show up in
        // battleInv.
        w.State.invennumberShared = 4;

        w.Host.PressPointer(MainWorld.ScreenOf(SelectWorld.Named("DragSource")));
        w.Host.Advance(0.1);
        w.Host.ReleasePointer();
        w.Host.Advance(0.1);

        Assert.Equal([2, E, E, E, E, E], w.State.battleInv);
    }

    [Fact]
    public void The_places_and_the_drag_handle_are_pressable_targets_for_tools()
    {
        using var w = new SelectWorld().Boot().Camp();
        var names = Kelbrin.Platform.UI.Automation.UiTargetCollector.Collect(w.Host.World).Select(t => t.Name).ToArray();

        // Tools find these controls by object name, so renaming a place or the handle breaks them.
        Assert.All(Enumerable.Range(0, 6), p => Assert.Contains("Spot" + p, names));
        Assert.Contains("DragSource", names);
        Assert.Contains("StartBtn", names);
    }

    [Fact]
    public void A_boss_battle_shows_adventure_and_the_boss_in_the_side_panel()
    {
        using var w = new SelectWorld().Boot();
        w.State.battleType = BattleType.Boss;
        // Boss numbers count from 0 while the panel counts from 1, so 4 reads "5" below.
        w.State.bossNumber = 4;
        w.Camp();
        w.Press(SelectWorld.Box(0));
        // Gives the side panel time to refresh before its texts are read.
        w.Host.Advance(0.3);

        Assert.Equal("ADVENTURE", SelectWorld.Named("MapName").GetComponent<Text>()!.text);
        Assert.Equal("5", SelectWorld.Named("StageLv").GetComponent<Text>()!.text);
    }
}
