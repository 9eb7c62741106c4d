using System.Diagnostics;

namespace Kelbrin.Bench;

/// <summary>Frames run one by one on a headless host: each frame's time (sorted), the bytes allocated per frame on
/// average, and how many frames allocated at all.</summary>
internal sealed record FrameSamples(double[] SortedMilliseconds, double BytesPerFrame, int AllocatingFrames)
{
    public double Median => SortedMilliseconds[SortedMilliseconds.Length / 2];

    public double P99 => SortedMilliseconds[SortedMilliseconds.Length * 99 / 100];

    public double Worst => SortedMilliseconds[^1];

    public static FrameSamples Measure(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var frameBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != frameBefore)
            {
                allocating++;
            }
        }

        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Array.Sort(times);
        return new FrameSamples(times, perFrame, allocating);
    }
}
