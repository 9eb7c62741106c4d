/*
 * Drives the stage selector with clicks, key presses and clock advances on the headless host, then
 * checks the objects on screen and the shared state. Every test except the one for the selector's
 * own scene starts from OpenPanel, which boots a save with the given map progress, enters the main
 * screen and clicks through to the panel. Objects are looked up by their path below Panel, so
 * these tests depend on the hierarchy and its names. A map click takes effect only after a short
 * delay, so the host clock must advance before its result is read.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Select;

/// <summary>The stage selector on the headless host, as the main screen's panel and as its own scene: locks and
/// progress, the map and stage choices, the way back, and the road from the main screen into a battle.</summary>
[Collection(GameCollection.Name)]
public sealed class SelectorTests
{
    private const string Panel = "MainCanvas/SelectStage";

    // map progress of map 0 and 1 → open maps, open stages of map 0, map 0's text
    public static TheoryData<int[], bool[], int, string> Locks() => new()
    {
        { [3, 0, 0, 0, 0, 0, 0, 0, 0, 0], [true, false, false, false, false, false], 3, "3/ 10" },
        { [10, 1, 0, 0, 0, 0, 0, 0, 0, 0], [true, true, false, false, false, false], 10, "10/ 10" },

        // Stale progress past the last stage reads as the last stage.
        { [12, 0, 0, 0, 0, 0, 0, 0, 0, 0], [true, false, false, false, false, false], 10, "10/ 10" },

        // Out of range in the save: a negative entry is locked, a too-short list locks the maps it lacks.
        { [99, -4], [true, false, false, false, false, false], 10, "10/ 10" },
    };

    /// <summary>
    /// A map counts as open when its progress is above 0, so [10, 1] opens maps 0 and 1, while [99,
    /// -4] opens only map 0. Progress is also the number of the last open stage, capped at 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Locks))]
    public void Maps_open_with_progress_and_stages_up_to_it(int[] map, bool[] openMaps, int openStages, string text)
    {
        using var w = OpenPanel(map);
        var maps = Enumerable.Range(0, 6).Select(m => MainWorld.Find(Panel + "/ScrollView_Map/ScrollBar_Map/Map" + m)).ToArray();
        Assert.Equal(openMaps, maps.Select(m => m.GetComponent<Button>()!.interactable).ToArray());
        // The "opacity" child is the lock cover: it must be active exactly where the button is not
        // interactable.
        Assert.Equal(openMaps.Select(o => !o).ToArray(), maps.Select(m => m.transform.Find("opacity")!.gameObject.activeSelf).ToArray());
        Assert.Equal(text, maps[0].transform.Find("Text_Achiv")!.GetComponent<Text>()!.text);
        // IndexOf picks the first locked map, 1 for [3, 0, ...] and 2 for [10, 1, ...]. Each data
        // row therefore needs at least one locked map, or the index would be -1.
        Assert.Equal(0.5f, maps[Array.IndexOf(openMaps, false)].transform.Find("Text")!.GetComponent<Text>()!.color.a);
        Assert.Equal(1f, maps[0].transform.Find("Text")!.GetComponent<Text>()!.color.a);

        w.Main.Click(maps[0]);
        Assert.False(Stages().activeSelf, "the stages wait for the click's 0.1 s");
        // Steps past the 0.1 s delay, so the stage panel has replaced the map list when the next
        // checks run.
        w.Host.Advance(0.15);

        Assert.True(Stages().activeSelf);
        Assert.False(MainWorld.Find(Panel + "/ScrollView_Map").activeSelf);
        Assert.Equal((0, BattleType.Defence), (w.State.mapImg, w.State.battleType));
        var open = Enumerable.Range(1, 10).Select(s => StageButton(s).interactable).ToArray();
        // Stage numbers start at 1: with openStages = 3, stages 1 to 3 are interactable and 4 to
        // 10 are not.
        Assert.Equal(Enumerable.Range(1, 10).Select(s => s <= openStages).ToArray(), open);
    }

    [Fact]
    public void A_locked_map_ignores_presses()
    {
        using var w = OpenPanel([3, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // Starts from a known 0, so a press that got through to map 1 would show up as a changed
        // value.
        w.State.mapImg = 0;

        w.Main.Click(MainWorld.Find(Panel + "/ScrollView_Map/ScrollBar_Map/Map1"));
        // Waits well beyond the click delay, because an immediate check would also pass if the
        // stages opened late.
        w.Host.Advance(0.3);

        Assert.Equal(0, w.State.mapImg);
        Assert.False(Stages().activeSelf);
    }

    [Fact]
    public void The_stages_of_a_map_the_save_has_no_entry_for_are_all_locked()
    {
        using var w = OpenPanel([3, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // 42 is far outside the ten progress entries. Calling SelectStage directly skips the map
        // buttons, which would set mapImg to their own map.
        w.State.mapImg = 42;
        SelectSceneManager.instance!.SelectStage();
        w.Host.RunFrames(1);

        Assert.All(Enumerable.Range(1, 10), s => Assert.False(StageButton(s).interactable));
    }

    [Fact]
    public void Back_and_escape_hide_the_panel_and_the_lists_switch_back_and_forth()
    {
        using var w = OpenPanel([3, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        SelectSceneManager.instance!.SelectBoss();
        Assert.True(MainWorld.Find(Panel + "/ScrollView_Boss").activeSelf);
        Assert.False(MainWorld.Find(Panel + "/ScrollView_Map").activeSelf);

        w.Main.Click(MainWorld.Find(Panel + "/StagesTab"));
        Assert.True(MainWorld.Find(Panel + "/ScrollView_Map").activeSelf);
        Assert.False(MainWorld.Find(Panel + "/ScrollView_Boss").activeSelf);

        // The key is held for one frame and released for another, so the press is seen by a frame
        // update and does not stay down.
        w.Host.KeyDown(Kelbrin.Platform.Input.KeyCode.Escape);
        w.Host.RunFrames(1);
        w.Host.KeyUp(Kelbrin.Platform.Input.KeyCode.Escape);
        w.Host.RunFrames(1);

        Assert.False(MainWorld.Find(Panel).activeSelf);
        Assert.Equal(MainSceneManager.SceneName, w.Main.ActiveScene);
        // The load count still being 1 shows that Escape hid the panel over the running main
        // screen and did not load that scene again.
        Assert.Equal(1, w.Main.MainLoads);
    }

    [Fact]
    public void The_boss_list_has_a_scrolling_container()
    {
        using var w = OpenPanel([3, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        var view = MainWorld.Find(Panel + "/ScrollView_Boss");
        var list = view.transform.Find("BossList")!.GetComponent<RectTransform>()!;

        // A ScrollRect moves the object in its content field, so the card list has to be that very
        // object to scroll.
        Assert.Same(list, view.GetComponent<ScrollRect>()!.content);
        Assert.True(list.rect.width > view.GetComponent<RectTransform>()!.rect.width, "21 cards need more than one view");
    }

    [Fact]
    public void The_scene_leaves_for_the_main_screen_by_its_build_number()
    {
        // The main screen is not entered here: the selector runs as a scene of its own, so leaving
        // it has to load a scene and not merely hide a panel.
        using var w = new SelectWorld().Boot();
        SceneManager.LoadScene(SelectStageSceneBuilder.Name);
        w.Host.RunFrames(2);

        SelectSceneManager.instance!.LoadMain();
        w.Host.RunFrames(1);

        Assert.Equal(MainSceneManager.SceneName, w.Main.ActiveScene);
    }

    [Fact]
    public void The_road_from_the_main_screen_through_the_selector_and_the_team_screen_into_the_battle()
    {
        using var w = OpenPanel([3, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // The button component is kept because its persistent listeners are checked by position:
        // index 1 is the second one, so the order in which they are attached matters.
        var map = MainWorld.Find(Panel + "/ScrollView_Map/ScrollBar_Map/Map0").GetComponent<Button>()!;

        // On the main screen the backdrop follows the chosen map.
        Assert.Equal(nameof(SelectLevel_BattleScene.selectMap), map.onClick.GetPersistentMethodName(1));
        w.Main.Click(map.gameObject);
        w.Host.Advance(0.15);
        // Stage 2 can be pressed because map 0 has progress 3.
        w.Main.Click(StageButton(2).gameObject);
        w.Host.Advance(0.3);

        Assert.Equal(SelectCampSceneBuilder.Name, w.Main.ActiveScene);
        Assert.Equal((0, 2, BattleType.Defence), (w.State.mapImg, w.State.battleStageLevel, w.State.battleType));

        w.State.sharedCampPosNumber = 0;
        // Only place 0 is pressed before the two boxes. The team still ends as [3, 1], so the
        // second pick goes on to the next place without another press there.
        w.Press(SelectWorld.Place(0));
        w.Press(SelectWorld.Box(3));
        w.Press(SelectWorld.Box(1));
        w.Press(SelectWorld.Named("StartBtn"));
        w.Host.Advance(0.3);

        Assert.Equal([3, 1], w.State.battleInv.Take(2));
        // Searches the host's list of scene loads and not the active scene, so the check holds
        // whichever scene is active by now.
        Assert.Contains(w.Host.SceneLoads, s => s.name == BattleSceneBuilder.Name);
    }

    /// <summary>
    /// The edit runs after the eight dinosaurs are written and replaces the whole progress array,
    /// so a two-entry array reaches the game at that length. The panel is checked here, so a
    /// failure to open is reported before any test logic. The caller disposes the returned world.
    /// </summary>
    private static SelectWorld OpenPanel(int[] map)
    {
        var w = new SelectWorld().Boot(r => r.map = map);
        w.Main.Enter();
        w.Main.Click(SelectWorld.Named("BattleBtn"));
        w.Host.RunFrames(2);
        Assert.True(MainWorld.Find(Panel).activeSelf);
        return w;
    }

    private static GameObject Stages() => MainWorld.Find(Panel + "/StageLevelPanel");

    private static Button StageButton(int stage) =>
        MainWorld.Find(Panel + "/StageLevelPanel/ScrollView_StageLv/ScrollBar_Stage/Stage" + stage).GetComponent<Button>()!;
}
