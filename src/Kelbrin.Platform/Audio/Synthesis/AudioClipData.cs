using System.Globalization;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// A named mono clip whose length is known up front and whose samples (16-bit PCM) are rendered on first use, once, and
/// then kept. Headless hosts read only the name and length; the desktop backend takes the samples or the WAV bytes when it
/// loads the clip. Safe to share between worlds and threads: the samples are immutable.
/// </summary>
public sealed class AudioClipData
{
    private readonly Lazy<short[]> _samples;

    /// <param name="name">The clip's name, as the game asks for it.</param>
    /// <param name="sampleCount">How many samples <paramref name="render"/> returns.</param>
    /// <param name="render">Produces the samples; called at most once.</param>
    /// <param name="sampleRate">Samples per second.</param>
    public AudioClipData(string name, int sampleCount, Func<short[]> render, int sampleRate = Synth.SampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(render);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        _samples = new Lazy<short[]>(() => Checked(render()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public double LengthSeconds => SampleCount / (double)SampleRate;

    /// <summary>True once the samples have been rendered.</summary>
    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>The samples, rendered on first access.</summary>
    public ReadOnlyMemory<short> Samples => _samples.Value;

    /// <summary>A clip of a sound-effect recipe.</summary>
    public static AudioClipData FromRecipe(string name, SoundRecipe recipe) =>
        new(name, Synth.SampleCount(recipe), () => Synth.Render(recipe));

    /// <summary>A clip of a music loop.</summary>
    public static AudioClipData FromSong(string name, SongRecipe song) =>
        new(name, Sequencer.SampleCount(song), () => Sequencer.Render(song));

    /// <summary>The clip as a 16-bit mono PCM WAV file (renders the samples if needed).</summary>
    public byte[] ToWav() => WavEncoder.Encode(Samples.Span, SampleRate);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name} ({LengthSeconds:0.000} s)");

    private short[] Checked(short[] samples)
    {
        if (samples is null || samples.Length != SampleCount)
        {
            throw new InvalidOperationException(
                $"Clip '{Name}' rendered {samples?.Length ?? 0} samples, expected {SampleCount}.");
        }

        return samples;
    }
}
