namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// Renders <see cref="SoundRecipe"/>s into mono samples at <see cref="SampleRate"/> (44.1 kHz). Deterministic: the same
/// recipe always gives the same samples. Called at start-up (or when a clip is first needed), never per frame.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of every synthesised clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>Above this level (of full scale) <see cref="SoftClip"/> starts to bend the signal.</summary>
    public const float SoftClipKnee = 0.75f;

    /// <summary>The level <see cref="SoftClip"/> approaches and never passes; a little below full scale.</summary>
    public const float SoftClipCeiling = 0.98f;

    /// <summary>Cut-off of the high-pass that keeps the mix free of DC (a decaying sine thud is not zero-mean), Hz.</summary>
    public const double DcBlockHz = 20.0;

    /// <summary>The number of samples <see cref="Render"/> returns for the recipe, found without rendering.</summary>
    public static int SampleCount(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Validate(nameof(recipe));
        long count = recipe.Voices.Max(VoiceRenderer.SampleCount);
        if (count > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(recipe), recipe.Length, "The sound is too long to render.");
        }

        return (int)count;
    }

    /// <summary>The recipe as samples in [-1, 1], master volume and soft clip applied.</summary>
    public static float[] RenderFloat(SoundRecipe recipe)
    {
        var mix = new float[SampleCount(recipe)];
        foreach (SynthVoice voice in recipe.Voices)
        {
            VoiceRenderer.Mix(voice, mix, start: 0, gain: 1.0, wrap: false);
        }

        Master(mix, recipe.Volume, loop: false);
        return mix;
    }

    /// <summary>The recipe as 16-bit PCM samples.</summary>
    public static short[] Render(SoundRecipe recipe) => ToPcm16(RenderFloat(recipe));

    /// <summary>Converts samples in [-1, 1] to 16-bit PCM, rounding to nearest; values beyond full scale are clamped.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float scaled = MathF.Round(samples[i] * short.MaxValue);
            pcm[i] = (short)Math.Clamp(scaled, -short.MaxValue, short.MaxValue);
        }

        return pcm;
    }

    /// <summary>
    /// Leaves values up to <see cref="SoftClipKnee"/> untouched and bends larger ones smoothly towards
    /// ±<see cref="SoftClipCeiling"/>, which they never pass, so a loud mix never reaches full scale.
    /// </summary>
    public static float SoftClip(float value)
    {
        float magnitude = MathF.Abs(value);
        if (magnitude <= SoftClipKnee)
        {
            return value;
        }

        const float room = SoftClipCeiling - SoftClipKnee;
        float bent = SoftClipKnee + room * MathF.Tanh((magnitude - SoftClipKnee) / room);
        return MathF.CopySign(bent, value);
    }

    /// <summary>
    /// Removes DC, applies the master gain and the soft clip, in place. For a loop the filter first runs once around
    /// the buffer, so that its state at the first sample is the one the last sample leaves: the seam stays continuous.
    /// </summary>
    internal static void Master(Span<float> mix, double volume, bool loop)
    {
        var dcBlock = OnePoleFilter.HighPass(DcBlockHz, SampleRate);
        if (loop)
        {
            foreach (float sample in mix)
            {
                dcBlock.Process(sample);
            }
        }

        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = SoftClip((float)(dcBlock.Process(mix[i]) * volume));
        }
    }

    internal static int ToSamples(double seconds)
    {
        double count = Math.Round(seconds * SampleRate, MidpointRounding.AwayFromZero);
        return count >= int.MaxValue ? int.MaxValue : (int)count;
    }
}
