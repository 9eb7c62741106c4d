using System.Collections.Immutable;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// One layer of a sound: an oscillator with its pitch sweep, vibrato, noise, filters and envelope, played
/// <see cref="Repeats"/> times. Times are seconds, frequencies hertz, pitch offsets semitones. An immutable value; change
/// it with <c>with</c>. Rendered at start-up by <see cref="Synth"/>.
/// </summary>
public sealed record SynthVoice
{
    /// <summary>The oscillator shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>Fraction of a <see cref="Waveform.Square"/> period spent high, in (0, 1); 0.5 is a plain square.</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>Frequency at the start of each note, Hz.</summary>
    public double StartHz { get; init; } = 440.0;

    /// <summary>Frequency the exponential sweep reaches, Hz; equal to <see cref="StartHz"/> for a steady pitch.</summary>
    public double EndHz { get; init; } = 440.0;

    /// <summary>Seconds the sweep takes from start to end frequency; 0 sweeps over the whole note.</summary>
    public double SweepTime { get; init; }

    /// <summary>Length of one note in seconds, its release included.</summary>
    public double Duration { get; init; } = 0.2;

    /// <summary>The amplitude envelope of each note.</summary>
    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Vibrato depth in semitones (peak); 0 for none.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Vibrato rate, Hz.</summary>
    public double VibratoHz { get; init; } = 6.0;

    /// <summary>Share of white noise mixed into the oscillator, 0 … 1.</summary>
    public double NoiseMix { get; init; }

    /// <summary>Cut-off of the one-pole low-pass filter, Hz; 0 for no filter.</summary>
    public double LowPassHz { get; init; }

    /// <summary>Cut-off of the one-pole high-pass filter, Hz; 0 for no filter.</summary>
    public double HighPassHz { get; init; }

    /// <summary>How many times the note is played, one after another.</summary>
    public int Repeats { get; init; } = 1;

    /// <summary>Silence between repeated notes, seconds.</summary>
    public double Gap { get; init; }

    /// <summary>Pitch offset in semitones of each repeat, cycled (repeat i uses entry i mod count); empty for none.</summary>
    public ImmutableArray<double> Arpeggio { get; init; } = [];

    /// <summary>Seconds of silence before the first note, to place a layer inside a sound.</summary>
    public double Delay { get; init; }

    /// <summary>Gain of this layer.</summary>
    public double Volume { get; init; } = 1.0;

    /// <summary>Seed of the noise generator: the same seed always gives the same noise.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from the start of the sound to the end of this layer's last note.</summary>
    public double Length => Delay + Repeats * Duration + (Repeats - 1) * Gap;

    internal void Validate(string paramName)
    {
        if (!(StartHz > 0.0) || !(EndHz > 0.0) || !double.IsFinite(StartHz * EndHz))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Voice frequencies must be positive and finite.");
        }

        if (!(Duty > 0.0 && Duty < 1.0))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Voice duty must be between 0 and 1, exclusive.");
        }

        if (!(Duration > 0.0) || !(Gap >= 0.0) || !(Delay >= 0.0) || !(SweepTime >= 0.0)
            || !double.IsFinite(Duration + Gap + Delay + SweepTime))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Voice times must be finite; the duration positive.");
        }

        if (Repeats < 1)
        {
            throw new ArgumentOutOfRangeException(paramName, this, "A voice plays at least one note.");
        }

        if (!(NoiseMix >= 0.0 && NoiseMix <= 1.0))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Voice noise mix must be between 0 and 1.");
        }

        if (!(VibratoDepth >= 0.0) || !(VibratoHz >= 0.0) || !(LowPassHz >= 0.0) || !(HighPassHz >= 0.0)
            || !double.IsFinite(Volume) || !double.IsFinite(VibratoDepth + VibratoHz + LowPassHz + HighPassHz))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Voice vibrato, filter and volume values are invalid.");
        }

        if (Arpeggio.IsDefault)
        {
            throw new ArgumentException("Voice arpeggio must be an array (empty for none).", paramName);
        }

        Envelope.Validate(paramName);
    }
}
