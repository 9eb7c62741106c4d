using System.Globalization;

namespace Kelbrin.Bench.Saving;

/// <summary>One line of timing figures in milliseconds: runs, mean, p50, p99 and the slowest run.</summary>
internal static class Percentiles
{
    public static string Line(string what, double[] ms)
    {
        double[] sorted = [.. ms.Order()];
        double p50 = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        return string.Create(CultureInfo.InvariantCulture,
            $"  {what,-38} {ms.Length,6} runs  mean {ms.Average(),7:0.000} ms  p50 {p50,7:0.000} ms  p99 {p99,7:0.000} ms  max {sorted[^1],7:0.000} ms");
    }
}
