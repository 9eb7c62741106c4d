/*
 * Checks which start, volume and stop events audio sources and one-shot clips send to the host's
 * recording audio backend. No sound is needed, so the clips hold only zero samples and a chosen
 * length.
 */
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The declared sample count and the rendered array use the same expression, so they agree: 10
    /// s gives 441000 samples.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) =>
        new(new AudioClipData(name, (int)(seconds * 44100), () => new short[(int)(seconds * 44100)]));

    [Fact]
    public void Switching_a_music_source_on_starts_its_clip_from_the_beginning_and_off_stops_it()
    {
        using var host = Build.Host();
        AudioSource source = null!;
        host.World.Author(() =>
        {
            source = new GameObject("Music").AddComponent<AudioSource>();
            source.clip = Clip("bgm_dawn", 10);
            source.volume = 0.5f;
        });
        Assert.True(source.isPlaying);
        source.volume = 0f;
        Assert.True(source.isPlaying);
        source.enabled = false;
        source.enabled = true;
        source.gameObject.SetActive(false);
        // The first start already carries volume 0.5, though it was set after AddComponent. Muting
        // only sends a volume event; disabling the component or deactivating its object sends a
        // stop.
        Assert.Equal(
            ["start bgm_dawn 0.5", "volume  0", "stop  0", "start bgm_dawn 0", "stop  0"],
            host.Audio.Music.Select(m => $"{m.Event} {m.Clip} {m.Volume.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
    }

    [Fact]
    public void One_shots_overlap_up_to_the_voice_cap_and_the_oldest_is_dropped()
    {
        using var host = Build.Host();
        var audio = host.World.GetSystem<AudioSystem>();
        audio.VoicesPerClip = 3;
        var shot = Clip("shot", 1.0);
        for (var i = 0; i < 5; i++)
        {
            AudioSource.PlayClipAtPoint(shot, new Vector3(i, 0, 0), 2f);
        }

        Assert.Equal(5, host.Audio.OneShots.Count);
        Assert.All(host.Audio.OneShots, o => Assert.Equal(1f, o.Volume));
        // With three voices allowed, the fourth shot stops voice 1 and the fifth stops voice 2.
        // The requested volume of 2 arrives as 1.
        Assert.Equal([1, 2], host.Audio.StoppedVoices);

        // Voices that finished free their place (real time, so the time scale does not matter).
        Time.timeScale = 0f;
        host.Advance(1.1);
        AudioSource.PlayClipAtPoint(shot, Vector3.zero, 0.1f);
        // After 1.1 s the 1 s shots are over, so the sixth stops nothing.
        Assert.Equal([1, 2], host.Audio.StoppedVoices);
    }
}
