/*
 * Tests the ways into and out of the team-battle hub by pressing the scenes' own buttons and
 * reading which scenes were loaded. Navigation buttons are pressed twice before a frame runs, so a
 * second load would show up as an extra entry in the list. ScreenWorld opens a screen directly,
 * while MainWorld boots the main scene for the route through the settings panel.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.TeamBattle.Main;

/// <summary>The team-battle hub: reached from the settings panel, its battle button goes through the loading scene to
/// the team battle, the rune and card screens return to it, and each of its screens holds the layer's save keeper.</summary>
[Collection(GameCollection.Name)]
public sealed class ZMainScreenTests
{
    [Fact]
    public void The_battle_button_loads_the_team_battle_through_the_loading_scene_once()
    {
        using var w = new ScreenWorld().Open(ZMainSceneBuilder.Name);
        var battle = GameObject.Find("BattleBtn")!.GetComponent<Button>()!;
        battle.onClick.Invoke();
        battle.onClick.Invoke();
        // Two frames reach the loading scene but not the battle, so the battle's name is read from
        // nextSceneName, where the target is kept for the loading scene.
        w.Host.RunFrames(2);
        Assert.Equal([UsefulManager.LoadingScene], w.Loaded);
        Assert.Equal(UsefulManager.Z_BattleScene, UsefulCanvas.instance!.nextSceneName);
    }

    [Theory]
    [InlineData(ZMainSceneBuilder.Name, "RunesBtn", RuneSceneBuilder.Name)]
    [InlineData(RuneSceneBuilder.Name, "BackBtn", ZMainSceneBuilder.Name)]
    [InlineData(ZMainSceneBuilder.Name, "CardsBtn", CardsSceneBuilder.Name)]
    public void The_hub_and_the_rune_screen_lead_to_each_other(string from, string button, string to)
    {
        using var w = new ScreenWorld().Open(from);
        // Checked before the press and again after the change, since both scenes need a keeper.
        Assert.NotNull(Object.FindObjectOfType<Z_SaveNLoad>());
        GameObject.Find(button)!.GetComponent<Button>()!.onClick.Invoke();
        GameObject.Find(button)!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.Advance(1.0);
        // Loaded leaves out the scene the test opened itself, so one entry means one change.
        Assert.Equal([to], w.Loaded);
        Assert.NotNull(Object.FindObjectOfType<Z_SaveNLoad>());
    }

    [Fact]
    public void The_item_bag_opens_and_closes()
    {
        using var w = new ScreenWorld().Open(ZMainSceneBuilder.Name);
        GameObject.Find("ItemsBtn")!.GetComponent<Button>()!.onClick.Invoke();
        // The reference is kept because the last check reads the bag's flag after the bag has been
        // hidden.
        var bag = GameObject.Find("ItemBag")!;
        Assert.True(bag.activeSelf);
        Assert.Equal("EMPTY", Object.FindObjectOfType<Inventory>()!.Description_t!.text);
        bag.transform.Find("Inventory")!.Find("CloseBtn")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.False(bag.activeSelf);
    }

    [Theory]
    [InlineData(0, "Team battle")]
    [InlineData(1, "팀 배틀")]
    public void The_settings_panel_button_opens_the_hub(int language, string label)
    {
        using var w = new MainWorld(frameTime: 0.1);
        // The language is set as the game boots, before the label is read.
        w.Boot(s => s.language = language).Enter();
        var entry = MainWorld.Button("MainCanvas/SettingPanel/TeamBattleBtn");
        Assert.Equal(label, entry.transform.Find("Text")!.GetComponent<Text>()!.text);
        // Drops the loads made while booting, so only those caused by the button are compared.
        w.Host.SceneLoads.Clear();
        // Switched on directly, which keeps the panel's own opening button out of this test.
        MainWorld.Seek("MainCanvas/SettingPanel")!.SetActive(true);
        entry.onClick.Invoke();
        entry.onClick.Invoke();
        w.Host.Advance(1.0);
        Assert.Equal([ZMainSceneBuilder.Name], w.Host.SceneLoads.Select(s => s.name));
        Assert.NotNull(GameObject.Find("BattleBtn"));
    }
}
