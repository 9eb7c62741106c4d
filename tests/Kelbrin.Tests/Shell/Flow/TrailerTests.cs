/*
 * Plays the trailer scene and checks its music, its timeline events and the single move to the
 * tutorial, whether the timeline ends or the skip button is pressed. Music puts an AudioManager in
 * the static field before the trailer loads, so that TraillerScene finds it when it starts. The
 * same component placed on the main screen must leave that music alone, so its effect depends on
 * the scene it is in.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Flow;

/// <summary>The trailer: its music from the start, its timeline events, the tutorial at its end, the skip button.</summary>
[Collection(GameCollection.Name)]
public sealed class TrailerTests
{
    [Fact]
    public void The_trailer_starts_its_music_raises_its_events_in_order_and_ends_in_the_tutorial()
    {
        using var w = new FlowWorld().Boot();
        var music = Music();
        SubTowerScript.subTowerScript!.Load_Trailler();
        w.Host.RunFrames(2);
        Assert.Equal("Trailler", w.Scene);
        var startedAt = w.Arrivals[^1].Time;
        var timeline = Object.FindObjectOfType<TraillerScene>()!.GetComponent<Animator>()!;
        // The recorder is attached before the first event is due, so it sees all three, and their
        // order is compared at the end.
        timeline.Recorder = new AnimatorRecorder();
        w.Host.RunFrames(1);
        Assert.Same(music.BGM[2], music.GetComponent<AudioSource>()!.clip);
        Assert.Contains(w.Host.Audio.Music, m => m.Event == "start" && m.Clip == music.BGM[2]!.name);
        Assert.Contains("trailler", w.Host.Log.Lines);

        Assert.True(w.Host.RunUntil(() => w.Scene == "Tutorial", 10.0));
        // The run is timed from the scene's arrival, not from the call that asked for it: 8 s,
        // with 0.1 s to spare for frames.
        Assert.InRange(w.Arrivals[^1].Time - startedAt, 8f, 8.1f);
        Assert.Equal([nameof(TraillerScene.BombSound), nameof(TraillerScene.DinoSound), nameof(TraillerScene.LoadTutorial)],
            timeline.Recorder.Names(AnimatorRecordKind.Event));
    }

    [Fact]
    public void The_trailer_component_elsewhere_leaves_the_music_alone()
    {
        using var w = new FlowWorld(static () =>
        {
            // The main screen carries the trailer component here, so only the active scene differs
            // from the test above.
            Kelbrin.Content.Scenes.SceneKit.MainCamera(Color.black);
            new GameObject("Trailer").AddComponent<TraillerScene>();
        }).Boot();
        var music = Music();
        var source = music.GetComponent<AudioSource>()!;
        // A first clip other than BGM[2], which the trailer plays, makes an unwanted change
        // visible.
        source.clip = music.BGM[0];
        SubTowerScript.subTowerScript!.LoadMain();
        w.Host.RunFrames(3);
        Assert.Equal(FlowWorld.Main, w.Scene);
        Assert.Same(music.BGM[0], source.clip);
        Assert.DoesNotContain("trailler", w.Host.Log.Lines);
    }

    [Fact]
    public void Skip_pressed_again_and_again_shows_the_overlay_and_loads_the_tutorial_once()
    {
        using var w = new FlowWorld().Boot("Trailler");
        w.Host.Advance(0.5);
        var skip = FlowWorld.Find("SkipTrailer");
        // A frame runs after each press, so later presses can meet a load that is already under
        // way.
        for (var i = 0; i < 5; i++)
        {
            w.Press(skip);
            w.Host.RunFrames(1);
        }

        // 9 s is longer than the 8 s timeline, so its closing event would have had time to load
        // the tutorial again.
        w.Host.Advance(9.0);
        Assert.Equal("Tutorial", w.Scene);
        Assert.Equal(1, w.Loads("Tutorial"));
    }

    // The music player of the first scene is another part's; a stand-in with its source and three clips.
    private static AudioManager Music()
    {
        // The object has to outlive scene changes, because tests make it in the first scene and
        // the trailer uses it later. The order of the clips matters: the third, bgm_forest, is the
        // BGM[2] that the trailer is expected to play.
        var go = new GameObject("Sounds");
        Object.DontDestroyOnLoad(go);
        go.AddComponent<AudioSource>();
        var audio = go.AddComponent<AudioManager>();
        foreach (var name in (string[])["bgm_dawn", "bgm_night", "bgm_forest"])
        {
            audio.BGM.Add(Resources.Load<AudioClip>("Sound/" + name));
        }

        AudioManager.audioManager = audio;
        return audio;
    }
}
