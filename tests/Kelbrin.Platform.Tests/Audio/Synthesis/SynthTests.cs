/*
 * Renders single sounds and measures the samples, since pitch, level and shape can be checked
 * without comparing stored audio. Most tests start from Tone, a steady note with a flat envelope,
 * change one property of it and pass it to Render, and SignalMeasure then estimates frequency,
 * mean or RMS. The envelope and the soft clipper are also tested directly as functions. The last
 * tests check that invalid voices and recipes are refused when they are rendered.
 */
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Platform.Tests.Audio.Synthesis;

public sealed class SynthTests
{
    /// <summary>
    /// No attack, decay or release and full sustain, so the level stays constant and cannot disturb
    /// the measurements.
    /// </summary>
    private static readonly Envelope Flat = new(0.0, 0.0, 1.0, 0.0);

    /// <summary>
    /// Equal start and end frequencies switch the sweep off. Tests change single properties of the
    /// result through with-expressions.
    /// </summary>
    private static SynthVoice Tone(Waveform wave, double hz, double seconds = 1.0) => new()
    {
        Wave = wave,
        StartHz = hz,
        EndHz = hz,
        Duration = seconds,
        Envelope = Flat,
    };

    /// <summary>
    /// Returns the float samples, before conversion to 16 bits. Tests that measure absolute levels
    /// depend on the default volume of 0.5 or pass their own.
    /// </summary>
    private static float[] Render(SynthVoice voice, double volume = 0.5) =>
        Synth.RenderFloat(new SoundRecipe(voice) { Volume = volume });

    [Theory]
    [InlineData(Waveform.Sine, 110.0)]
    [InlineData(Waveform.Sine, 440.0)]
    [InlineData(Waveform.Sine, 3000.0)]
    [InlineData(Waveform.Square, 440.0)]
    [InlineData(Waveform.Triangle, 261.63)]
    [InlineData(Waveform.Saw, 880.0)]
    public void Oscillator_runs_at_its_frequency_within_one_percent(Waveform wave, double hz)
    {
        float[] samples = Render(Tone(wave, hz));

        double measured = SignalMeasure.Frequency(samples, 0, samples.Length);

        // The estimate counts whole crossings, two per period. At 110 Hz one second holds about
        // 220 of them, so one lost at an edge shifts the result by only 0.5 Hz, inside the 1.1 Hz
        // allowed.
        Assert.InRange(measured, hz * 0.99, hz * 1.01);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.8)]
    public void Square_of_any_duty_keeps_its_frequency_and_has_no_dc_offset(double duty)
    {
        float[] samples = Render(Tone(Waveform.Square, 500.0) with { Duty = duty });

        Assert.InRange(SignalMeasure.Frequency(samples, 0, samples.Length), 495.0, 505.0);
        // A plain square between -1 and 1 with duty 0.1 has a mean of 0.1 - 0.9 = -0.8, so a mean
        // near 0 shows that the offset is taken out. The RMS floor below rules out passing with
        // near silence.
        Assert.InRange(SignalMeasure.Mean(samples), -0.002, 0.002);
        Assert.InRange(SignalMeasure.Rms(samples), 0.1, 0.5);
    }

    /// <summary>
    /// 0.025 s is 1102.5 samples and gives 1103, so the half sample counts as a whole one. The
    /// shortest case is a single sample.
    /// </summary>
    [Theory]
    [InlineData(0.5, 22050)]
    [InlineData(0.025, 1103)]
    [InlineData(1.0 / 44100.0, 1)]
    [InlineData(2.0, 88200)]
    public void Sample_count_is_duration_times_rate(double seconds, int expected)
    {
        var recipe = new SoundRecipe(Tone(Waveform.Sine, 440.0, seconds));

        Assert.Equal(expected, Synth.SampleCount(recipe));
        Assert.Equal(expected, Synth.Render(recipe).Length);
    }

    [Fact]
    public void Sample_count_covers_repeats_gaps_delay_and_the_longest_layer()
    {
        SynthVoice repeated = Tone(Waveform.Square, 440.0, 0.1) with { Repeats = 3, Gap = 0.05, Delay = 0.2 };
        // The plain layer ends at 0.3 s, so the delayed and repeated one decides the length: 0.6 s
        // × 44100 = 26460.
        var recipe = new SoundRecipe(Tone(Waveform.Sine, 440.0, 0.3), repeated);

        // 0.2 s delay + 3 × 0.1 s notes + 2 × 0.05 s gaps.
        Assert.Equal(26460, Synth.SampleCount(recipe));
        Assert.Equal(0.6, recipe.Length, 9);
        Assert.Equal(26460, Synth.Render(recipe).Length);
    }

    [Fact]
    public void Envelope_starts_at_zero_peaks_when_the_attack_ends_and_ends_at_zero()
    {
        // The arguments are attack, decay, sustain level and release. On a 1 s note the attack
        // ends at 0.1, the decay at 0.3, and the release starts at 1.0 - 0.3 = 0.7. The checks
        // below probe each phase, its borders, and times outside the note, where the level is 0.
        var envelope = new Envelope(0.1, 0.2, 0.5, 0.3);
        const double length = 1.0;

        Assert.Equal(0.0, envelope.Level(0.0, length));
        Assert.Equal(0.5, envelope.Level(0.05, length), 9);
        Assert.Equal(1.0, envelope.Level(0.1, length), 9);
        Assert.True(envelope.Level(0.2, length) < 1.0 && envelope.Level(0.2, length) > 0.5);
        Assert.Equal(0.5, envelope.Level(0.5, length), 9);
        Assert.Equal(0.5, envelope.Level(0.7, length), 9);
        Assert.True(envelope.Level(0.9, length) < 0.5);
        Assert.Equal(0.0, envelope.Level(length, length), 9);
        Assert.Equal(0.0, envelope.Level(-0.01, length));
        Assert.Equal(0.0, envelope.Level(1.01, length));
    }

    [Fact]
    public void Envelope_release_longer_than_the_note_starts_with_the_note()
    {
        var envelope = new Envelope(0.0, 0.0, 1.0, 5.0);

        Assert.Equal(1.0, envelope.Level(0.0, 1.0), 9);
        // The 5 s release is cut to the 1 s note and so begins at time 0. Halfway through, the
        // level is 0.25, the square of the 0.5 that remains; a linear fall would give 0.5.
        Assert.Equal(0.25, envelope.Level(0.5, 1.0), 9);
        Assert.Equal(0.0, envelope.Level(1.0, 1.0), 9);
    }

    [Fact]
    public void Rendered_note_follows_its_envelope_from_silence_to_silence()
    {
        SynthVoice voice = Tone(Waveform.Sine, 1000.0, 0.5) with { Envelope = new Envelope(0.1, 0.1, 0.5, 0.1) };
        short[] samples = Synth.Render(new SoundRecipe(voice));

        int peakIndex = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (Math.Abs(samples[i]) > Math.Abs(samples[peakIndex]))
            {
                peakIndex = i;
            }
        }

        Assert.Equal(0, samples[0]);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 1);
        // The peak falls within one period (44 samples) of the attack's end at 0.1 s.
        Assert.InRange(peakIndex, 4410 - 44, 4410 + 44);
        // The first and last 441 samples are 10 ms each, a tenth of the attack and of the release,
        // so they must stay under an eighth of the peak. A click at either end would break this.
        Assert.InRange(MaxAbs(samples, 0, 441), 0, samples[peakIndex] / 8);
        Assert.InRange(MaxAbs(samples, samples.Length - 441, samples.Length), 0, samples[peakIndex] / 8);
    }

    [Theory]
    [InlineData(200.0, 800.0)]
    [InlineData(900.0, 300.0)]
    public void Pitch_sweeps_exponentially_from_start_to_end(double startHz, double endHz)
    {
        float[] samples = Render(Tone(Waveform.Sine, startHz) with { EndHz = endHz });
        int tenth = samples.Length / 10;

        double early = SignalMeasure.Frequency(samples, 0, tenth);
        // This window is a tenth of the note, centred on its midpoint: samples 19845 to 24255 of
        // 44100.
        double middle = SignalMeasure.Frequency(samples, 4 * tenth + tenth / 2, 5 * tenth + tenth / 2);
        double late = SignalMeasure.Frequency(samples, 9 * tenth, samples.Length);

        Assert.Equal(endHz > startHz, late > early);
        // Halfway through, an exponential sweep is at the geometric mean (a linear one would be at the average).
        double geometric = Math.Sqrt(startHz * endHz);
        // For 200 to 800 Hz the geometric mean is 400 and the average 500, so the 3 % tolerance
        // tells the two kinds of sweep apart.
        Assert.InRange(middle, geometric * 0.97, geometric * 1.03);
    }

    [Fact]
    public void Sweep_time_stops_the_sweep_early_and_holds_the_end_frequency()
    {
        float[] samples = Render(Tone(Waveform.Sine, 1000.0) with { EndHz = 250.0, SweepTime = 0.2 });

        // The second half starts at 0.5 s, well after the 0.2 s sweep has ended, so it holds only
        // the end frequency.
        double held = SignalMeasure.Frequency(samples, samples.Length / 2, samples.Length);

        Assert.InRange(held, 250.0 * 0.99, 250.0 * 1.01);
    }

    [Fact]
    public void Arpeggio_offsets_each_repeat_by_its_semitones()
    {
        // There are three repeats but two offsets, so the third note goes back to the first
        // offset. Twelve semitones double 400 Hz to 800 Hz.
        SynthVoice voice = Tone(Waveform.Sine, 400.0, 0.5) with { Repeats = 3, Arpeggio = [0, 12] };
        float[] samples = Render(voice);
        int note = samples.Length / 3;

        Assert.InRange(SignalMeasure.Frequency(samples, 0, note), 396.0, 404.0);
        Assert.InRange(SignalMeasure.Frequency(samples, note, 2 * note), 792.0, 808.0);
        Assert.InRange(SignalMeasure.Frequency(samples, 2 * note, 3 * note), 396.0, 404.0);
    }

    [Fact]
    public void Vibrato_wobbles_the_pitch_around_the_note()
    {
        float[] samples = Render(Tone(Waveform.Sine, 1000.0) with { VibratoDepth = 1.0, VibratoHz = 5.0 });
        // 1102 samples are about 25 ms, an eighth of one 5 Hz wobble. Longer windows would average
        // the wobble away, while in much shorter ones the count gets too coarse: here one crossing
        // is already worth 20 Hz.
        int window = 44100 / 40;

        double lowest = double.MaxValue;
        double highest = 0.0;
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            double hz = SignalMeasure.Frequency(samples, start, start + window);
            lowest = Math.Min(lowest, hz);
            highest = Math.Max(highest, hz);
        }

        // One second holds five whole wobbles, which average out to the note's own pitch.
        Assert.InRange(SignalMeasure.Frequency(samples, 0, samples.Length), 990.0, 1010.0);
        Assert.True(lowest < 960.0 && highest > 1040.0, $"pitch stayed within {lowest}…{highest} Hz");
    }

    [Theory]
    [InlineData(5000.0, 500.0, 0.0, 0.2)]
    [InlineData(100.0, 0.0, 2000.0, 0.1)]
    public void Filters_cut_tones_beyond_their_cutoff(double hz, double lowPass, double highPass, double maxRatio)
    {
        SynthVoice tone = Tone(Waveform.Sine, hz);
        double dry = SignalMeasure.Rms(Render(tone));
        // Dividing by the unfiltered level leaves only the filter's effect, whatever the volume.
        // Each row gives one real cutoff: 5000 Hz is ten times the low-pass limit, and 100 Hz is a
        // twentieth of the high-pass limit.
        double wet = SignalMeasure.Rms(Render(tone with { LowPassHz = lowPass, HighPassHz = highPass }));

        Assert.InRange(wet / dry, 0.0, maxRatio);
    }

    [Fact]
    public void Rendering_is_deterministic_and_noise_follows_its_seed()
    {
        // Without some noise in the mix the seed would have nothing to change, and the last
        // assertion could not hold.
        SynthVoice voice = Tone(Waveform.Saw, 300.0, 0.3) with
        {
            NoiseMix = 0.5,
            VibratoDepth = 0.5,
            LowPassHz = 3000.0,
        };
        short[] first = Synth.Render(new SoundRecipe(voice));
        short[] again = Synth.Render(new SoundRecipe(voice with { }));
        short[] otherSeed = Synth.Render(new SoundRecipe(voice with { Seed = 2 }));

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
    }

    [Fact]
    public void White_noise_is_zero_mean_and_spread()
    {
        float[] samples = Render(Tone(Waveform.Noise, 440.0), volume: 1.0);

        Assert.InRange(SignalMeasure.Mean(samples), -0.01, 0.01);
        // Evenly spread noise between -1 and 1 has an RMS of 1/√3, about 0.577. The volume is 1.0
        // here because the default of 0.5 would halve that and miss the range.
        Assert.InRange(SignalMeasure.Rms(samples), 0.5, 0.65);
        // Independent random samples change sign about half the time, so some 22050 of 44100 are
        // expected.
        Assert.InRange(SignalMeasure.ZeroCrossings(samples), samples.Length / 3, samples.Length * 2 / 3);
    }

    [Fact]
    public void A_mix_far_above_full_scale_is_soft_clipped_never_hard_clipped()
    {
        SynthVoice loud = Tone(Waveform.Square, 220.0, 0.2);
        short[] samples = Synth.Render(new SoundRecipe(loud, loud, loud) { Volume = 10.0 });

        int peak = samples.Max(s => Math.Abs((int)s));
        // The lower bound shows that the mix really is pushed close to full scale. The upper one
        // is the clipper's ceiling in 16-bit units, plus one for rounding.
        Assert.InRange(peak, 30000, (int)(Synth.SoftClipCeiling * short.MaxValue) + 1);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.5f)]
    [InlineData(Synth.SoftClipKnee)]
    [InlineData(-0.3f)]
    public void Soft_clip_leaves_levels_below_the_knee_alone(float value)
    {
        // Compared without tolerance: up to and including the knee the value must come back
        // unchanged, for either sign.
        Assert.Equal(value, Synth.SoftClip(value));
    }

    [Fact]
    public void Soft_clip_is_smooth_rising_and_bounded()
    {
        float previous = Synth.SoftClip(-100f);
        for (float x = -100f; x <= 100f; x += 0.01f)
        {
            float y = Synth.SoftClip(x);
            // Equal neighbours are allowed, because far from 0 the curve is so flat that float
            // results can repeat. Falling back or passing the ceiling is not.
            Assert.True(y >= previous && Math.Abs(y) <= Synth.SoftClipCeiling, $"soft clip of {x} is {y}");
            previous = y;
        }

        // Continuous at the knee: a step of 0.001 changes the output by about as much.
        Assert.InRange(Synth.SoftClip(Synth.SoftClipKnee + 0.001f) - Synth.SoftClipKnee, 0.0009f, 0.001f);
    }

    /// <summary>
    /// Each entry spoils one property of an otherwise default voice, so the refusal can be put down
    /// to that property. The text names the case when a test fails.
    /// </summary>
    public static TheoryData<string, SynthVoice> InvalidVoices => new()
    {
        { "zero frequency", new SynthVoice { StartHz = 0.0 } },
        { "negative end frequency", new SynthVoice { EndHz = -5.0 } },
        { "zero duration", new SynthVoice { Duration = 0.0 } },
        { "infinite duration", new SynthVoice { Duration = double.PositiveInfinity } },
        { "no repeats", new SynthVoice { Repeats = 0 } },
        { "duty 0", new SynthVoice { Duty = 0.0 } },
        { "duty 1", new SynthVoice { Duty = 1.0 } },
        { "noise mix above 1", new SynthVoice { NoiseMix = 1.5 } },
        { "negative gap", new SynthVoice { Gap = -0.1 } },
        { "NaN volume", new SynthVoice { Volume = double.NaN } },
        { "sustain above 1", new SynthVoice { Envelope = new Envelope(0.0, 0.0, 2.0, 0.0) } },
        { "negative attack", new SynthVoice { Envelope = new Envelope(-1.0, 0.0, 1.0, 0.0) } },
        { "default arpeggio", new SynthVoice { Arpeggio = default } },
    };

    [Theory]
    [MemberData(nameof(InvalidVoices))]
    public void Invalid_voice_is_refused_with_an_argument_exception(string why, SynthVoice voice)
    {
        var recipe = new SoundRecipe(voice);

        // Creating the recipe does not validate it; rendering does. ThrowsAny also accepts derived
        // types such as ArgumentOutOfRangeException, and the parameter name must be that of
        // Render's own argument, not of the faulty property.
        var error = Assert.ThrowsAny<ArgumentException>(() => Synth.Render(recipe));
        Assert.True(error.ParamName == "recipe", why);
    }

    [Fact]
    public void Recipe_without_voices_or_with_a_negative_volume_is_refused()
    {
        // An empty voice list and a default one are separate cases, and both must be refused.
        Assert.Throws<ArgumentException>(() => Synth.Render(new SoundRecipe()));
        Assert.Throws<ArgumentException>(() => Synth.Render(new SoundRecipe { Voices = default }));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => Synth.Render(new SoundRecipe(new SynthVoice()) { Volume = -1.0 }));
        Assert.Throws<ArgumentNullException>(() => Synth.Render(null!));
    }

    /// <summary>
    /// Largest magnitude in [start, end), or 0 for an empty range. The cast to int lets -32768
    /// count as 32768, where Math.Abs on a short would throw.
    /// </summary>
    private static int MaxAbs(short[] samples, int start, int end)
    {
        int max = 0;
        for (int i = start; i < end; i++)
        {
            max = Math.Max(max, Math.Abs((int)samples[i]));
        }

        return max;
    }
}
