using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.Storage;
using Kelbrin.State;

namespace Kelbrin.Bench.Saving;

/// <summary>
/// The central state on the headless host: the time of one full save (five files through the save layer, each a
/// temporary file flushed to disk, renamed and its folder flushed) written in the call and with the desktop's
/// background writer — the frame thread's time (p50, p99, max) and the time until all five are on disk — and the
/// per-frame cost of the one-second tick and the 30-second autosave over a simulated hour of 1/60 s frames, against an empty world, in microseconds and bytes per frame.
/// </summary>
public static class StateBench
{
    private const int Saves = 1_000;
    private const int FramesPerHour = 60 * 60 * 60;

    public static void Run()
    {
        Console.WriteLine("state: central state saves and its per-frame cost (headless)");
        MeasureSave();
        WarmUp();
        Console.WriteLine("  a simulated hour (216,000 frames)           µs/frame  bytes/frame");
        var empty = MeasureHour("empty world", static () => { }, autosave: false);
        var tick = MeasureHour("central state: tick", BuildState, autosave: false);
        var managers = MeasureHour("all stores: their timers", () => BootScene.BuildManagers(), autosave: false);
        var saving = MeasureHour("all stores: timers and autosave", () => BootScene.BuildManagers(), autosave: true);
        Console.WriteLine(Invariant($"  the tick costs {tick.Us - empty.Us:0.000} µs and {tick.Bytes - empty.Bytes:0.0} B per frame;"));
        Console.WriteLine(Invariant($"  the autosave adds {saving.Us - managers.Us:0.000} µs and {saving.Bytes - managers.Bytes:0.0} B per frame on average."));
    }

    private static void BuildState()
    {
        var tower = new GameObject("ControlTower");
        tower.AddComponent<Collection.CharacterInstantiating>();
        tower.AddComponent<ControlTowerScript>();
    }

    private static void MeasureSave()
    {
        MeasureSave(backgroundSaves: false, "Save (5 files), written in the call");
        MeasureSave(backgroundSaves: true, "Save (5 files), frame thread (writer)");
    }

    private static void MeasureSave(bool backgroundSaves, string label)
    {
        using var host = Boot(() => BootScene.BuildManagers(), backgroundSaves);
        var state = ControlTowerScript.instance!;
        var files = host.World.Files;
        Fill(state);

        long warmUp = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmUp).TotalMilliseconds < 1000)
        {
            Check(state.Save());
            Check(files);
        }

        var ms = new double[Saves];
        var onDiskMs = new double[Saves];
        for (int i = 0; i < Saves; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Check(state.Save());
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            // Autosaves come half a minute apart: each one starts with the writer idle.
            Check(files);
            onDiskMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Console.WriteLine(Percentiles.Line(label, ms));
        if (backgroundSaves)
        {
            Console.WriteLine(Percentiles.Line("Save (5 files), until all are on disk", onDiskMs));
        }
    }

    // Best of three hours, each in a fresh world, so the runtime's warm-up and stray pauses do not count.
    private static (double Us, double Bytes) MeasureHour(string label, Action build, bool autosave)
    {
        (double Us, double Bytes) best = (double.MaxValue, double.MaxValue);
        for (int run = 0; run < 3; run++)
        {
            using var host = Boot(build);
            if (autosave)
            {
                ControlTowerScript.instance!.startToSave();
            }

            // A minute first, so the figures are those of steady play.
            host.RunFrames(3_600);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(FramesPerHour);
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / FramesPerHour;
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)FramesPerHour;
            best = (Math.Min(best.Us, us), Math.Min(best.Bytes, bytes));
        }

        Console.WriteLine(Invariant($"  {label,-42} {best.Us,8:0.000}  {best.Bytes,11:0.0}"));
        return best;
    }

    // The frame loop of every kind of world once, unmeasured, so the first measured world is not the one that pays
    // for the runtime's optimising.
    private static void WarmUp()
    {
        foreach (var build in new Action[] { static () => { }, BuildState, () => BootScene.BuildManagers() })
        {
            using var host = Boot(build);
            ControlTowerScript.instance?.startToSave();
            host.RunFrames(FramesPerHour / 4);
        }
    }

    // The desktop's background writer unless told otherwise, so the frame figures are those of play.
    private static HeadlessHost Boot(Action build, bool backgroundSaves = true)
    {
        GameStatics.Reset();
        var options = new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue, BackgroundSaves = backgroundSaves };
        var host = new HeadlessHost(new SceneBuildList().Add("Bench", build), options);
        host.Random.RecordDraws = false;
        host.Boot();
        return host;
    }

    // A game well under way, so the files have their usual sizes.
    private static void Fill(ControlTowerScript s)
    {
        for (int i = 0; i < 12; i++)
        {
            s.thereIsMonster[i] = true;
            s.Update_Name(i, i * 5, i % 2 == 0 ? "Gino" : "티라노");
            s.Update_Exp(i, 20 + i, 17.5f * i, 100f * (20 + i), 12_345.5f * i);
        }

        (s.coins, s.cristals, s.souls, s.smashed, s.playTime) = (9_876_543_210, 1_500, 320, 54_321, 86_400);
        s.eggSpot[0] = true;
        s.eggSpecies[0] = 3;
        s.map[1] = 10;
    }

    private static void Check(FileStore files)
    {
        if (files.Flush() is [var failed, ..])
        {
            throw new InvalidOperationException($"A save failed: {failed.GamePath}: {failed.Error}");
        }
    }

    private static void Check(bool saved)
    {
        if (!saved)
        {
            throw new InvalidOperationException("A save failed.");
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
