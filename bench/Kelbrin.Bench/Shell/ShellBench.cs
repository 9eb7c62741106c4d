using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;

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
        using var host = ScreenBenchRun.Headless();
        var cost = ScreenBenchRun.TimeOpens(host, GameMainSceneBuilder.Name, Switches, after: () => host.RunFrames(30));
        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(IdleFrames);
        var idleBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - idleBefore) / IdleFrames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Switch to the main screen (headless, {Switches} switches): {cost}; idle main screen {idleBytes:F1} bytes/frame (frame thread)"));
    }

    private static void MeasureIdleWindow()
    {
        const string label = "Main screen idle in the window";
        var list = ScreenBenchRun.InWindow(label, GameMainSceneBuilder.Name, static () =>
        {
            GameMainSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, IdleWarmUp + IdleFrames + 30, w => s_window = w);
        if (list is not null)
        {
            Console.WriteLine(s_meter.Frames <= 0
                ? label + ": the main screen never ran its measured frames."
                : $"{label} ({ScreenBenchRun.Describe(list)}): {s_meter.Figures()} (all threads, {s_meter.Frames.ToString(CultureInfo.InvariantCulture)} frames)");
        }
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
