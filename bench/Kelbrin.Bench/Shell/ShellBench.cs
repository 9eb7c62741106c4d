using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;

namespace Kelbrin.Bench.Shell;

/// <summary>
/// The shell's two costs a player feels: a switch to the main screen (headless, the work of the frames that replace
/// the scene and start the new one, median of many) and the main screen standing idle in the real window (frame rate
/// at a 60 FPS target, the draw submit per frame, bytes allocated per frame on all threads).
/// </summary>
public static class ShellBench
{
    private const int Switches = 40;
    private const int IdleWarmUp = 120;
    private const int IdleFrames = 600;

    private static DesktopHost? s_window;
    private static readonly WindowFrameMeter s_meter = new();

    public static void Run()
    {
        MeasureSwitch();
        MeasureIdleWindow();
    }

    private static void MeasureSwitch()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();
        host.RunFrames(2);
        var times = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i < Switches + 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            SceneManager.LoadScene(GameMainSceneBuilder.Name);
            host.RunFrames(2);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i >= 5)
            {
                times.Add(ms);
                bytes.Add(allocated);
            }

            host.RunFrames(30);
        }

        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(IdleFrames);
        var idleBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - idleBefore) / IdleFrames;
        times.Sort();
        bytes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Switch to the main screen (headless, {Switches} switches): median {times[times.Count / 2]:F2} ms, worst {times[^1]:F2} ms, median {bytes[bytes.Count / 2] / 1024.0:F0} KiB allocated; idle main screen {idleBytes:F1} bytes/frame (frame thread)"));
    }

    private static void MeasureIdleWindow()
    {
        var display = X11Display.ProbeDefault();
        if (!display.Available)
        {
            Console.WriteLine($"Main screen idle in the window: skipped ({display.Reason}); run under xvfb-run.");
            return;
        }

        GameStatics.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var scenes = GameScenes.Create().Set(GameMainSceneBuilder.Name, static () =>
        {
            GameMainSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        });
        var world = WindowBenchWorld.Create(scenes, folder);
        var game = new GameHost(world);
        using (var window = DesktopHost.TryOpen(game, new DesktopHostOptions(), out var failure))
        {
            if (window is null)
            {
                Console.WriteLine($"Main screen idle in the window: no window ({failure}).");
                return;
            }

            s_window = window;
            game.Start(GameMainSceneBuilder.Name);
            window.Run(IdleWarmUp + IdleFrames + 30);
            s_window = null;
            var list = world.GetSystem<RenderSystem>().DrawList;
            Console.WriteLine(s_meter.Frames <= 0
                ? "Main screen idle in the window: the main screen never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture,
                    $"Main screen idle in the window ({list.Count} draw commands, {list.TextureSwitches} texture switches): {s_meter.Figures()} (all threads, {s_meter.Frames} frames)"));
        }

        world.Files.Flush();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Marks the measured frames from inside the main screen.</summary>
    private sealed class Probe : Behaviour
    {
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            if (_frame == IdleWarmUp && s_window is not null)
            {
                s_meter.Start(s_window);
            }
            else if (_frame == IdleWarmUp + IdleFrames && s_window is not null)
            {
                s_meter.Stop(s_window);
            }
        }
    }
}
