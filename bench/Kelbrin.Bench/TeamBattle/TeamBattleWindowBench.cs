using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.TeamBattle;

namespace Kelbrin.Bench.TeamBattle;

/// <summary>The crowded team battle of <see cref="TeamBattleBench"/> (40 units) in the real window (run under Xvfb
/// when there is no desktop): the frame rate reached at a 60 FPS target, the draw submit per frame and the bytes per
/// frame. TEAMBATTLE_SHOTS names a folder for pictures of the run.</summary>
public static class TeamBattleWindowBench
{
    private const int WarmUpFrames = 600;
    private const int Frames = 1_200;

    private static readonly string? s_shots = Environment.GetEnvironmentVariable("TEAMBATTLE_SHOTS");
    private static DesktopHost? s_window;
    private static readonly WindowFrameMeter s_meter = new();
    private static int s_units;

    public static void Run()
    {
        const string label = "Team battle with 40 units in the window";
        var list = ScreenBenchRun.InWindow(label, BbbattleNewSceneBuilder.Name, static () =>
        {
            BbbattleNewSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, WarmUpFrames + Frames + 30, w => s_window = w);
        if (list is not null)
        {
            Console.WriteLine(s_meter.Frames <= 0
                ? label + ": the battle never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture, $"{label} ({s_units} units on the field; {ScreenBenchRun.Describe(list)}): {s_meter.Figures()} (all threads, {s_meter.Frames} frames)"));
        }
    }

    /// <summary>Makes both sides last once the battle has begun and marks the measured frames.</summary>
    private sealed class Probe : Behaviour
    {
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            var m = N_StageManager.instance;
            if (m is null)
            {
                return;
            }

            // The first stage places its enemies 0.1 s in, after the layouts have their crowd.
            if (_frame == 1)
            {
                TeamBattleKit.Crowd();
            }

            if (_frame == 20 || (m.stageState == StageStae.Battle && _frame < WarmUpFrames))
            {
                TeamBattleKit.Endure(allies: true, enemies: m.stageState == StageStae.Battle);
            }

            if (s_shots is not null && s_window is not null && _frame % 150 == 0)
            {
                s_window.SaveScreenshot(Path.Combine(s_shots, string.Create(CultureInfo.InvariantCulture, $"teambattle_{_frame}.png")));
            }

            if (_frame == WarmUpFrames && s_window is not null)
            {
                s_units = TeamBattleKit.UnitsOnField();
                s_meter.Start(s_window);
            }
            else if (_frame == WarmUpFrames + Frames && s_window is not null)
            {
                s_meter.Stop(s_window);
            }
        }
    }
}
