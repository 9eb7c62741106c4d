using System.Globalization;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Rendering;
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
        var display = X11Display.ProbeDefault();
        if (!display.Available)
        {
            Console.WriteLine($"Busiest main screen in the window: skipped ({display.Reason}); run under Xvfb.");
            return;
        }

        GameStatics.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        s_mainBuilds = 0;
        var scenes = GameScenes.Create().Set(GameMainSceneBuilder.Name, static () =>
        {
            s_mainBuilds++;
            GameMainSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        });
        var world = WindowBenchWorld.Create(scenes, folder);
        var path = world.Files.FullPath(SaveFiles.Main);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveData.Codec.Encode(PlayBench.BusySave()));
        var game = new GameHost(world);
        using (var window = DesktopHost.TryOpen(game, new DesktopHostOptions(), out var failure))
        {
            if (window is null)
            {
                Console.WriteLine($"Busiest main screen in the window: no window ({failure}).");
                return;
            }

            s_window = window;
            game.Start(GameMainSceneBuilder.Name);
            window.Run(WarmUpFrames + Frames + 30);
            s_window = null;
            var list = world.GetSystem<RenderSystem>().DrawList;
            Console.WriteLine(s_meter.Frames <= 0
                ? "Busiest main screen in the window: the main screen never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture,
                    $"Busiest main screen in the window ({list.Count} draw commands, {list.TextureSwitches} texture switches, {s_smashed:F0} stones smashed in them): {s_meter.Figures()} (all threads, {s_meter.Frames} frames)"));
        }

        world.Files.Flush();
        Directory.Delete(folder, recursive: true);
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
