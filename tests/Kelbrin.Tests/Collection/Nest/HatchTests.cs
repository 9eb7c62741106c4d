/*
 * Opens the nest with a given number of dinosaurs and a list of eggs as pairs of line and elapsed
 * seconds, then hatches them by each route. A tap on the full bar plays the cut-scene, and the
 * hatched flag with the shared slot number tells the main screen to ask for a name. The hatch
 * buttons and the video reward fill the roster slot directly and leave that flag alone. All routes
 * need an egg to be chosen first, so a test taps a spot and mostly runs a frame before it hatches.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Collection.Nest;

/// <summary>Hatching in the nest: the tap on the full bar (cut-scene, back to the main screen, naming), the three
/// buttons (at once, no naming), a full roster, too few crystals, and a hatch reward that finds no egg to hatch.</summary>
[Collection(GameCollection.Name)]
public sealed class HatchTests
{
    /// <summary>
    /// Elapsed seconds that put the eggs paired with it here past their hatching time; eggs given
    /// 10 still have to wait.
    /// </summary>
    private const float Ready = 150f;
    /// <summary>
    /// Seconds until the egg picture vanishes in the cut-scene; the test adds a margin of 0.1.
    /// </summary>
    private const double NestCutSceneBurst = 1.0;

    private static string HatchedText(NestWorld w) => w.State.TranslateFunc(AdManager.HatchedText);

    [Fact]
    public void The_full_bar_arms_once_and_a_tap_with_a_full_roster_says_so_keeps_the_egg_and_stays_off_until_it_is_chosen_again()
    {
        // The first argument is the number of dinosaurs already held, so this roster has no slot
        // left for the hatchling.
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(ControlTowerScript.RosterSize, (4, Ready));
        w.Tap(0);
        w.Host.RunFrames(1);
        Assert.True(w.Bar.TapArmed);
        // Twenty more frames with a ready egg would expose arming on every frame: k must stay at
        // 1, and there must be a single marker child.
        w.Host.RunFrames(20);
        Assert.Equal(1, w.Bar.k);
        Assert.Single(Enumerable.Range(0, w.Bar.transform.childCount), i => w.Bar.transform.GetChild(i).gameObject.name.StartsWith("ReadyMarker", StringComparison.Ordinal));

        w.TapBar();
        Assert.Equal(ControlTowerScript.InventoryFullToast, w.Toasts.Last());
        Assert.False(w.CutScene.activeSelf);
        // A refused hatch must come before any change to the nest, so the egg and its picture are
        // both still there.
        Assert.True(w.State.eggSpot[0]);
        Assert.NotNull(NestWorld.Picture(0).sprite);

        // The fill keeps differing from the ready egg's share (above 1), yet the tap is not armed again...
        w.Host.RunFrames(90);
        // If the refusal armed the bar again, each further tap would repeat the toast.
        Assert.False(w.Bar.TapArmed);
        var toasts = w.Toasts.Count;
        w.TapBar();
        Assert.Equal(toasts, w.Toasts.Count);

        // ...until the egg is chosen again.
        w.Tap(0);
        w.Host.RunFrames(1);
        Assert.True(w.Bar.TapArmed);
    }

    [Fact]
    public void A_tap_on_the_full_bar_hatches_into_the_next_slot_plays_the_cut_scene_and_the_main_screen_asks_for_a_name_once()
    {
        // Five dinosaurs fill slots 0 to 4, so the hatchling goes into slot 5. The ready egg is
        // the third one, which shows that the chosen spot is emptied and not the first.
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (1, 10f), (2, 20f), (7, Ready));
        w.Tap(2);
        w.Host.RunFrames(1);
        w.TapBar();

        Assert.True(w.CutScene.activeSelf);
        Assert.Same(w.State.EggImages[7], MainWorld.Find("CutSceneCanvas/EandS/AniObject/Img_EGG").GetComponent<Kelbrin.Platform.UI.Image>()!.sprite);
        Assert.True(w.State.thereIsMonster[5]);
        // The species entry is five times the egg's line: 7 gives 35 here, and 6 gives 30 in the
        // button test.
        Assert.Equal(35, w.State.dinosSpecies[5]);
        Assert.Equal(6, CharacterInstantiating.instance!.invenNumber);
        Assert.False(w.State.eggSpot[2]);
        Assert.Null(NestWorld.Picture(2).sprite);
        Assert.Equal(0f, NestWorld.Picture(2).color.a);
        Assert.False(w.Bar.gameObject.activeSelf);
        Assert.Equal(0f, w.Side.GetComponent<Kelbrin.Platform.UI.Image>()!.color.a);
        Assert.Equal((true, true), (w.State.eggSpot[0], w.State.eggSpot[1]));
        // The flag must stay down while the cut-scene plays, because raising it is what sends the
        // player on to the main screen with a name to enter.
        Assert.False(w.State.hatched);

        // The spot is freed at once, but its elapsed time is cleared a little later, so the test
        // waits for it.
        Assert.True(w.Host.RunUntil(() => w.State.eggExp[2] == 0f, 1.5));

        // The egg bursts and the hatchling of its line shows, three times its picture's size.
        var dino = MainWorld.Find("CutSceneCanvas/EandS/AniObject");
        var egg = MainWorld.Find("CutSceneCanvas/EandS/AniObject/Img_EGG");
        Assert.True(w.Host.RunUntil(() => !egg.activeSelf, NestCutSceneBurst + 0.1));
        Assert.Same(EggSpawnSprites.instance!.spawningDinos[7], dino.GetComponent<Kelbrin.Platform.UI.Image>()!.sprite);
        Assert.NotNull(dino.GetComponent<Kelbrin.Platform.UI.Image>()!.sprite);
        Assert.Equal(new Vector3(3f, 3f, 3f), dino.transform.localScale);
        Assert.True(w.Host.RunUntil(() => w.State.hatched, 4.0));
        // This is the new dinosaur's slot. It has to survive the change of scene, since the main
        // screen uses it to select whom to show and name.
        Assert.Equal(5, w.State.invennumberShared);
        Assert.True(w.Host.RunUntil(() => w.Main.ActiveScene == MainSceneManager.SceneName, 2.0));
        w.Host.RunFrames(2);
        Assert.Equal(5, w.State.invennumberShared);
        Assert.True(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);
        // The main screen clears the flag when it asks for the name. Left up, it would open the
        // panel again at the next entry, which the re-entry below rules out.
        Assert.False(w.State.hatched);
        Assert.Equal(5, GameObject.FindWithTag("Dino")!.GetComponent<Kelbrin.Play.Dino_Individual>()!.inven_Number);
        Assert.Single(w.Host.Log.Lines, l => l == "hereIsMonsterImg");

        w.Main.Enter();
        Assert.False(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);
    }

    [Fact]
    public void Skip_leaves_the_cut_scene_for_the_main_screen_with_the_new_dinosaur_selected()
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (3, Ready));
        w.Tap(0);
        w.Host.RunFrames(1);
        w.TapBar();
        w.Host.RunFrames(10);

        w.Main.Click(MainWorld.Find("CutSceneCanvas/EandS/Skip"));
        // Skip raises the flag immediately and does not wait for the animation; the roster slot
        // was already filled when the bar was tapped.
        Assert.True(w.State.hatched);
        Assert.Equal(5, w.State.invennumberShared);
        Assert.True(w.Host.RunUntil(() => w.Main.ActiveScene == MainSceneManager.SceneName, 1.0));
        w.Host.RunFrames(2);
        Assert.True(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);
    }

    // The nest button remembered the nest as the way back; once the hatch has landed on the main screen, a Back on
    // the next screen (the shop, the book) must return there, not to the nest.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_hatch_the_way_back_is_the_main_screen(bool skip)
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (3, Ready));
        w.State.preSceneNumber = 4;
        w.Tap(0);
        w.Host.RunFrames(1);
        w.TapBar();
        w.Host.RunFrames(10);
        if (skip)
        {
            w.Main.Click(MainWorld.Find("CutSceneCanvas/EandS/Skip"));
        }

        // The limit of six seconds covers the full cut-scene as well as the skipped one.
        Assert.True(w.Host.RunUntil(() => w.Main.ActiveScene == MainSceneManager.SceneName, 6.0));
        Assert.Equal(2, w.State.preSceneNumber);
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("crystals")]
    [InlineData("video")]
    public void The_hatch_buttons_hatch_at_once_without_cut_scene_or_name(string how)
    {
        // The "completed" button is tried with a ready egg, the two paid routes with one that
        // still has to wait.
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (6, how == "completed" ? Ready : 10f));
        w.State.cristals = 120;
        w.Tap(0);
        w.Host.RunFrames(1);
        if (how == "completed")
        {
            w.Main.Click(MainWorld.Find("NestCanvas/HatchBtn_completed"));
        }
        else
        {
            w.Main.Click(MainWorld.Find("NestCanvas/HatchBtn"));
            Assert.True(MainWorld.Find("NestCanvas/hatchPanel").activeSelf);
            w.Main.Click(MainWorld.Find(how == "crystals" ? "NestCanvas/hatchPanel/CrstBtn" : "NestCanvas/hatchPanel/VideoBtn"));
            Assert.False(MainWorld.Find("NestCanvas/hatchPanel").activeSelf);
        }

        if (how == "video")
        {
            // The message waits for the video's reward, which is what hatches.
            Assert.DoesNotContain(HatchedText(w), w.Toasts);
            // Asking for the video must not touch the egg, or a video that gives no reward would
            // still cost or hatch it.
            Assert.True(w.State.eggSpot[0]);
            AdVideo.Collect(w.Host);
        }

        Assert.Equal(HatchedText(w), w.Toasts.Last());
        Assert.Equal((true, 30), (w.State.thereIsMonster[5], w.State.dinosSpecies[5]));
        Assert.False(w.State.eggSpot[0]);
        Assert.Null(NestWorld.Picture(0).sprite);
        // The crystal route costs 50, so 120 becomes 70; the other two leave the balance alone.
        Assert.Equal(how == "crystals" ? 70d : 120d, w.State.cristals);
        Assert.False(w.CutScene.activeSelf);
        Assert.False(w.State.hatched);
        // Six seconds is as long as the cut-scene route is allowed for reaching the main screen,
        // so staying in the nest shows that no delayed change of scene was started.
        w.Host.Advance(6.0);
        Assert.Equal(NestWorldScene, w.Main.ActiveScene);
    }

    private const string NestWorldScene = "Nest";

    [Fact]
    public void The_evolution_events_show_the_before_and_after_pictures_of_the_cut_scene()
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (3, Ready));
        // Shows the cut-scene without a hatch, so that its events can be called by hand with known
        // pictures.
        w.CutScene.SetActive(true);
        w.Host.RunFrames(1);
        var before = w.State.EggImages[1];
        var after = w.State.EggImages[2];
        MainWorld.Find("CutSceneCanvas/EandS/Img_BeforeEvol").GetComponent<Kelbrin.Platform.UI.Image>()!.sprite = before;
        MainWorld.Find("CutSceneCanvas/EandS/Img_AfterEvol").GetComponent<Kelbrin.Platform.UI.Image>()!.sprite = after;
        var dino = MainWorld.Find("CutSceneCanvas/EandS/AniObject");
        var events = dino.GetComponent<EvolAndSpawningScript>()!;

        // The event copies the picture of the "before" image onto the animated object; its
        // counterpart does the same with the "after" image.
        events.GetImgForEvol_Before();
        Assert.Same(before, dino.GetComponent<Kelbrin.Platform.UI.Image>()!.sprite);
        events.GetImgForEvol_After();
        Assert.Same(after, dino.GetComponent<Kelbrin.Platform.UI.Image>()!.sprite);

        events.GetImgForSpawn();
        // The growth comes after a delay, so the scale is read a little past it. The hatch test
        // finds 3 at the moment the egg vanishes.
        w.Host.Advance(EvolAndSpawningScript.GrowDelay + 0.1);
        Assert.Equal(new Vector3(6f, 6f, 6f), dino.transform.localScale);
    }

    [Fact]
    public void With_49_crystals_the_crystal_hatch_shows_the_shortage_and_keeps_the_egg_and_the_crystals()
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (6, 10f));
        // One crystal below the price of 50, the nearest balance that must be refused.
        w.State.cristals = 49;
        w.Tap(0);
        w.Main.Click(MainWorld.Find("NestCanvas/HatchBtn"));
        w.Main.Click(MainWorld.Find("NestCanvas/hatchPanel/CrstBtn"));

        Assert.Equal(AlarmManager.DeficitText(coinType.crystal), w.Toasts.Last());
        Assert.Equal(49d, w.State.cristals);
        Assert.True(w.State.eggSpot[0]);
        Assert.False(w.State.thereIsMonster[5]);
    }

    [Fact]
    public void With_no_egg_chosen_the_crystal_hatch_takes_nothing()
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (6, 10f));
        w.State.cristals = 120;
        // Called directly, with no spot tapped beforehand. The check for a chosen egg has to come
        // before the charge, or 50 crystals would be lost for nothing.
        w.Bar.Hatch_CRST();
        Assert.Equal(120d, w.State.cristals);
        Assert.True(w.State.eggSpot[0]);
        Assert.Empty(w.Toasts);
    }

    // A hatch reward can arrive with no nest open, with no egg chosen, or after the chosen egg has hatched.
    [Theory]
    [InlineData("main screen")]
    [InlineData("nothing chosen")]
    [InlineData("already hatched")]
    public void A_hatch_reward_that_finds_no_chosen_egg_hatches_nothing(string situation)
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(5, (6, Ready), (8, 10f));
        // "nothing chosen" matches neither branch: the nest stays open with two eggs and no tap.
        if (situation == "main screen")
        {
            w.Main.Enter();
        }
        else if (situation == "already hatched")
        {
            w.Tap(0);
            w.Host.RunFrames(1);
            w.Main.Click(MainWorld.Find("NestCanvas/HatchBtn_completed"));
        }

        // Counted after the set-up, because the "already hatched" case itself adds a dinosaur,
        // empties a spot and shows a toast.
        var roster = w.State.thereIsMonster.Count(t => t);
        var eggs = w.State.eggSpot.Count(t => t);
        var toasts = w.Toasts.Count;
        var ads = AdManager.instance!;
        // Delivers the reward without playing a video: the type names what GetReward should give
        // out.
        ads.rwType = rewardType.RW_nest_Direct_Hatch;
        ads.GetReward();

        Assert.Equal(roster, w.State.thereIsMonster.Count(t => t));
        Assert.Equal(eggs, w.State.eggSpot.Count(t => t));
        Assert.Equal(toasts, w.Toasts.Count);
        // The reward type is reset even though nothing hatched, so the request is used up and not
        // kept for an egg chosen later.
        Assert.Equal(rewardType.Default, ads.rwType);
    }
}
