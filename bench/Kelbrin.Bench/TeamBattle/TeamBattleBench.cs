using System.Diagnostics;
using System.Globalization;
using Kelbrin.Effects;
using Kelbrin.TeamBattle;

namespace Kelbrin.Bench.TeamBattle;

/// <summary>
/// Team battles headless: 40 units fighting at the second stage (game logic per frame, bytes per frame), and 100
/// stages of the scene as it is played, with the team made to last (the wall time, and what the pools and the
/// heap did over them).
/// </summary>
public static class TeamBattleBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_800;
    private const int Stages = 100;

    public static void Run()
    {
        MeasureCrowd();
        MeasureStages();
    }

    /// <summary>Which types the crowded fight allocates, sampled over a simulated minute.</summary>
    public static void RunAllocations()
    {
        using var host = Crowded();
        if (host is null)
        {
            return;
        }

        using var sampler = new Kelbrin.Bench.Play.AllocationSampler();
        host.RunFrames(3_600);
        Console.WriteLine("Team battle, 40 units, allocation samples by type (one simulated minute): " + sampler.Top(15));
    }

    /// <summary>The crowd at the second stage's battle, both sides made to last and warmed up; null when the first
    /// stage never ended.</summary>
    private static HeadlessHost? Crowded()
    {
        var host = TeamBattleKit.Open(crowd: true);
        var m = N_StageManager.instance!;
        if (!host.RunUntil(() => m.StageNumber >= 2 && m.stageState == StageStae.Battle, 600.0))
        {
            Console.WriteLine("Team battle, 40 units: the first stage never ended.");
            host.Dispose();
            return null;
        }

        // The second stage's enemies are made to last too, so the field keeps its 40 units while it is measured.
        TeamBattleKit.Endure(allies: true, enemies: true);
        host.RunFrames(WarmUpFrames);
        return host;
    }

    private static void MeasureCrowd()
    {
        using var host = Crowded();
        if (host is null)
        {
            return;
        }

        var m = N_StageManager.instance!;
        var units = TeamBattleKit.UnitsOnField();
        var frames = FrameSamples.Measure(host, MeasuredFrames);
        var shots = ObjectPooler_Effect.instance!.pooledObjects.Count(s => s.activeSelf);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Team battle, {units} units fighting at stage {m.StageNumber} (headless, {MeasuredFrames} frames after {WarmUpFrames}; {shots} shots in flight at the end): " +
            $"median {frames.Median:F3} ms, p99 {frames.P99:F3} ms, worst {frames.Worst:F3} ms; {frames.BytesPerFrame:F1} bytes/frame, from {frames.AllocatingFrames} frames that allocate at all"));
    }

    private static void MeasureStages()
    {
        using var host = TeamBattleKit.Open(crowd: false);
        var m = N_StageManager.instance!;
        var enemies = ObjectPooler_Enemy.instance!.pooledObjects.Count;
        var shots = ObjectPooler_Effect.instance!.pooledObjects.Count;
        var frames = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        while (m.StageNumber <= Stages && frames < 60 * 60 * 120)
        {
            host.RunFrames(60);
            frames += 60;
        }

        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Team battle, {Stages} stages headless (the scene's layouts, the team made to last): {(m.StageNumber > Stages ? "done" : "stopped at stage " + m.StageNumber)} after {frames / 60.0:F0} s of play, " +
            $"in {wall:F2} s wall time; pools {enemies} -> {ObjectPooler_Enemy.instance.pooledObjects.Count} enemies, {shots} -> {ObjectPooler_Effect.instance.pooledObjects.Count} shots; " +
            $"{bytes / (double)frames:F1} bytes/frame over the run ({bytes / 1024.0 / Stages:F1} KiB per stage: death reports, circle queries)"));
    }
}
