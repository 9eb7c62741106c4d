using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.Platform.Scenes;
using Kelbrin.TeamBattle;

namespace Kelbrin.Bench.TeamBattle;

/// <summary>
/// The rune screen headless: the work of opening it (70 inventory cards, 67 result cards, the merge window), the
/// bytes per frame standing idle, and a batch of 55 draws from the first card to the re-draw buttons (time and bytes
/// per frame while the cards appear), median of many batches.
/// </summary>
internal static class RuneScreenBench
{
    private const int Opens = 30;
    private const int Batches = 40;

    public static void Run()
    {
        using var host = ScreenBenchRun.Headless();
        var cost = ScreenBenchRun.TimeOpens(host, RuneSceneBuilder.Name, Opens);
        host.RunFrames(60);
        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var idle = (GC.GetAllocatedBytesForCurrentThread() - idleBefore) / 600.0;

        var gacha = Object.FindObjectOfType<Z_GachaManager>()!;
        host.Random.RecordDraws = false;
        var times = new List<double>();
        var perFrame = new List<double>();
        for (var b = 0; b < Batches + 5; b++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            gacha.Gacha_Stone55(b % 2);
            var frames = 0;
            while (!gacha.GachaReBtns55!.activeSelf)
            {
                host.RunFrames(1);
                frames++;
            }

            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (b >= 5)
            {
                times.Add(ms / frames);
                perFrame.Add((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
            }
        }

        times.Sort();
        perFrame.Sort();
        Console.WriteLine("runes (headless)");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  open: median {cost.MedianMs:0.00} ms, worst {cost.WorstMs:0.00} ms, {cost.MedianKiB:0} KiB"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  idle: {idle:0} bytes per frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  batch of 55 (one card per 0.02 s): median {times[times.Count / 2]:0.000} ms and {perFrame[perFrame.Count / 2]:0} bytes per frame"));
        SceneManager.LoadScene(ZMainSceneBuilder.Name);
        host.RunFrames(2);
    }
}
