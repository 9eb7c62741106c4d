using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Platform.Audio;

/// <summary>A sound the game plays: a name, a length, and the synthesised samples behind it (rendered on first use).</summary>
public sealed class AudioClip : Core.Object
{
    public AudioClip(AudioClipData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        name = data.Name;
    }

    public AudioClipData Data { get; }

    /// <summary>Length in seconds.</summary>
    public float length => (float)Data.LengthSeconds;

    public int frequency => Data.SampleRate;

    public int samples => Data.SampleCount;
}
