/*
 * Drives the secondary screens and the battle on a headless host and checks where leaving them
 * leads. A test opens a screen in its own ScreenWorld, sends keys, clicks or direct onClick calls,
 * lets time pass, then compares the recorded scene loads with the exact expected list. Because
 * whole lists are compared, a repeated load of the right scene fails as well. The tests read
 * static state such as Time.timeScale, Camera.main and CamshakeManager.instance, so they share one
 * xUnit collection, which keeps them from running in parallel with each other.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The roads between the screens: every secondary screen opens, and its back button, or Escape, leads back
/// once; no button of these screens is dead.</summary>
[Collection(GameCollection.Name)]
public sealed class ScreenRoundTripTests
{
    // screen, where Back leads with the hub never set
    public static TheoryData<string, string> Screens() => new()
    {
        { NestSceneBuilder.Name, SceneNames.Main },
        { BookSceneBuilder.Name, SceneNames.Main },
        { InventorySceneBuilder.Name, SceneNames.Main },
        { SettingSceneBuilder.Name, SceneNames.Main },
        { ShopSceneBuilder.Name, SceneNames.Main },
        { SelectStageSceneBuilder.Name, SceneNames.Main },
        { SelectCampSceneBuilder.Name, SceneNames.Main },
        { BbbattleNewSceneBuilder.Name, BbbattleNewSceneBuilder.LeadsBackTo },
        { ErrorTestSceneBuilder.Name, SceneNames.SaveDiagnostics },
        { Kelbrin.Content.Scenes.TeamBattle.ZMainSceneBuilder.Name, SceneNames.Main },
        { Kelbrin.Content.Scenes.TeamBattle.RuneSceneBuilder.Name, Kelbrin.Content.Scenes.TeamBattle.ZMainSceneBuilder.Name },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Escape_held_and_spammed_goes_back_once(string screen, string back)
    {
        using var w = new ScreenWorld();
        w.Open(screen);
        Assert.True(BackKey.ScreenHasBack);
        // Five full presses take ten frames, so later ones arrive while the first one's scene
        // change may still be under way. They must not add a second entry to the list.
        for (var i = 0; i < 5; i++)
        {
            w.Host.KeyDown(Kelbrin.Platform.Input.KeyCode.Escape);
            w.Host.RunFrames(1);
            w.Host.KeyUp(Kelbrin.Platform.Input.KeyCode.Escape);
            w.Host.RunFrames(1);
        }

        w.Host.Advance(1.0);
        // Opening the screen is not in Loaded, so the list holds just what the key caused.
        Assert.Equal([back], w.Loaded);
        Assert.Equal(back, w.ActiveScene);
    }

    [Theory]
    [InlineData("Nest")]
    [InlineData("Setting")]
    public void Escape_on_a_screen_with_a_back_button_is_that_button_and_leaves_the_exit_dialog_shut(string screen)
    {
        using var w = new ScreenWorld();
        w.Open(screen);
        w.Host.KeyDown(Kelbrin.Platform.Input.KeyCode.Escape);
        w.Host.RunFrames(1);

        // The dialog is checked one frame after the key goes down and before it comes up, when a
        // wrongly opened dialog would be showing.
        Assert.NotNull(CamshakeManager.instance);
        Assert.False(CamshakeManager.instance!.exitCanvas!.activeSelf);
        w.Host.KeyUp(Kelbrin.Platform.Input.KeyCode.Escape);
        w.Host.Advance(1.0);
        Assert.Equal(SceneNames.Main, w.ActiveScene);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_click_on_the_back_button_goes_back_and_every_button_has_a_handler(string screen, string back)
    {
        using var w = new ScreenWorld();
        w.Open(screen);
        AssertEveryButtonHasAHandler();

        // The button's world position is turned into a screen point, so the press travels through
        // the host's pointer input instead of calling onClick directly. This also covers the
        // button's placement under the camera.
        var at = Camera.main!.WorldToScreenPoint(GameObject.Find("BackBtn")!.transform.position);
        w.Host.Click(new Vector2(at.x, at.y));
        // The second click follows with no frame run by the test in between; the pair must still
        // give one load.
        w.Host.Click(new Vector2(at.x, at.y));
        w.Host.Advance(1.0);
        Assert.Equal([back], w.Loaded);
    }

    /// <summary>The battle has no back button: Escape presses the pause button (again: resumes), and the way home is
    /// the Home button the pause shows, so a stray key never throws a battle away.</summary>
    [Fact]
    public void In_battle_escape_pauses_and_resumes_and_home_leaves_once()
    {
        using var w = new ScreenWorld();
        w.Open(BattleSceneBuilder.Name);
        AssertEveryButtonHasAHandler();
        Assert.True(BackKey.ScreenHasBack);
        // The reference is taken once and kept, because activeSelf is read below both while the
        // button is shown and while it is hidden.
        var home = Kelbrin.Tests.Shell.Main.MainWorld.Find("CanvasTrans/PauseBtn/HomeBtn");

        // Odd presses pause and even ones resume: press 1 gives time scale 0 with Home shown,
        // press 2 gives 1 with Home hidden, press 3 pauses again. The count must stay odd, or Home
        // would be hidden when it is clicked below.
        for (var press = 1; press <= 3; press++)
        {
            w.Host.KeyDown(Kelbrin.Platform.Input.KeyCode.Escape);
            w.Host.RunFrames(1);
            w.Host.KeyUp(Kelbrin.Platform.Input.KeyCode.Escape);
            w.Host.RunFrames(1);
            var paused = press % 2 == 1;
            Assert.Equal(paused ? 0f : 1f, Time.timeScale);
            Assert.Equal(paused, home.activeSelf);
            Assert.False(CamshakeManager.instance!.exitCanvas!.activeSelf);
        }

        // Three Escapes have requested no scene, so the single load checked below can come from
        // the Home button alone.
        Assert.Empty(w.Loaded);
        var at = Camera.main!.WorldToScreenPoint(home.transform.position);
        w.Host.Click(new Vector2(at.x, at.y));
        w.Host.Click(new Vector2(at.x, at.y));
        w.Host.Advance(1.0);
        Assert.Equal([SceneNames.Main], w.Loaded);
        // The battle is left while paused, at time scale 0. The scale is global, so it has to be
        // back at 1 or the main screen would stand still.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_screen_opened_from_the_nest_returns_there_and_the_nest_itself_returns_to_the_main_screen()
    {
        using var w = new ScreenWorld();
        // With 4 here the shop's back button leads to the nest; with the value never set, as in
        // the table above, it leads to the main screen.
        w.State.preSceneNumber = 4;
        w.Open(ShopSceneBuilder.Name);
        GameObject.Find("BackBtn")!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.Advance(1.0);
        Assert.Equal(NestSceneBuilder.Name, w.ActiveScene);

        // Forgets the trip from the shop to the nest, so that Loaded holds the second trip alone.
        w.Host.SceneLoads.Clear();
        GameObject.Find("BackBtn")!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.Advance(1.0);
        Assert.Equal([SceneNames.Main], w.Loaded);
        // The value has moved from 4 to 2, so the nest is no longer remembered as the place to
        // return to.
        Assert.Equal(2, w.State.preSceneNumber);
    }

    [Fact]
    public void The_settings_screen_leads_to_the_save_diagnostics_and_changes_the_language()
    {
        using var w = new ScreenWorld();
        w.Open(SettingSceneBuilder.Name);
        Assert.Equal("Settings", GameObject.Find("Title")!.GetComponent<Text>()!.text);
        // An object named Lang_n_Current exists for the language in use: n is 0 here and 1 after
        // the change.
        Assert.NotNull(GameObject.Find("Lang_0_Current"));

        // The language change leaves through the loading scene; the screen opened again speaks the new language.
        GameObject.Find("Lang_1")!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.RunFrames(2);
        Assert.Equal(1, w.State.language);
        Assert.Equal([UsefulManager.LoadingScene], w.Loaded);
        // Opened by hand, since the two frames above only reach the request for the loading scene.
        w.Open(SettingSceneBuilder.Name);
        Assert.Equal("설정", GameObject.Find("Title")!.GetComponent<Text>()!.text);
        Assert.NotNull(GameObject.Find("Lang_1_Current"));

        // The loading scene is still on record and would otherwise come before the diagnostics
        // scene in the list.
        w.Host.SceneLoads.Clear();
        GameObject.Find("SupportBtn")!.GetComponent<Button>()!.onClick.Invoke();
        GameObject.Find("SupportBtn")!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.RunFrames(2);
        Assert.Equal([SceneNames.SaveDiagnostics], w.Loaded);
    }

    /// <summary>
    /// Checks the persistent listeners of the buttons found in the open scene, so call it after
    /// Open. A listener passes when its target exists and the stored method name resolves on the
    /// target's type. GetMethod with a name alone sees public methods only and throws when the name
    /// is overloaded, so a handler needs to be public and have a name of its own.
    /// </summary>
    private static void AssertEveryButtonHasAHandler()
    {
        foreach (var button in Object.FindObjectsOfType<Button>())
        {
            Assert.True(button.onClick.GetPersistentEventCount() > 0, button.name + " has no handler");
            for (var i = 0; i < button.onClick.GetPersistentEventCount(); i++)
            {
                var target = button.onClick.GetPersistentTarget(i);
                var method = button.onClick.GetPersistentMethodName(i);
                Assert.NotNull(target);
                Assert.NotNull(target!.GetType().GetMethod(method));
            }
        }
    }
}
