using System.Collections;
using System.Diagnostics;
using System.Globalization;

namespace Kelbrin.Bench.Engine;

/// <summary>Steps headless worlds of 0, 200 and 2,000 behaviours with routines waiting, and prints frames per second of
/// simulated time, microseconds per frame and bytes allocated per frame (all threads) in steady
/// state, after a warm-up of at least two seconds.</summary>
public static class FrameLoopBench
{
    private static readonly WaitForSeconds s_wait = new(0.5f);
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(2);

    private sealed class Ticker : Behaviour
    {
        public int ticks;

        protected internal override void Start() => StartCoroutine(Loop());

        protected internal override void Update() => ticks++;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return s_wait;
            }
        }
    }

    private sealed class IdleWaiter : Behaviour
    {
        protected internal override void Start() => StartCoroutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return s_wait;
            }
        }
    }

    public static void Run()
    {
        Console.WriteLine("Frame loop (headless, 1/60 s frames)");
        Console.WriteLine("behaviours | kind             | frames/s  | µs/frame | bytes/frame");
        foreach (var (count, idle) in new[] { (0, false), (200, true), (200, false), (2000, false) })
        {
            Measure(count, idle);
        }
    }

    private static void Measure(int count, bool idle)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        host.Boot();
        host.World.Author(() =>
        {
            for (var i = 0; i < count; i++)
            {
                var go = new GameObject("b" + i.ToString(CultureInfo.InvariantCulture));
                if (idle)
                {
                    go.AddComponent<IdleWaiter>();
                }
                else
                {
                    go.AddComponent<Ticker>();
                }
            }
        });

        // Warm up for at least two seconds of wall time: starts run, lists settle, and the tiered JIT finishes its
        // optimised code (a few hundred frames leave it half done, and then each row pays for the ones before it).
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < s_warmUp)
        {
            host.RunFrames(600);
        }

        const int frames = 20000;
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var sw = Stopwatch.StartNew();
        host.RunFrames(frames);
        sw.Stop();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        var us = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count,10} | {(count == 0 ? "empty world" : idle ? "waiting routines" : "update+routines"),-16} | {frames / sw.Elapsed.TotalSeconds,9:F0} | {us,8:F2} | {allocated / (double)frames,11:F1}"));
    }
}
