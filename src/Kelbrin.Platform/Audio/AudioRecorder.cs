using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio;

/// <summary>A silent backend that keeps what would have been heard: every voice played and every music event.</summary>
public sealed class AudioRecorder : IAudioBackend
{
    private int _nextVoice;

    /// <summary>Whether plays are kept in the lists below (on by default). A long run that only wants the silence
    /// (a benchmark) turns it off so the lists do not grow for hours.</summary>
    public bool KeepsRecords { get; set; } = true;

    /// <summary>One-shots in order: clip name, volume, the point asked for, game time.</summary>
    public List<(string Clip, float Volume, Vector3 Point, float Time)> OneShots { get; } = new();

    /// <summary>Music events in order: "start", "volume" or "stop", with source, clip and volume.</summary>
    public List<(string Event, int Source, string? Clip, float Volume)> Music { get; } = new();

    public List<int> StoppedVoices { get; } = new();

    internal void RecordOneShot(AudioClip clip, float volume, Vector3 point, float time)
    {
        if (KeepsRecords)
        {
            OneShots.Add((clip.name, volume, point, time));
        }
    }

    public int PlayVoice(AudioClip clip, float volume) => ++_nextVoice;

    public void StopVoice(int voice)
    {
        if (KeepsRecords)
        {
            StoppedVoices.Add(voice);
        }
    }

    public void StartMusic(int source, AudioClip clip, float volume, bool loop) => KeepMusic(("start", source, clip.name, volume));

    public void SetMusicVolume(int source, float volume) => KeepMusic(("volume", source, null, volume));

    public void StopMusic(int source) => KeepMusic(("stop", source, null, 0f));

    private void KeepMusic((string Event, int Source, string? Clip, float Volume) record)
    {
        if (KeepsRecords)
        {
            Music.Add(record);
        }
    }

    public void Update()
    {
    }
}
