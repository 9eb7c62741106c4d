using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio;

/// <summary>
/// A music source: a clip, a volume, a loop flag. Switching it on (enabling the component or activating its object)
/// starts the clip from the beginning when <see cref="playOnAwake"/>; switching it off stops it; at volume 0 it keeps
/// running silently. One-shots can be played through it too.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _sourceId;
    private float _volume = 1f;
    private bool _playing;

    public AudioClip? clip;
    public bool loop = true;
    public bool playOnAwake = true;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(value);
            if (_playing)
            {
                System.Backend.SetMusicVolume(SourceId, _volume);
            }
        }
    }

    public bool isPlaying => _playing;

    private AudioSystem System => World.Current.GetSystem<AudioSystem>();

    private int SourceId => _sourceId != 0 ? _sourceId : _sourceId = System.NewSourceId();

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        if (clip is null || !isActiveAndEnabled)
        {
            return;
        }

        System.Backend.StartMusic(SourceId, clip, _volume, loop);
        _playing = true;
    }

    public void Stop()
    {
        if (_playing)
        {
            System.Backend.StopMusic(SourceId);
            _playing = false;
        }
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) =>
        System.PlayOneShot(oneShot, volumeScale * _volume, transform.position);

    /// <summary>Plays a clip once at a point with a volume 0 … 1 (the point is recorded, not spatialised).</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f) =>
        World.Current.GetSystem<AudioSystem>().PlayOneShot(clip, volume, position);

    internal override void EngineEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    internal override void EngineDisable() => Stop();
}
