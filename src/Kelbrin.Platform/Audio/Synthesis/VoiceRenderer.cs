/*
 * Turns a voice's settings into samples and adds them to a buffer the caller owns. SampleCount
 * gives the length a caller needs for that buffer, and Mix rounds the same times in the same way,
 * so the two must change together. Each note runs through pitch, oscillator, noise, filters and
 * envelope, sample by sample. Mix neither validates the voice nor limits the sum; Synth does the
 * first before mixing and the second after.
 */
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>Adds the samples of one voice into a mix buffer; shared by sound effects and the music sequencer.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Exp of an offset in semitones times this is a frequency ratio: 12 gives 2, -12 gives 0.5.
    /// </summary>
    private const double SemitoneLog = 0.057762265046662105; // ln(2) / 12

    /// <summary>The voice's length in samples, from the start of the sound (its delay included).</summary>
    public static long SampleCount(SynthVoice voice)
    {
        // Held as long so that many repeats cannot overflow int. Three 0.1 s notes with 0.05 s
        // gaps give 3 * 4410 + 2 * 2205 = 17640.
        long note = Synth.ToSamples(voice.Duration);
        long gap = Synth.ToSamples(voice.Gap);
        return Synth.ToSamples(voice.Delay) + voice.Repeats * note + (voice.Repeats - 1) * gap;
    }

    /// <summary>
    /// Mixes the voice into <paramref name="target"/> starting at sample <paramref name="start"/>. With
    /// <paramref name="wrap"/>, samples past the end continue at the start (a loop's tails ring into its beginning);
    /// without it they are dropped.
    /// </summary>
    public static void Mix(SynthVoice voice, Span<float> target, int start, double gain, bool wrap)
    {
        const int rate = Synth.SampleRate;
        int noteSamples = Synth.ToSamples(voice.Duration);
        int gapSamples = Synth.ToSamples(voice.Gap);
        int first = start + Synth.ToSamples(voice.Delay);
        double amplitude = voice.Volume * gain;
        // The time of the note's last sample, so the envelope reaches its end exactly there.
        double envelopeLength = (noteSamples - 1) / (double)rate;
        double sweepSeconds = voice.SweepTime > 0.0 ? voice.SweepTime : noteSamples / (double)rate;
        double vibratoLog = voice.VibratoDepth * SemitoneLog;
        double vibratoOmega = 2.0 * Math.PI * voice.VibratoHz / rate;
        double noiseMix = voice.NoiseMix;
        Waveform wave = voice.Wave;
        double duty = voice.Duty;
        Envelope envelope = voice.Envelope;

        // Noise and filter state live outside the repeat loop and carry on from note to note; only
        // phase, sweep and vibrato restart.
        var noise = new Pcg32(voice.Seed);
        OnePoleFilter lowPass = OnePoleFilter.LowPass(voice.LowPassHz, rate);
        OnePoleFilter highPass = OnePoleFilter.HighPass(voice.HighPassHz, rate);

        for (int repeat = 0; repeat < voice.Repeats; repeat++)
        {
            double ratio = 1.0;
            if (voice.Arpeggio.Length > 0)
            {
                ratio = Math.Exp(voice.Arpeggio[repeat % voice.Arpeggio.Length] * SemitoneLog);
            }

            double startHz = voice.StartHz * ratio;
            // Taken from the untransposed pair, so an arpeggio step shifts the whole sweep and
            // keeps its interval.
            double sweepLog = Math.Log(voice.EndHz / voice.StartHz);
            int noteStart = first + repeat * (noteSamples + gapSamples);
            double phase = 0.0;

            for (int i = 0; i < noteSamples; i++)
            {
                int index = noteStart + i;
                if (index >= target.Length)
                {
                    if (!wrap)
                    {
                        break;
                    }

                    index %= target.Length;
                }

                double t = i / (double)rate;
                double hz = startHz;
                if (sweepLog != 0.0)
                {
                    // Equal times give equal ratios: 440 to 880 Hz passes 622 Hz halfway, then
                    // holds 880.
                    hz *= Math.Exp(sweepLog * Math.Min(t / sweepSeconds, 1.0));
                }

                if (vibratoLog != 0.0)
                {
                    hz *= Math.Exp(vibratoLog * Math.Sin(vibratoOmega * i));
                }

                double step = hz / rate;
                double value = Oscillator.Sample(wave, phase, step, duty, ref noise);
                if (noiseMix > 0.0)
                {
                    // Crossfades rather than adds: a mix of 0.25 keeps 0.75 of the oscillator.
                    value += ((noise.NextDouble() * 2.0 - 1.0) - value) * noiseMix;
                }

                if (lowPass.IsActive)
                {
                    value = lowPass.Process(value);
                }

                if (highPass.IsActive)
                {
                    value = highPass.Process(value);
                }

                target[index] += (float)(value * amplitude * envelope.Level(t, envelopeLength));
                phase += step;
                if (phase >= 1.0)
                {
                    // Keeps the fraction, so 1.02 becomes 0.02 and the pitch does not drift; Floor
                    // also covers steps above one period.
                    phase -= Math.Floor(phase);
                }
            }
        }
    }
}
