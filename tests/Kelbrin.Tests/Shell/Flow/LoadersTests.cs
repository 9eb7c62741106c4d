/*
 * Drives the scene loaders of SubTowerScript on the headless host and checks which scene is
 * requested, when it becomes active, and what happens to the banner, the camera, the overlay and
 * the persistent managers. A test boots a FlowWorld, reads the managers from their static fields,
 * calls a loader and then steps frames, because a requested scene becomes active only in a later
 * frame. Two theories take the loader's method name from a table and call it by reflection, so a
 * loader in those tables must be public and keep the argument list used there. The managers exist
 * only once Boot has run the first scene.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Economy;
using Kelbrin.Platform.Rendering;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Flow;

/// <summary>The loaders of every screen: direct loads, the delayed background loads with their banner steps, the
/// stage panel, the overlay, and the persistent managers with their later copies.</summary>
[Collection(GameCollection.Name)]
public sealed class LoadersTests
{
    // loader → scene, banner after the load started (null: untouched)
    public static TheoryData<string, string, bool?> Background() => new()
    {
        { nameof(SubTowerScript.loadScene_main), FlowWorld.Main, true },
        { nameof(SubTowerScript.loadScene_inventory), "Inventory", null },
        { nameof(SubTowerScript.loadScene_book), "Book", false },
        { nameof(SubTowerScript.loadScene_shop), "Shop", false },
        { nameof(SubTowerScript.loadScene_battle), "BattleScene", null },
        { nameof(SubTowerScript.loadScene_setting), "Setting", false },
        { nameof(SubTowerScript.loadScene_nest), "Nest", null },
    };

    /// <summary>
    /// A loader is named by string and run as a coroutine, then checked on both sides of its delay.
    /// The third column is the banner state expected once the load has started; null means the
    /// loader must leave it as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Background))]
    public void A_delayed_loader_waits_its_delay_then_loads_its_scene_in_the_background(string loader, string scene,
        bool? banner)
    {
        using var w = new FlowWorld().Boot();

        // The manager hides the banner 0.1 s after its start; the loader's own switch comes later.
        w.Host.Advance(0.2);
        // 100 lies above the 50 at which the banner theory below still expects no banner, so a
        // loader that shows the banner is not held back by low power.
        w.State.sumOfPowers = 100f;
        var ads = AdManager.instance!;
        var tower = SubTowerScript.subTowerScript!;
        // The call passes a delay of 0.1 s and only hands back the routine; StartCoroutine below
        // sets it going on a separate object made for the purpose.
        var routine = (System.Collections.IEnumerator)typeof(SubTowerScript).GetMethod(loader)!.Invoke(tower, [0.1f])!;
        var marker = new GameObject("Host").AddComponent<SceneChecker>();
        marker.StartCoroutine(routine);
        // The starting state is the opposite of the expected one, so a missing switch is noticed:
        // true starts hidden, false starts shown. Null also starts shown and must still be shown
        // after the load.
        var bannerBefore = !(banner ?? false);
        ads.bannerShown = bannerBefore;

        // 0.08 s falls short of the 0.1 s delay, so no request may exist yet. The next 0.1 s
        // brings the total to 0.18 s, past the delay but with little room for a later request.
        w.Host.Advance(0.08);
        Assert.DoesNotContain(w.Host.SceneRequests, r => r.Scene.name == scene);
        w.Host.Advance(0.1);
        var request = Assert.Single(w.Host.SceneRequests, r => r.Scene.name == scene);
        Assert.True(request.Background);
        Assert.Equal(banner ?? bannerBefore, ads.bannerShown);
        // The request is only the start of a background load; the scene is given two frames to
        // become active, and must arrive exactly once.
        w.Host.RunFrames(2);
        Assert.Equal(scene, w.Scene);
        Assert.Equal(1, w.Loads(scene));
    }

    /// <summary>
    /// Pins the limit on both sides: a power of exactly 50 shows nothing, 50.5 shows the banner,
    /// and a bought removal wins even at 500.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, false)]
    [InlineData(false, 50f, false)]
    [InlineData(false, 50.5f, true)]
    [InlineData(true, 500f, false)]
    public void The_banner_shows_only_to_players_past_the_first_steps_who_kept_it(bool bought, float powers, bool shown)
    {
        using var w = new FlowWorld().Boot();
        w.State.bannerDelete = bought;
        w.State.sumOfPowers = powers;
        AdManager.instance!.ShowBanner();
        Assert.Equal(shown, AdManager.instance.bannerShown);
        AdManager.instance.HideBanner();
        Assert.False(AdManager.instance.bannerShown);
    }

    [Fact]
    public void The_stage_button_opens_the_main_screens_own_stage_panel_and_loads_nothing()
    {
        using var w = new FlowWorld(static () =>
        {
            SceneKit.MainCamera(Color.black);
            var canvas = new GameObject("MainCanvas") { tag = "MainCanvas" };
            var panel = new GameObject("SelectStage");
            panel.transform.SetParent(canvas.transform, false);
            panel.SetActive(false);
        }).Boot();
        // Boot ends in the first scene, so the main screen has to be loaded before its panel can
        // be used. The requests are counted after that load, which leaves it out of the comparison
        // below.
        SubTowerScript.subTowerScript!.LoadMain();
        w.Host.RunFrames(2);
        var requests = w.Host.SceneRequests.Count;
        // Set by hand so that hiding it is a visible change.
        AdManager.instance!.bannerShown = true;

        SubTowerScript.subTowerScript.LoadSelectStage();
        w.Host.RunFrames(2);
        var panel = GameObject.FindWithTag("MainCanvas")!.transform.Find("SelectStage")!.gameObject;
        Assert.True(panel.activeSelf);
        Assert.False(AdManager.instance.bannerShown);
        Assert.Equal(requests, w.Host.SceneRequests.Count);

        // Closing the panel brings the banner back only for a player past the power limit, hence
        // the 100 here.
        w.State.sumOfPowers = 100f;
        SubTowerScript.subTowerScript.LoadMainOnSelectStage();
        Assert.False(panel.activeSelf);
        Assert.True(AdManager.instance.bannerShown);
    }

    [Fact]
    public void Closing_the_stage_panel_with_a_reload_keeps_what_was_played_since_the_last_save()
    {
        // The coins change after Save, so they are in memory but not in that file. A reload that
        // read the older file without saving first would lose the 9,876.
        using var w = new FlowWorld().Boot();
        w.State.Save();
        w.State.coins = 9_876;
        SubTowerScript.subTowerScript!.LoadMain_OnMain();
        Assert.Equal(9_876, w.State.coins);

        // When the save cannot be written the state stays as it is rather than going back to the older file.
        var folder = w.Host.World.Files.FullPath("/savefolder");
        // A plain file now holds the folder's name, so no save can be written beneath it. The new
        // amount of 5 was never saved and survives only if the state in memory is left alone.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "a file where the save folder should be");
        w.State.coins = 5;
        SubTowerScript.subTowerScript.LoadMain_OnMain();
        Assert.Equal(5, w.State.coins);
    }

    [Fact]
    public void Without_its_own_panel_the_stage_button_loads_the_stage_scene()
    {
        // The first scene is still active here and has no stage panel to open, so the same button
        // has to load the scene instead.
        using var w = new FlowWorld().Boot();
        SubTowerScript.subTowerScript!.LoadSelectStage();
        w.Host.RunFrames(1);
        Assert.Equal("SelectStage", w.Scene);
    }

    // move → scene, recorded screen
    public static TheoryData<string, string, SceneName> Direct() => new()
    {
        { nameof(SubTowerScript.LoadMain), FlowWorld.Main, SceneName.MainScene },
        { nameof(SubTowerScript.LoadSelectCamp), "SelectCamp", SceneName.CampScene },
        { nameof(SubTowerScript.LoadBattleStage), "BattleScene", SceneName.BattleScene },
        { nameof(SubTowerScript.LoadTutorial), "Tutorial", 0 },
    };

    [Theory]
    [MemberData(nameof(Direct))]
    public void A_direct_move_loads_its_scene_at_the_next_frame_and_records_the_screen(string move, string scene,
        SceneName recorded)
    {
        // The screen is recorded during the call, while the active scene is still Boot; the scene
        // itself changes with the next frame. For LoadTutorial the expected record is the enum's
        // zero value.
        using var w = new FlowWorld().Boot();
        typeof(SubTowerScript).GetMethod(move)!.Invoke(SubTowerScript.subTowerScript, null);
        Assert.Equal("Boot", w.Scene);
        Assert.Equal(recorded, UsefulCanvas.instance!.nowSceneName);
        w.Host.RunFrames(1);
        Assert.Equal(scene, w.Scene);
    }

    [Fact]
    public void The_overlay_stands_just_in_front_of_the_camera_and_goes_with_its_scene()
    {
        using var w = new FlowWorld().Boot();
        // Moving the camera off the origin shows that the overlay takes its x and y from the
        // camera. Its z is one unit nearer the scene: -10 + 1 = -9.
        Camera.main!.transform.position = new Vector3(0f, -15f, -10f);
        SpawnLoadingScript.FromOtherManager()!.Loading();
        var overlay = FlowWorld.Find("loading(Clone)");
        Assert.Equal(new Vector3(0f, -15f, -9f), overlay.transform.position);

        SubTowerScript.subTowerScript!.LoadTutorial();
        w.Host.RunFrames(1);
        // A destroyed object converts to false although the variable still refers to it, so this
        // checks that the overlay went with its scene.
        Assert.False(overlay);
    }

    [Fact]
    public void The_alarm_moves_bring_the_camera_to_the_alarm_panel()
    {
        using var w = new FlowWorld().Boot();
        w.State.sumOfPowers = 1f;
        SubTowerScript.subTowerScript!.LoadMainAlarm2();
        // No frame runs between the two calls, so each must move the camera at once. The first
        // ends at the main position and the second at the alarm panel.
        Assert.Equal(new Vector3(0f, 0f, -10f), Camera.main!.transform.position);
        SubTowerScript.subTowerScript.LoadMainAlarm();
        Assert.Equal(SubTowerScript.AlarmCameraPosition, Camera.main.transform.position);
    }

    public static TheoryData<string> Persistent() => new()
    {
        nameof(SpawnLoadingScript), nameof(DontDestroyThis), nameof(Z_DontDestroy), nameof(UsefulCanvas),
        nameof(SubTowerScript), nameof(AdManager),
    };

    [Theory]
    [MemberData(nameof(Persistent))]
    public void A_second_copy_of_a_persistent_manager_removes_its_own_object_and_the_first_lives_on(string kind)
    {
        // The copy must remove itself without taking over the static field, and the first must
        // then outlive a scene change.
        using var w = new FlowWorld().Boot();
        var first = Instance(kind)!;
        var copy = new GameObject("Copy");
        var type = first.GetType();
        // The component type is known only at run time, so the parameterless generic AddComponent
        // is looked up and closed over it. Type.EmptyTypes picks that overload.
        typeof(GameObject).GetMethod(nameof(GameObject.AddComponent), Type.EmptyTypes)!.MakeGenericMethod(type).Invoke(copy, null);
        w.Host.RunFrames(2);

        Assert.False(copy);
        Assert.Same(first, Instance(kind));
        SubTowerScript.subTowerScript!.LoadTutorial();
        w.Host.RunFrames(2);
        Assert.True(first);
        Assert.Same(first, Instance(kind));
    }

    /// <summary>
    /// Maps a name from Persistent to that manager's static field. A name added to the table needs
    /// its own arm, because an unlisted one falls through to AdManager.
    /// </summary>
    private static Component? Instance(string kind) => kind switch
    {
        nameof(SpawnLoadingScript) => SpawnLoadingScript.instance,
        nameof(DontDestroyThis) => DontDestroyThis.instance,
        nameof(Z_DontDestroy) => Z_DontDestroy.Instance,
        nameof(UsefulCanvas) => UsefulCanvas.instance,
        nameof(SubTowerScript) => SubTowerScript.subTowerScript,
        _ => AdManager.instance,
    };
}
