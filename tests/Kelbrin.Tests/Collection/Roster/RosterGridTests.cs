/*
 * Checks how the roster grid mirrors the central state: which boxes are filled, which one is
 * marked, and what the detail panel shows. Tests seed a RosterScreen, act by a tap or a direct
 * call, and compare the scene objects with the state. The grid is reached through a static
 * instance, so its release when the screen closes is tested as well.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Collection.Roster;

[Collection(GameCollection.Name)]
public class RosterGridTests
{
    [Fact]
    public void The_grid_shows_30_boxes_in_slot_order_with_pictures_and_levels_of_occupied_slots_only()
    {
        using var r = new RosterScreen(4, selected: 2);
        var grid = GameObject.FindWithTag(InventoryManager.BoxesTag)!;
        Assert.Same(r.Grid.gameObject, grid);
        Assert.Equal(30, grid.transform.childCount);
        for (var i = 0; i < 30; i++)
        {
            var box = grid.transform.GetChild(i);
            Assert.Equal(i, box.GetComponent<Inven_Box>()!.inven_Number);
            Assert.Equal(InventoryManager.IconName, box.GetChild(0).name);
            var icon = box.GetChild(0).GetComponent<Image>()!;
            Assert.Equal(i < 4, icon.sprite is not null);
            Assert.Equal(i < 4, box.GetComponent<Button>()!.interactable);
            Assert.Equal(i < 4 ? "Lv." + (i + 1) : string.Empty, box.Find("Level")!.GetComponent<Text>()!.text);
            Assert.Equal(i == 2, box.Find("Selected")!.gameObject.activeSelf);
        }

        // Slot 2 holds species 2 × 5 = 10, so its box must carry picture 10, and the side image
        // must reuse that same sprite object.
        Assert.Same(InventoryManager.BoxPicture(10), r.Grid.BoxIcon(2)!.sprite);
        Assert.Same(r.Grid.BoxIcon(2)!.sprite, r.Grid.SideImg!.GetComponent<Image>()!.sprite);
        Assert.Equal("D2", RosterScreen.Get<Text>("DetailPanel/DinoName").text);
        // Slot 2 is seeded with experience 10 × 2 = 20 and a maximum of 100 × 3 = 300.
        Assert.Equal("20/300", RosterScreen.Get<Text>("DetailPanel/Exp").text);
    }

    [Fact]
    public void A_tap_selects_an_occupied_box_and_an_empty_box_does_nothing()
    {
        using var r = new RosterScreen(4);
        r.Click(RosterScreen.RosterBoxPath(3));
        Assert.Equal(3, r.State.invennumberShared);
        Assert.True(RosterScreen.Find(RosterScreen.RosterBoxPath(3) + "/Selected").activeSelf);
        Assert.False(RosterScreen.Find(RosterScreen.RosterBoxPath(0) + "/Selected").activeSelf);
        Assert.Equal("Lv.4", RosterScreen.Get<Text>("DetailPanel/Level").text);

        // Calls the box's handler directly because the button of an empty box is not interactable;
        // the handler itself has to ignore the empty slot. The eight frames give a delayed
        // selection time to land before the check.
        RosterScreen.Get<Inven_Box>(RosterScreen.RosterBoxPath(7)).Call_InventoryManager();
        r.World.Host.RunFrames(8);
        Assert.Equal(3, r.State.invennumberShared);
    }

    [Fact]
    public void The_grid_belongs_to_its_screen_and_lets_go_when_the_screen_closes()
    {
        using var r = new RosterScreen(4);
        // The reference is taken before the screen closes, since r.Grid throws once the static
        // instance is null.
        var grid = r.Grid;
        r.World.Open(ScreenWorld_Probe);
        r.World.Host.RunFrames(2);

        // The managed reference still exists here; the object's conversion to bool is what reports
        // it as gone.
        Assert.False(grid);
        Assert.Null(InventoryManager.instance);

        // The central state's refresh after a load finds no grid and does nothing.
        r.State.InvenBoxesUpdate();
    }

    [Fact]
    public void The_refresh_after_a_load_copies_the_shown_slot_into_the_mirror()
    {
        using var r = new RosterScreen(4, selected: 1);
        // The state is changed behind the grid's back, so 42 can reach the grid's own field only
        // through the refresh; the seeded level was 2.
        r.State.dinosLevel[1] = 42;
        r.State.InvenBoxesUpdate();
        Assert.Equal(42, r.Grid.dinosLevel);
    }

    private const string ScreenWorld_Probe = Kelbrin.Tests.Shell.ScreenWorld.ProbeScene;
}
