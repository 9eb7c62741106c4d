using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio;

/// <summary>A silent backend that keeps what would have been heard: every voice played and every music event.</summary>
public sealed class AudioRecorder : IAudioBackend
{
    private int _nextVoice;

    /// <summary>One-shots in order: clip name, volume, the point asked for, game time.</summary>
    public List<(string Clip, float Volume, Vector3 Point, float Time)> OneShots { get; } = new();

    /// <summary>Music events in order: "start", "volume" or "stop", with source, clip and volume.</summary>
    public List<(string Event, int Source, string? Clip, float Volume)> Music { get; } = new();

    public List<int> StoppedVoices { get; } = new();

    internal void RecordOneShot(AudioClip clip, float volume, Vector3 point, float time) => OneShots.Add((clip.name, volume, point, time));

    public int PlayVoice(AudioClip clip, float volume) => ++_nextVoice;

    public void StopVoice(int voice) => StoppedVoices.Add(voice);

    public void StartMusic(int source, AudioClip clip, float volume, bool loop) => Music.Add(("start", source, clip.name, volume));

    public void SetMusicVolume(int source, float volume) => Music.Add(("volume", source, null, volume));

    public void StopMusic(int source) => Music.Add(("stop", source, null, 0f));

    public void Update()
    {
    }
}
