namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// An ADSR amplitude envelope, times in seconds, sustain as a level 0 … 1. The level rises linearly from 0 to 1 over the
/// attack, falls to the sustain level over the decay, holds, and falls to 0 over the release, which ends with the note.
/// Decay and release are ease-out curves (quadratic), which sound closer to a struck or plucked sound than straight lines.
/// Evaluated while clips are built at start-up.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A short click-free default: 5 ms attack, 50 ms decay to 0.7, 50 ms release.</summary>
    public static Envelope Default { get; } = new(0.005, 0.05, 0.7, 0.05);

    /// <summary>A percussive shape: attack, then a decay to silence (no sustain, a 10 ms release).</summary>
    public static Envelope Pluck(double attack, double decay) => new(attack, decay, 0.0, 0.01);

    /// <summary>
    /// The level at <paramref name="time"/> seconds into a note that lasts <paramref name="length"/> seconds (release
    /// included). Outside [0, length] the level is 0. A release longer than the note starts with the note.
    /// </summary>
    public double Level(double time, double length)
    {
        if (time < 0.0 || time > length || length <= 0.0)
        {
            return 0.0;
        }

        double releaseStart = Math.Max(0.0, length - Release);
        if (time < releaseStart)
        {
            return HeldLevel(time);
        }

        double span = length - releaseStart;
        double x = span <= 0.0 ? 1.0 : (time - releaseStart) / span;
        double fall = 1.0 - x;
        return HeldLevel(releaseStart) * fall * fall;
    }

    /// <summary>The level the attack-decay-sustain part reaches at a time, as if the note were never released.</summary>
    private double HeldLevel(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        double intoDecay = time - Attack;
        if (intoDecay < Decay)
        {
            double fall = 1.0 - intoDecay / Decay;
            return Sustain + (1.0 - Sustain) * fall * fall;
        }

        return Sustain;
    }

    internal void Validate(string paramName)
    {
        if (!(Attack >= 0.0) || !(Decay >= 0.0) || !(Release >= 0.0) || !double.IsFinite(Attack + Decay + Release))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Envelope times must be finite and not negative.");
        }

        if (!(Sustain >= 0.0 && Sustain <= 1.0))
        {
            throw new ArgumentOutOfRangeException(paramName, this, "Envelope sustain must be between 0 and 1.");
        }
    }
}
