/*
 * Drives the interface sounds, the music player, the settings switches and the exit dialog in a
 * NoticeWorld, and judges them by what the headless host recorded: one-shots, music events, opened
 * links and the quit flag. Where earlier entries could interfere, a test notes the count before
 * acting and looks only at what came after. A music request is served by a check that runs as time
 * passes, so time must be advanced before its result is read. The dialog is worked by key and
 * click input, with Press turning a button's place into screen coordinates.
 */
using Kelbrin.Platform.Input;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell;

/// <summary>The interface sounds, the music player and its restarts, the switches of the settings screen, and the
/// exit dialog on Escape.</summary>
[Collection(GameCollection.Name)]
public sealed class SoundAndExitTests
{
    [Fact]
    public void Sound_off_silences_the_interface_sounds_but_not_the_trailer_and_tutorial_ones()
    {
        using var w = new NoticeWorld();
        w.Camera.transform.position = new Vector3(2f, 3f, -10f);
        var s = w.Sounds;
        // BeepSound comes last and, with thisSound left as it is, plays the enter clip, which is
        // why EnterSound also closes the list of expected clips below.
        Action[] ui = [s.Enter, s.Exit, s.LevelUp, s.ShopBtns, s.Eat, s.Drink, s.GetRewardSound, s.BeepSound];

        w.Game.State.SoundOff = true;
        var before = w.Host.Audio.OneShots.Count;
        foreach (var play in ui)
        {
            play();
        }

        // An unchanged count shows that none of the eight calls got through. The three calls after
        // it go to the music player and are recorded although SoundOff is still set.
        Assert.Equal(before, w.Host.Audio.OneShots.Count);
        w.Music.BombSound();
        w.Music.DinoSound();
        w.Music.DialogueBeep();
        Assert.Equal([w.Music.bombSound!.name, w.Music.dinoSound!.name, w.Music.dialogueBeep!.name],
            w.Host.Audio.OneShots.Skip(before).Select(o => o.Clip));

        w.Game.State.SoundOff = false;
        before = w.Host.Audio.OneShots.Count;
        foreach (var play in ui)
        {
            play();
        }

        var played = w.Host.Audio.OneShots.Skip(before).ToList();
        Assert.Equal([s.EnterSound!.name, s.ExitSound!.name, s.LevelUpSound!.name, s.ShopBtnSound!.name, s.EatSound!.name,
            s.DrinkSound!.name, s.GetReward!.name, s.EnterSound.name], played.Select(o => o.Clip));
        // The camera was moved off the origin at the start so that this can tell a sound played at
        // the camera from one played at a default point.
        Assert.All(played, o => Assert.Equal((0.5f, new Vector3(2f, 3f, -10f)), (o.Volume, o.Point)));
    }

    [Theory]
    [InlineData(0, "enter")]
    [InlineData(1, "exit")]
    [InlineData(2, null)]
    public void The_generic_button_sound_is_chosen_by_its_number(int thisSound, string? which)
    {
        using var w = new NoticeWorld();
        // Number 2 has no clip: the call must record nothing and must not throw.
        w.Sounds.thisSound = thisSound;
        var before = w.Host.Audio.OneShots.Count;
        w.Sounds.BeepSound();
        var expected = which switch
        {
            "enter" => [w.Sounds.EnterSound!.name],
            "exit" => [w.Sounds.ExitSound!.name],
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expected, w.Host.Audio.OneShots.Skip(before).Select(o => o.Clip));
    }

    [Fact]
    public void The_first_scene_holds_the_map_music_ready_and_the_first_request_plays_it_from_the_start_looping()
    {
        using var w = new NoticeWorld();
        // The clip is already on the source but no start event exists, so loading and playing are
        // separate steps and the first mapChange triggers the second.
        Assert.Equal(0, w.Music.bgNumber);
        Assert.Same(w.Music.BGM[0], w.Source.clip);
        Assert.Empty(w.Starts());
        Assert.Equal(6, w.Music.BGM.Count);

        w.Game.State.SceneNumber = 1;
        w.Music.mapChange = true;
        // The request is noticed at the player's next check, at most a second away; the extra 0.05
        // s is margin.
        w.Host.Advance(1.05);
        Assert.Equal([w.Music.BGM[0]!.name], w.Starts());
        Assert.Contains(w.Host.Audio.Music, m => m is { Event: "start", Volume: 0.23f });
        Assert.True(w.Source.loop);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_change_of_screen_restarts_the_music_within_a_second_with_the_battle_or_the_map_clip(int sceneNumber, bool battle)
    {
        using var w = new NoticeWorld();
        // Both rows use map 4, so the scene number alone decides: 1 takes BGM[4], while 2 takes
        // the battle clip in spite of the map.
        w.Game.State.mapImg = 4;
        w.Game.State.SceneNumber = sceneNumber;
        var from = w.Host.Audio.Music.Count;
        w.Music.mapChange = true;
        w.Host.Advance(1.05);

        var expected = battle ? w.Music.BGM_Battle! : w.Music.BGM[4]!;
        Assert.Equal(expected.name, w.Starts(from).Last());
        Assert.Equal(expected.name, w.Source.clip!.name);
        // The player clears the flag once it has served it, so one request gives one restart.
        Assert.False(w.Music.mapChange);
        Assert.True(w.Source.isPlaying);
    }

    [Fact]
    public void A_map_without_music_keeps_the_clip_that_is_on()
    {
        using var w = new NoticeWorld();
        var on = w.Source.clip;
        // BGM has six entries, so index 9 lies past its end. Nothing was playing before the
        // request, so isPlaying below shows that the music still starts, with the old clip.
        w.Game.State.mapImg = 9;
        w.Game.State.SceneNumber = 1;
        w.Music.mapChange = true;
        w.Host.Advance(1.05);
        Assert.Same(on, w.Source.clip);
        Assert.True(w.Source.isPlaying);
    }

    [Fact]
    public void After_a_restart_the_music_starts_again_from_its_beginning_every_95_seconds()
    {
        using var w = new NoticeWorld();
        w.Host.FrameTime = 0.1;
        w.Music.BGON();
        w.Host.Advance(0.2);
        // Taken 0.2 s after BGON, so that the start it causes is not counted as the timed one.
        var from = w.Host.Audio.Music.Count;
        // This reaches 94.7 s after the request, just short of the limit. The next 1.6 s reach
        // 96.3 s, which leaves room for the stop at 95 s and for the check up to a second later.
        w.Host.Advance(94.5);
        Assert.Empty(w.Starts(from));
        w.Host.Advance(1.6); // the routine switches it off at 95 s, the next check on again
        Assert.Single(w.Starts(from));
        Assert.Contains(w.Host.Audio.Music.Skip(from), m => m.Event == "stop");
        w.Host.Advance(95);
        Assert.Single(w.Starts(from)); // once per restart request
    }

    [Fact]
    public void Music_switched_off_is_silent_but_keeps_running_and_comes_back_at_its_volume()
    {
        using var w = new NoticeWorld();
        // A volume unlike the player's own: after switching off and on the source must stand at
        // 0.23, the level the player starts its music with, and not at this 0.8.
        w.Source.volume = 0.8f;
        w.Music.mapChange = true;
        w.Host.Advance(1.05);
        var label = new GameObject("Text").AddComponent<Text>();
        var button = new GameObject("MusicBtn").AddComponent<SoundOnOffButton>();
        button.sound_music = Sound_Music_Btn.music;
        button.onoffText = label;
        var from = w.Host.Audio.Music.Count;

        // Off sets the volume to 0 and leaves the source playing, so switching on needs no new
        // start event and the track goes on from where it has got to.
        button.SWITCH_MUSIC();
        Assert.Equal(("OFF", 0f, true), (label.text, w.Source.volume, w.Game.State.MusicOff));
        Assert.True(w.Source.isPlaying);
        button.SWITCH_MUSIC();
        Assert.Equal(("ON", 0.23f, false), (label.text, w.Source.volume, w.Game.State.MusicOff));
        Assert.Empty(w.Starts(from));
    }

    [Fact]
    public void The_sound_switch_shows_its_setting_and_toggles_it()
    {
        using var w = new NoticeWorld();
        w.Game.State.SoundOff = true;
        var go = new GameObject("SoundBtn");
        // The label is set before the button wakes, because waking is when it writes the current
        // setting, here OFF.
        go.SetActive(false);
        var button = go.AddComponent<SoundOnOffButton>();
        button.onoffText = new GameObject("Text").AddComponent<Text>();
        go.SetActive(true);
        Assert.Equal("OFF", button.onoffText.text);
        button.SWITCH_SOUND();
        Assert.Equal(("ON", false), (button.onoffText.text, w.Game.State.SoundOff));
    }

    [Fact]
    public void The_damage_number_button_pressed_twice_comes_back_with_two_toasts()
    {
        using var w = new NoticeWorld();
        var go = new GameObject("DmgBtn");
        go.SetActive(false);
        var button = go.AddComponent<NoDmgTextButton>();
        button.NoDmgText = new GameObject("Text").AddComponent<Text>();
        go.SetActive(true);
        Assert.Equal(("DMG TEXT ON", false), (button.NoDmgText.text, button.noDmgText_b));
        Assert.Same(w.Game.State.TranslateFont(), button.NoDmgText.font);

        // The flag is negative: true goes with the label OFF. The button's own noDmgText_b and the
        // value in the central state must change together on each press, or the label and the game
        // would disagree.
        button.AutoOnOff();
        Assert.Equal(("DMG TEXT OFF", true, true), (button.NoDmgText.text, button.noDmgText_b, w.Game.State.noDmgText));
        button.AutoOnOff();
        Assert.Equal(("DMG TEXT ON", false, false), (button.NoDmgText.text, button.noDmgText_b, w.Game.State.noDmgText));
        Assert.Equal(["DMG TEXT OFF", "DMG TEXT ON"], w.Game.Toasts);
        Assert.Equal("DMG TEXT ON", w.Alarm.toastText!.text);
    }

    [Fact]
    public void A_later_music_player_removes_only_itself_and_its_source_stays()
    {
        using var w = new NoticeWorld();
        var first = w.Music;
        var go = new GameObject("Sounds");
        go.SetActive(false);
        var copy = go.AddComponent<AudioManager>();
        var source = go.AddComponent<Kelbrin.Platform.Audio.AudioSource>();
        go.SetActive(true);
        // Destruction takes effect by the end of a frame. A destroyed component then converts to
        // false, while its object and the source beside it still convert to true.
        w.Host.RunFrames(1);
        Assert.False(copy);
        Assert.True(go);
        Assert.True(source);
        Assert.Same(first, AudioManager.audioManager);
    }

    [Fact]
    public void Escape_held_keeps_the_dialog_in_front_of_the_camera_and_Stay_closes_it_by_a_click()
    {
        using var w = new NoticeWorld();
        // A screen under the dialog whose whole face is a button: a click that went through would show the cover.
        var screen = Kelbrin.Content.Scenes.SceneKit.ScreenCanvas("MainCanvas", 500);
        Kelbrin.Content.Scenes.UiKit.TextButton(screen, "Everywhere", Vector2.zero, new Vector2(4000f, 4000f), "", w.Alarm,
            nameof(AlarmManager.ScreenProtecter));
        Assert.False(w.ExitCanvas.activeSelf);
        // The key stays down while the camera moves, so the dialog has to be placed again on later
        // frames and not just when it opens. It sits one unit ahead on z: a camera at -20 puts it
        // at -19.
        w.Host.KeyDown(KeyCode.Escape);
        w.Host.RunFrames(1);
        Assert.True(w.ExitCanvas.activeInHierarchy);
        Assert.Equal(w.Camera.transform.position + new Vector3(0f, 0f, 1f), w.ExitCanvas.transform.position);

        w.Camera.transform.position = new Vector3(0f, -30f, -20f); // the settings panel's camera
        w.Host.RunFrames(2);
        Assert.Equal(new Vector3(0f, -30f, -19f), w.ExitCanvas.transform.position);
        w.Host.KeyUp(KeyCode.Escape);
        // Letting go of the key must not close the dialog; only its buttons do that.
        w.Host.RunFrames(3);
        Assert.True(w.ExitCanvas.activeSelf);

        Press(w, "Stay");
        w.Host.RunFrames(1);
        Assert.False(w.ExitCanvas.activeSelf);
        Assert.False(w.Alarm.Protecter!.activeSelf);
        Assert.False(w.Host.Host.HasQuit);

        w.Host.Click(new Vector2(640f, 360f)); // with the dialog closed the screen's button takes the click
        w.Host.RunFrames(1);
        Assert.True(w.Alarm.Protecter.activeSelf);
        w.Host.Click(new Vector2(100f, 100f)); // a tap on the cover takes it away
        w.Host.RunFrames(1);
        Assert.False(w.Alarm.Protecter.activeSelf);
    }

    [Fact]
    public void Exit_in_the_dialog_saves_the_game_and_then_quits()
    {
        using var w = new NoticeWorld();
        w.Game.State.coins = 4321;
        w.Host.KeyDown(KeyCode.Escape);
        w.Host.RunFrames(1);
        w.Host.KeyUp(KeyCode.Escape);
        Press(w, "Exit");
        w.Host.RunFrames(2);
        Assert.True(w.Host.Host.HasQuit);
        // The quit flag alone would also be set if the save had been skipped, so the coins are
        // read back from the save.
        Assert.Equal(4321, w.Game.Read().coins);
    }

    [Fact]
    public void The_download_button_opens_the_store_link_only()
    {
        using var w = new NoticeWorld();
        w.Host.KeyDown(KeyCode.Escape);
        w.Host.RunFrames(1);
        w.Host.KeyUp(KeyCode.Escape);
        Press(w, "NewGame");
        w.Host.RunFrames(1);
        // The whole list is compared, so a second link or another address fails. The dialog stays
        // open after the click.
        Assert.Equal([Kelbrin.Content.Scenes.ExitDialog.NewGameUrl], w.Host.Links.Opened);
        Assert.True(w.ExitCanvas.activeSelf);
    }

    // A click where the dialog's button is drawn: it reaches the button only when the dialog is the topmost canvas.
    private static void Press(NoticeWorld w, string button)
    {
        // The place is worked out at the moment of the call because the dialog moves with the
        // camera. A frame must have shown the dialog before, and another must run afterwards for
        // the click to act.
        var target = w.ExitCanvas.transform.Find("Dialog/" + button)!;
        var screen = w.Camera.WorldToScreenPoint(target.position);
        w.Host.Click(new Vector2(screen.x, screen.y));
    }
}
