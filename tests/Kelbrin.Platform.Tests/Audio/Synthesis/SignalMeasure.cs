namespace Kelbrin.Platform.Tests.Audio.Synthesis;

/// <summary>Small measurements on rendered samples shared by the synthesiser tests.</summary>
internal static class SignalMeasure
{
    /// <summary>Sign changes in [start, end), ignoring samples that are exactly 0.</summary>
    public static int ZeroCrossings(ReadOnlySpan<float> samples, int start = 0, int end = -1)
    {
        if (end < 0)
        {
            end = samples.Length;
        }

        int crossings = 0;
        int lastSign = 0;
        for (int i = start; i < end; i++)
        {
            int sign = Math.Sign(samples[i]);
            if (sign == 0)
            {
                continue;
            }

            if (lastSign != 0 && sign != lastSign)
            {
                crossings++;
            }

            lastSign = sign;
        }

        return crossings;
    }

    /// <summary>Frequency in Hz estimated from zero crossings (two per period) over [start, end).</summary>
    public static double Frequency(ReadOnlySpan<float> samples, int start, int end) =>
        ZeroCrossings(samples, start, end) / 2.0 / ((end - start) / 44100.0);

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0.0;
        foreach (float sample in samples)
        {
            sum += sample * (double)sample;
        }

        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0.0;
        foreach (float sample in samples)
        {
            sum += sample;
        }

        return sum / Math.Max(1, samples.Length);
    }
}
