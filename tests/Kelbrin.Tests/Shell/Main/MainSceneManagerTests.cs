/*
 * Drives MainSceneManager through MainWorld: a save is booted, the central state is adjusted, and
 * loading the main screen then acts on it. The tests read the result back from the state, the
 * scene's objects, the reported scores and the save file on disk. Maps are tested both at entry
 * and through selectMap, because the two do not switch the decorations alike: map 3 shows the
 * stars only when it is chosen. The tests of a long stay use half-second frames, so that many
 * simulated minutes take few frames.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>Entering the main screen: its set-up, the backdrop by map, the naming panel after a hatch, and the reload
/// after a long stay.</summary>
[Collection(GameCollection.Name)]
public sealed class MainSceneManagerTests
{
    [Fact]
    public void Entering_sets_the_state_for_the_main_screen_and_spawns_the_selected_dinosaur()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.dinosSpecies![2] = 11);
        w.State.continuousBattle = true;
        // Slot 2 is the selected one and the save gives it species 11, so entry 11 of bookChar,
        // cleared below, must be set by entering.
        w.State.invennumberShared = 2;
        // This differs from the 1 expected afterwards, so the check fails unless entering writes
        // the number.
        w.State.SceneNumber = 2;
        w.State.bookChar[11] = false;

        w.Enter();

        Assert.False(w.State.continuousBattle);
        Assert.Equal(1, w.State.SceneNumber);
        var dino = Assert.Single(GameObject.FindGameObjectsWithTag("Dino"));
        Assert.Equal("Player", dino!.transform.parent!.gameObject.tag);
        Assert.NotNull(dino.transform.Find("Body"));
        Assert.NotNull(dino.transform.Find("Head"));
        Assert.True(w.State.bookChar[11]);
        // The reported score is a whole number, so the sum of powers is cut to an int before the
        // two are compared.
        Assert.Contains(w.Host.GameServices.Reports, r => r.Score == (int)w.State.sumOfPowers);
    }

    [Fact]
    public void The_naming_panel_opens_once_after_a_hatch()
    {
        using var w = new MainWorld().Boot();
        w.State.hatched = true;

        w.Enter();
        Assert.True(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);
        Assert.False(w.State.hatched);

        // The first entry used up the flag, so the second finds nothing to name and the panel
        // stays closed.
        w.Enter();
        Assert.False(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);
    }

    [Fact]
    public void The_typed_name_goes_to_the_selected_dinosaur_and_the_panel_closes()
    {
        using var w = new MainWorld().Boot();
        w.State.hatched = true;
        w.State.invennumberShared = 1;
        w.Enter();

        // The click puts the focus in the field before the text is typed, and the frame run after
        // typing lets the field take the text before the enter button is pressed.
        w.Click(MainWorld.Find("MainCanvas/NameInputPanel/InputField"));
        w.Host.TypeText("Rex");
        w.Host.RunFrames(1);
        w.Click(MainWorld.Find("MainCanvas/NameInputPanel/NameEnterBtn"));

        Assert.Equal("Rex", w.State.dinosName[1]);
        Assert.False(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);
        Assert.Equal(string.Empty, MainWorld.Find("MainCanvas/NameInputPanel/InputField").GetComponent<Kelbrin.Platform.UI.InputField>()!.text);
    }

    // mapImg at entry → clouds, stars; the scene has both off, and maps 2 and 3 leave them so.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    [InlineData(3, false, false)]
    public void Entering_shows_the_decorations_of_the_map(int map, bool clouds, bool stars)
    {
        using var w = new MainWorld().Boot();
        w.State.mapImg = map;
        w.Enter();

        Assert.Equal((clouds, stars), Decorations());
        var main = MainWorld.Find("SceneManagers").GetComponent<MainSceneManager>()!;
        Assert.Same(main.BG[map], main.BackGround!.sprite);
    }

    // Entering with map 2 (both off), then choosing a map → clouds, stars.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    public void Choosing_a_map_switches_the_decorations_by_the_map(int chosen, bool clouds, bool stars)
    {
        using var w = new MainWorld().Boot();
        // Map 2 leaves both decorations off at entry, so one that is on afterwards was switched on
        // by selectMap.
        w.State.mapImg = 2;
        w.Enter();
        var main = MainWorld.Find("SceneManagers").GetComponent<MainSceneManager>()!;
        // A sprite made here fills the chosen slot, so the identity check below passes only if the
        // backdrop was taken from that slot.
        main.BG[chosen] = new Sprite("chosen", 0, new PixelRect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);

        main.selectMap(chosen);

        Assert.Equal((clouds, stars), Decorations());
        Assert.Same(main.BG[chosen], main.BackGround!.sprite);
        Assert.Equal("m" + chosen, MainWorld.Find("SceneManagers/MapLayers").GetComponent<MapManager>()!.mapName);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_map_without_a_backdrop_keeps_the_backdrop_shown(int map)
    {
        using var w = new MainWorld().Boot();
        w.State.mapImg = 1;
        w.Enter();
        var main = MainWorld.Find("SceneManagers").GetComponent<MainSceneManager>()!;
        // This sprite marks the backdrop in place, so that any replacement is noticed. The numbers
        // tried lie below and above those that have a backdrop.
        var shown = new Sprite("shown", 0, new PixelRect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);
        main.BackGround!.sprite = shown;

        main.selectMap(map);
        Assert.Same(shown, main.BackGround.sprite);
        // Entry with map 1 switched both decorations on, and a map without a backdrop must leave
        // them as they were.
        Assert.Equal((true, true), Decorations());

        // At entry too: the number is kept, and the scene's backdrop stays.
        w.State.mapImg = map;
        w.Enter();
        // The new scene starts with both decorations off, and the unknown map switches neither on.
        Assert.Equal((false, false), Decorations());
    }

    [Fact]
    public void A_long_stay_saves_and_loads_the_main_screen_afresh()
    {
        using var w = new MainWorld(frameTime: 0.5, withContent: true).Boot();
        w.Enter();
        Assert.Equal(1, w.MainLoads);
        w.State.coins = 4_242;
        // Set by hand after entry, so finding it false later shows that the set-up ran a second
        // time.
        w.State.continuousBattle = true;

        // Ten seconds before the limit there must be no second load; the next 20 seconds carry the
        // stay past it.
        w.Host.Advance(MainSceneManager.LongStaySeconds - 10);
        Assert.Equal(1, w.MainLoads);
        w.Host.Advance(20);

        Assert.Equal(2, w.MainLoads);
        // Each load of the main screen reports three scores, so two loads make six.
        Assert.Equal(2 * 3, w.Host.GameServices.Reports.Count);
        Assert.False(w.State.continuousBattle);
        Assert.Single(GameObject.FindGameObjectsWithTag("Dino"));
        // The coins were changed only in memory, so finding 4,242 in the file proves that the game
        // was saved during the stay.
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.OnDisk(SaveFiles.Main)), out var stored, out _));
        Assert.Equal(4_242, stored!.coins);
    }

    [Fact]
    public void Leaving_before_the_long_stay_ends_its_wait()
    {
        using var w = new MainWorld(frameTime: 0.5).Boot();
        w.Enter();
        // The wait is left part-way, after 2,000 seconds. If it outlived its scene and ran out
        // during the 1,500 seconds in the nest, the main screen would load again and MainLoads
        // would be 2.
        w.Host.Advance(2_000);
        SceneManager.LoadScene("Nest");
        w.Host.Advance(1_500);

        Assert.Equal(1, w.MainLoads);
        Assert.Equal("Nest", w.ActiveScene);
    }

    private static (bool Clouds, bool Stars) Decorations() =>
        (MainWorld.Find("SceneManagers/Clouds").activeSelf, MainWorld.Find("SceneManagers/Stars").activeSelf);
}
