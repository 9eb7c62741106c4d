using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Back and Escape from every screen of the main menu, the exit dialog kept shut by Stay, and a session ended
/// through the dialog's quit button with the last figures on disk.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughBackAndExitTests
{
    [Fact]
    public void Every_menu_screen_goes_back_by_its_button_and_by_Escape_and_Stay_keeps_the_game_going()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        var journey = new BackAndExitJourney();

        for (var round = 0; round < 2; round++)
        {
            Assert.True(journey.Play(p).Done);
            Assert.Equal(SceneNames.Main, p.Scene);
            Assert.False(p.Sees(BackAndExitJourney.StayButton), p.Describe());
        }

        Assert.Equal(0, p.Host.QuitRequests);
        Assert.False(p.Host.Host.HasQuit);
        Assert.Empty(p.Exceptions);
        Assert.Empty(PlaythroughInvariants.Check(p));
    }

    [Fact]
    public void A_session_ended_by_the_exit_dialog_quits_through_the_quit_path_and_keeps_the_last_figures()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        var report = ScriptedSession.Run(p, 120, [new BackAndExitJourney()]);
        Assert.Null(report.Failure);
        Assert.Empty(report.Violations);
        Assert.True(p.State.coins > 0, "Two minutes of auto fire earned no coins.");

        BackAndExitJourney.OpenExitDialog(p);
        var coins = p.State.coins;
        var taps = p.State.totalMouseClick;
        var playTime = p.State.playTime;
        p.Click(BackAndExitJourney.QuitButton);

        Assert.Equal(1, p.Host.QuitRequests);
        Assert.True(p.Host.Host.HasQuit);
        p.Host.World.Files.Flush();
        var path = p.Host.World.Files.FullPath(SaveFiles.Main);
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(path), out var saved, out var reason), reason);
        Assert.Equal(coins, saved!.coins);
        Assert.Equal(taps + 1, saved.totalMouseClick); // the press on the quit button counts too
        Assert.Equal(playTime, saved.playTime);
    }

    [Fact]
    public void A_click_that_a_pending_scene_swallows_is_made_again_on_the_new_screen()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        BackAndExitJourney.OpenExitDialog(p);

        // A screen on its way (as after a battle's Home) replaces the main screen at the start of the next frame; the
        // engine drops the press made for the old screen. The dialog lives over every screen, so the player presses
        // Stay again on the new one.
        SceneManager.LoadScene(SceneNames.Book);
        p.Click(BackAndExitJourney.StayButton);

        Assert.Equal(SceneNames.Book, p.Scene);
        Assert.False(p.Sees(BackAndExitJourney.StayButton), p.Describe());
    }
}
