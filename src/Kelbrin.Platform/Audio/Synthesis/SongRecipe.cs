using System.Collections.Immutable;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// A music loop for the four-track sequencer (lead, bass, pad, drums): scale, tempo in beats per minute (a beat is four
/// 16th-note steps, a bar sixteen), a chord progression in scale degrees (one chord per bar, cycled), and a seed that
/// picks the melody, bass line and drum pattern. Rendered once at start-up by <see cref="Sequencer"/> into one buffer
/// that loops without a seam.
/// </summary>
public sealed record SongRecipe
{
    public SongRecipe(Scale scale, double tempo, uint seed)
    {
        Scale = scale;
        Tempo = tempo;
        Seed = seed;
    }

    public Scale Scale { get; init; }

    /// <summary>Beats (quarter notes) per minute.</summary>
    public double Tempo { get; init; }

    /// <summary>Seed of the melody, bass and drum choices.</summary>
    public uint Seed { get; init; }

    /// <summary>The chord of each bar as the scale degree of its root, cycled over the bars.</summary>
    public ImmutableArray<int> Progression { get; init; } = [0, 5, 3, 4];

    /// <summary>Length of the loop in bars.</summary>
    public int Bars { get; init; } = 8;

    public LeadStyle Lead { get; init; } = LeadStyle.Square;

    public bool Bass { get; init; } = true;

    public bool Drums { get; init; } = true;

    /// <summary>How busy the lead, bass and drums are, 0 (sparse) … 1 (driving).</summary>
    public double Energy { get; init; } = 0.5;

    /// <summary>Cut-off of the pad's low-pass filter, Hz.</summary>
    public double PadCutoffHz { get; init; } = 1400.0;

    /// <summary>Master gain applied to the mix before the soft clip.</summary>
    public double Volume { get; init; } = 0.7;

    internal void Validate(string paramName)
    {
        ArgumentNullException.ThrowIfNull(Scale, paramName);
        Scale.Validate(paramName);
        if (!(Tempo > 0.0) || !double.IsFinite(Tempo))
        {
            throw new ArgumentOutOfRangeException(paramName, Tempo, "Song tempo must be positive and finite.");
        }

        if (Bars < 1)
        {
            throw new ArgumentOutOfRangeException(paramName, Bars, "A song loop has at least one bar.");
        }

        if (Progression.IsDefaultOrEmpty)
        {
            throw new ArgumentException("A song needs at least one chord in its progression.", paramName);
        }

        if (!(Energy >= 0.0 && Energy <= 1.0) || !(PadCutoffHz > 0.0) || !double.IsFinite(PadCutoffHz)
            || !double.IsFinite(Volume) || Volume < 0.0)
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Song energy, pad cut-off or volume is invalid.");
        }
    }
}
