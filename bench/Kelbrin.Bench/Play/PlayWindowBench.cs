using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;

namespace Kelbrin.Bench.Play;

/// <summary>The busiest main screen of <see cref="PlayBench"/> in the real window (run under Xvfb when there is no
/// desktop): the frame rate reached at a 60 FPS target, the main thread's draw submit per frame and the bytes
/// allocated per frame on all threads.</summary>
public static class PlayWindowBench
{
    private const int WarmUpFrames = 600;
    private const int Frames = 1_200;

    private static DesktopHost? s_window;
    private static int s_mainBuilds;
    private static double s_smashed;
    private static readonly WindowFrameMeter s_meter = new();

    public static void Run()
    {
        const string label = "Busiest main screen in the window";
        s_mainBuilds = 0;
        var list = ScreenBenchRun.InWindow(label, GameMainSceneBuilder.Name, static () =>
        {
            s_mainBuilds++;
            GameMainSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, WarmUpFrames + Frames + 30, w => s_window = w, PlayBench.BusySave());
        if (list is not null)
        {
            Console.WriteLine(s_meter.Frames <= 0
                ? label + ": the main screen never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture,
                    $"{label} ({ScreenBenchRun.Describe(list)}, {s_smashed:F0} stones smashed in them): {s_meter.Figures()} (all threads, {s_meter.Frames} frames)"));
        }
    }

    /// <summary>On the first main screen (the save loaded) turns everything on and loads the main screen again, as the
    /// headless bench does; on the second rests the pointer on the targets and marks the measured frames.</summary>
    private sealed class Probe : Behaviour
    {
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            if (s_mainBuilds == 1)
            {
                if (_frame == 2)
                {
                    PlayBench.TurnEverythingOn();
                    SceneManager.LoadScene(GameMainSceneBuilder.Name);
                }

                return;
            }

            if (_frame == 2)
            {
                PlayBench.RestPointerOnTargets(World.Current);
            }
            else if (_frame == WarmUpFrames && s_window is not null)
            {
                s_meter.Start(s_window);
                s_smashed = -ControlTowerScript.instance!.smashed;
            }
            else if (_frame == WarmUpFrames + Frames && s_window is not null)
            {
                s_meter.Stop(s_window);
                s_smashed += ControlTowerScript.instance!.smashed;
            }
        }
    }
}
