using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Scenes;

namespace Kelbrin.Bench.Battles;

/// <summary>The busiest defence wave of <see cref="DefenceBench"/> in the real window (run under Xvfb when there is
/// no desktop): the frame rate reached at a 60 FPS target, the draw submit per frame and the bytes per frame.</summary>
public static class DefenceWindowBench
{
    private static int Map = 5;
    private static int Stage = 10;

    /// <summary>Where pictures of the run go (DEFENCE_SHOTS); DEFENCE_STAGE="map,stage" plays that stage as it comes
    /// instead of the filled field.</summary>
    private static readonly string? s_shots = Environment.GetEnvironmentVariable("DEFENCE_SHOTS");
    private static bool s_fill = true;
    private const int WarmUpFrames = 600;
    private const int Frames = 1_200;

    private static DesktopHost? s_window;
    private static int s_builds;
    private static readonly WindowFrameMeter s_meter = new();

    public static void Run()
    {
        const string label = "Busiest defence wave in the window";
        s_builds = 0;
        if (Environment.GetEnvironmentVariable("DEFENCE_STAGE") is { } chosen && chosen.Split(',') is [var m, var st])
        {
            Map = int.Parse(m, CultureInfo.InvariantCulture);
            Stage = int.Parse(st, CultureInfo.InvariantCulture);
            s_fill = false;
        }

        var list = ScreenBenchRun.InWindow(label, BattleSceneBuilder.Name, static () =>
        {
            s_builds++;
            BattleSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, WarmUpFrames + Frames + 30, w => s_window = w, DefenceBattleKit.Save(6, 60));
        if (list is not null)
        {
            Console.WriteLine(s_meter.Frames <= 0
                ? label + ": the battle never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture, $"{label} ({ScreenBenchRun.Describe(list)}): {s_meter.Figures()} (all threads, {s_meter.Frames} frames)"));
        }
    }

    /// <summary>On the first battle scene (the save loaded) chooses the stage and opens the battle again; on the
    /// second fills the field and marks the measured frames.</summary>
    private sealed class Probe : Behaviour
    {
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            if (s_builds == 1)
            {
                if (_frame == 2)
                {
                    DefenceBattleKit.Choose(Map, Stage, 6);
                    SceneManager.LoadScene(BattleSceneBuilder.Name);
                }

                return;
            }

            if (_frame == 3)
            {
                DefenceBattleKit.Complete(World.Current);
                if (s_fill)
                {
                    DefenceBattleKit.FillField(Map, Stage);
                }
            }
            else if (_frame == 6 && s_fill)
            {
                DefenceBattleKit.Endure();
            }
            else if (s_shots is not null && s_window is not null && _frame % 300 == 0)
            {
                s_window.SaveScreenshot(Path.Combine(s_shots, string.Create(CultureInfo.InvariantCulture, $"defence_{Map}_{Stage}_{_frame}.png")));
            }

            if (!s_fill && _frame % 15 == 0 && DefenceBattleKit.Nearest() is { } aim)
            {
                // The taps a player would make on the nearest archer.
                World.Current.Input.Enqueue(Kelbrin.Platform.Input.InputEvent.PointerMove(aim));
            }
            else if (_frame == WarmUpFrames && s_window is not null)
            {
                s_meter.Start(s_window);
            }
            else if (_frame == WarmUpFrames + Frames && s_window is not null)
            {
                s_meter.Stop(s_window);
            }
        }
    }
}
