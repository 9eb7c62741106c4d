namespace Kelbrin.Platform.Audio;

/// <summary>What plays sound: the desktop mixer, or a recorder when there is no device (headless, tests).</summary>
public interface IAudioBackend
{
    /// <summary>Starts one voice of a clip at a volume 0 … 1; returns a voice number for <see cref="StopVoice"/>.</summary>
    int PlayVoice(AudioClip clip, float volume);

    void StopVoice(int voice);

    /// <summary>Starts (from the beginning) or restarts the music of a source.</summary>
    void StartMusic(int source, AudioClip clip, float volume, bool loop);

    void SetMusicVolume(int source, float volume);

    void StopMusic(int source);

    /// <summary>Once a frame: streams music and ends voices that finished.</summary>
    void Update();
}
