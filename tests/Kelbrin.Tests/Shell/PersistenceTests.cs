/*
 * Compares the notice services before and after a scene load, using the static instance fields
 * that the rest of the game reaches them through. NoticeWorld boots the first scene, which makes
 * them. One test moves on to the main screen and then uses the services; the other loads the first
 * scene again, where a second set could appear.
 */
using Kelbrin.Platform.Audio;
using Kelbrin.Shell;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Shell;

/// <summary>The notice services made by the first scene survive screen changes, and a second first scene adds none.</summary>
[Collection(GameCollection.Name)]
public sealed class PersistenceTests
{
    [Fact]
    public void The_services_survive_a_screen_change_and_keep_working()
    {
        using var w = new NoticeWorld();
        // The references are taken before the load, because afterwards the same properties would
        // return a replacement without complaint.
        var (alarm, sounds, music, shake) = (w.Alarm, w.Sounds, w.Music, CamshakeManager.instance);
        w.Music.mapChange = true;
        SceneManager.LoadScene(ControlTowerWorld.MainSceneName);
        w.Host.Advance(1.05);

        Assert.Equal((alarm, sounds, music, shake), (AlarmManager.instance, BtnSounds.instance, AudioManager.audioManager, CamshakeManager.instance));
        AlarmManager.Toast("after the move");
        // Existing is not enough: the toast object must be active along with its parents, and its
        // text reference must still work.
        Assert.True(w.Alarm.ToastAlarmObj!.activeInHierarchy);
        Assert.Equal("after the move", w.Alarm.toastText!.text);
        Assert.True(w.Source.isPlaying);
    }

    [Fact]
    public void Loading_the_first_scene_again_leaves_one_of_each_and_one_music_source_playing()
    {
        using var w = new NoticeWorld();
        var (alarm, sounds, music) = (w.Alarm, w.Sounds, w.Music);
        w.Music.mapChange = true;
        // Index 0 is the first scene, so its own services are built a second time; the earlier
        // instances must win and the newcomers must be gone.
        SceneManager.LoadScene(0);
        w.Host.Advance(2.0);

        Assert.Equal((alarm, sounds, music), (AlarmManager.instance, BtnSounds.instance, AudioManager.audioManager));
        Assert.Single(Object.FindObjectsOfType<AlarmManager>());
        Assert.Single(Object.FindObjectsOfType<BtnSounds>());
        Assert.Single(Object.FindObjectsOfType<AudioManager>());
        Assert.Single(Object.FindObjectsOfType<CamshakeManager>());
        // Counts playing sources only: silent ones may exist, but two playing at once would mean
        // doubled music.
        Assert.Single(Object.FindObjectsOfType<AudioSource>(), s => s.isPlaying);
    }
}
