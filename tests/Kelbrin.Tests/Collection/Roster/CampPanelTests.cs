/*
 * Checks the roster grid and side picture when they serve the battle team screen. The tests build
 * a RosterScreen, set the battle state or scene name that the components read, run frames and
 * inspect the boxes or labels. In the fixture slot n holds species 5n at level n + 1, which is
 * where the expected level and species come from.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Collection.Roster;

/// <summary>The grid and side picture as the battle team screen uses them, on the roster screen's own objects.</summary>
[Collection(GameCollection.Name)]
public class CampPanelTests
{
    [Fact]
    public void On_the_team_screen_placed_dinosaurs_are_dimmed_and_only_roster_slots_count()
    {
        using var r = new RosterScreen(6);
        UsefulCanvas.instance!.nowSceneName = SceneName.CampScene;
        // Only 1 and 4 name occupied slots; 30, 500 and -1 lie outside boxes 0 to 29 and must
        // neither dim a box nor fail.
        r.State.battleInv = [1, 4, ControlTowerScript.EmptyTeamEntry, 500, 30, -1];

        r.Grid.boxColActiveSelf();
        r.World.Host.RunFrames(6);

        for (var i = 0; i < 6; i++)
        {
            var placed = i is 1 or 4;
            Assert.Equal(!placed, RosterScreen.Box(i).interactable);
            Assert.Equal(placed ? InventoryManager.PlacedAlpha : 1f, r.Grid.BoxIcon(i)!.color.a);
        }

        // Box 29 is disabled because its slot is empty, not because it is placed.
        Assert.False(RosterScreen.Box(29).interactable);
    }

    /// <summary>
    /// The team holds 1 and 4 here too, but the scene name is not set to the team screen, so both
    /// stay enabled; box 6 is disabled as the first empty slot.
    /// </summary>
    [Fact]
    public void Off_the_team_screen_every_occupied_box_is_enabled()
    {
        using var r = new RosterScreen(6);
        r.State.battleInv = [1, 4, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry];
        r.Grid.boxColActiveSelf();
        r.World.Host.RunFrames(6);
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(RosterScreen.Box(i).interactable));
        Assert.False(RosterScreen.Box(6).interactable);
    }

    // map picture, battle kind, boss number, stage → map name and stage text.
    [Theory]
    [InlineData(7, BattleType.Defence, 0, 3, "NoNamed", "3/10")]
    [InlineData(2, BattleType.Defence, 0, 10, "Forest", "10/10")]
    [InlineData(-1, BattleType.Defence, 0, 1, "NoNamed", "1/10")]
    [InlineData(2, BattleType.Boss, 4, 3, "ADVENTURE", "5")]
    public void The_camp_panel_names_the_map_or_the_adventure(int map, BattleType kind, int boss, int stage, string name,
        string stageText)
    {
        // Maps 7 and -1 both fall back to NoNamed. A boss battle ignores map and stage and shows
        // the boss number plus one, so boss 4 reads 5.
        using var r = new RosterScreen(3, selected: 2);
        r.State.mapImg = map;
        r.State.battleType = kind;
        r.State.bossNumber = boss;
        r.State.battleStageLevel = stage;
        var side = r.Grid.SideImg!.GetComponent<InvenSideImg>()!;
        side.level = Label(side, "Level");
        side.MapName = Label(side, "Map");
        side.StageLv = Label(side, "Stage");
        side.hp = Label(side, "Hp");
        side.species = Label(side, "Species");
        side.speed = Label(side, "Speed");

        r.World.Host.RunFrames(15);

        Assert.Equal(name, side.MapName.text);
        Assert.Equal(stageText, side.StageLv.text);
        Assert.Equal("Lv.3", side.level.text);
        Assert.Equal("updating", side.speed.text);

        // The stored health is never written: the panel shows the slot's maximum health, as the roster panel does.
        var maxHp = StatCalculator.instance!.Inventory_DinoMaxHP(2);
        // Rules out a maximum of 0, with which the text comparison below would prove little.
        Assert.True(maxHp > 0f);
        Assert.Equal(maxHp.ToString(System.Globalization.CultureInfo.InvariantCulture), side.hp.text);
        Assert.Equal(Z_DataBase.instance!.DinoSpec(10).name_s, side.species.text);
    }

    /// <summary>
    /// Sets no text itself, so what the test reads from a label was written by the panel.
    /// </summary>
    private static Text Label(Component parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Text>();
    }
}
