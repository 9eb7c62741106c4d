/*
 * Plays the opening of the game through FlowWorld by pressing the buttons a player would press and
 * advancing simulated time between them. One theory starts without a save and goes through
 * language choice, trailer and tutorial, with the trailer either skipped or left to run out. The
 * other test puts a save in place first and expects the boot screen to lead straight to the main
 * scene. Both end by comparing the recorded scene arrivals, so an extra or missing scene on the
 * way fails them too.
 */
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Flow;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The roads a player takes from the first start: the language choice, the trailer (watched or skipped), the
/// tutorial and the main screen; and a returning player straight to the main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class FirstRunTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_chooses_a_language_sees_the_trailer_and_the_tutorial_then_reaches_the_main_screen(bool skip)
    {
        using var w = new FlowWorld().Boot();
        Assert.False(PreLoad().LanguageCanvas!.activeSelf);
        // The language canvas is still hidden straight after boot, so time has to pass before its
        // buttons can be pressed.
        w.Host.Advance(1.6);
        Assert.True(PreLoad().LanguageCanvas!.activeSelf);
        Assert.False(PreLoad().LoadCanvas!.activeSelf);

        w.Press(Find("Lang1"));
        w.Host.RunFrames(1);
        Assert.Equal(1, w.State.language);
        w.Press(Find("StartButton"));
        w.Host.RunFrames(3);
        Assert.Equal("Trailler", w.Scene);
        Assert.Equal(1, w.State.language);

        if (skip)
        {
            w.Host.Advance(1.0);
            w.Press(Find("SkipTrailer"));
            // The loading object must show one frame after the press and the tutorial one frame
            // later, so these single frames are part of the check.
            w.Host.RunFrames(1);
            Assert.NotNull(GameObject.Find("loading(Clone)"));
            w.Host.RunFrames(1);
        }
        else
        {
            // Brackets the trailer's own ending: still running after 7.9 s, gone by 8.2 s.
            w.Host.Advance(7.9);
            Assert.Equal("Trailler", w.Scene);
            w.Host.Advance(0.3);
        }

        Assert.Equal("Tutorial", w.Scene);
        w.Host.Advance(1.6);
        var dialogue = Object.FindObjectOfType<TutorialBtnScript>()!;
        // LineCount only bounds the taps; the loop ends earlier once the scene has changed.
        for (var tap = 0; tap < TutorialBtnScript.LineCount && w.Scene == "Tutorial"; tap++)
        {
            w.Press(Find("SkipBtn"));
            w.Host.RunFrames(1);
            // The last tap can destroy the dialogue along with its scene, and a destroyed object
            // tests as false, which ends the wait.
            Assert.True(w.Host.RunUntil(() => !dialogue || !dialogue.typingNow, 5.0));
            if (tap == 0)
            {
                Assert.Equal(w.State.TranslateFunc(306), dialogue.thisTxt[0]!.text);
                Assert.Contains("지노", dialogue.thisTxt[0]!.text, StringComparison.Ordinal);
            }
        }

        w.Host.RunFrames(2);
        Assert.Equal(FlowWorld.Main, w.Scene);
        Assert.Equal(["Boot", "Trailler", "Tutorial", FlowWorld.Main], w.Arrivals.Select(a => a.Scene));
        Assert.Equal(1, w.State.SceneNumber);
        Assert.Equal(SceneName.MainScene, UsefulCanvas.instance!.nowSceneName);
    }

    [Fact]
    public void A_returning_player_sees_the_welcome_panel_and_goes_straight_to_the_main_screen()
    {
        using var w = new FlowWorld();
        // The save must be on disk before Boot, which decides between the welcome panel and the
        // language choice.
        w.PutMain(ControlTowerWorld.Progress());
        w.Boot();
        w.Host.Advance(1.6);
        Assert.True(w.State.sumOfPowers > 2f);
        Assert.True(PreLoad().LoadCanvas!.activeSelf);
        Assert.False(PreLoad().LanguageCanvas!.activeSelf);
        Assert.Equal("Kelbrin에 다시 온 걸 환영해!", Find("Welcome").GetComponent<Kelbrin.Platform.UI.Text>()!.text);

        w.Press(Find("StartButton"));
        w.Host.RunFrames(3);
        Assert.Equal(["Boot", FlowWorld.Main], w.Arrivals.Select(a => a.Scene));
    }

    private static GameObject Find(string name) => FlowWorld.Find(name);

    private static PreLoad PreLoad() => Object.FindObjectOfType<PreLoad>()!;
}
