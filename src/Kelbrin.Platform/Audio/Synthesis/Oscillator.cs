using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// One sample of each waveform at a phase in [0, 1). Every shape starts at 0 and has no DC offset, so a note never
/// begins with a step and a held note does not push the speaker. Square and saw edges are smoothed (polyBLEP), which
/// keeps high notes from sounding harsh with aliasing.
/// </summary>
internal static class Oscillator
{
    public static double Sample(Waveform wave, double phase, double phaseStep, double duty, ref Pcg32 noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Math.Sin(2.0 * Math.PI * phase);
            case Waveform.Triangle:
            {
                double q = Wrap(phase + 0.25);
                return 1.0 - 4.0 * Math.Abs(q - 0.5);
            }

            case Waveform.Saw:
            {
                double q = Wrap(phase + 0.5);
                return 2.0 * q - 1.0 - Blep(q, phaseStep);
            }

            case Waveform.Square:
                return Pulse(phase, phaseStep, duty);
            case Waveform.Noise:
                return (noise.NextDouble() * 2.0 - 1.0);
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, "Unknown waveform.");
        }
    }

    /// <summary>A pulse with its mean removed and scaled so that its larger side peaks at 1.</summary>
    private static double Pulse(double phase, double phaseStep, double duty)
    {
        double v = phase < duty ? 1.0 : -1.0;
        v += Blep(phase, phaseStep);
        v -= Blep(Wrap(phase + 1.0 - duty), phaseStep);
        double mean = 2.0 * duty - 1.0;
        return (v - mean) / Math.Max(2.0 - 2.0 * duty, 2.0 * duty);
    }

    /// <summary>The polyBLEP correction around a unit step at phase 0.</summary>
    private static double Blep(double t, double dt)
    {
        dt = Math.Min(dt, 0.5);
        if (dt <= 0.0)
        {
            return 0.0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0.0;
    }

    private static double Wrap(double phase) => phase >= 1.0 ? phase - Math.Floor(phase) : phase;
}
