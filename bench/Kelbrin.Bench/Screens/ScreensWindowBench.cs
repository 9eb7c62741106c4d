using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Battles;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.Automation;

namespace Kelbrin.Bench.Screens;

/// <summary>
/// Every scene of the game, and the main screen's big windows opened through their buttons, in the real window (run
/// under Xvfb when there is no desktop) with <see cref="RichPlayerSave"/> on disk, at the game's own frame pacing: per
/// screen the frame rate reached and the draw submit per frame (p50, p99, worst). Each screen runs a second of warm-up
/// (its textures and glyphs upload in its first frames), then three seconds measured. SCREENS_SHOTS names a folder for
/// a picture of each screen as its measured frames end; SCREENS_ONLY="name,name" runs only those screens.
/// </summary>
public static class ScreensWindowBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 180;

    private static readonly string? s_shots = Environment.GetEnvironmentVariable("SCREENS_SHOTS");
    private static DesktopHost? s_window;
    private static List<ScreenStep> s_screens = [];
    private static readonly List<Result> s_results = [];

    /// <summary>One screen to measure: its label and how it is opened (from whatever was on screen before).</summary>
    private sealed record ScreenStep(string Label, Action Open);

    private sealed record Result(string Label, string Scene, double Fps, double SubmitP50, double SubmitP99, double SubmitMax, double PresentP50, double PresentP99, double FrameP99, int DrawCommands, double Overdraw);

    public static void Run()
    {
        const string label = "Every screen in the window";
        var display = X11Display.ProbeDefault();
        if (!display.Available)
        {
            Console.WriteLine($"{label}: skipped ({display.Reason}); run under Xvfb.");
            return;
        }

        s_screens = Screens();
        if (Environment.GetEnvironmentVariable("SCREENS_ONLY") is { Length: > 0 } only)
        {
            var names = only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            s_screens = s_screens.Where(s => names.Contains(s.Label, StringComparer.OrdinalIgnoreCase)).ToList();
        }

        s_results.Clear();
        GameStatics.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        RichPlayerSave.WriteTo(folder);
        var scenes = GameScenes.Create();
        var boot = scenes[scenes.IndexOf(GameScenes.Boot)].Build;
        var driven = false;
        scenes.Set(GameScenes.Boot, () =>
        {
            boot();
            if (driven)
            {
                return;
            }

            driven = true;
            var driver = new GameObject("BenchScreensDriver");
            Object.DontDestroyOnLoad(driver);
            driver.AddComponent<Driver>();
        });
        var world = WindowBenchWorld.Create(scenes, folder);
        var game = new GameHost(world);
        using (var host = DesktopHost.TryOpen(game, new DesktopHostOptions(), out var failure))
        {
            if (host is null)
            {
                Console.WriteLine($"{label}: no window ({failure}).");
                return;
            }

            s_window = host;
            game.Start(GameMainSceneBuilder.Name);
            host.Run(((WarmUpFrames + MeasuredFrames + 2) * s_screens.Count) + 180);
            s_window = null;
        }

        world.Files.Flush();
        Directory.Delete(folder, recursive: true);
        Print(label);
    }

    private static void Print(string label)
    {
        Console.WriteLine($"{label} (rich player's save, game's frame pacing, {MeasuredFrames} frames measured per screen after {WarmUpFrames} of warm-up)");
        Console.WriteLine($"  {"screen",-30} {"scene on screen",-16} {"FPS",6} {"submit p50",11} {"p99",8} {"worst",8} {"show p50",9} {"p99",8} {"frame p99",10} {"draws",6} {"overdraw",9}");
        foreach (var r in s_results)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {r.Label,-30} {r.Scene,-16} {r.Fps,6:F1} {r.SubmitP50,8:F2} ms {r.SubmitP99,5:F2} ms {r.SubmitMax,5:F2} ms {r.PresentP50,6:F2} ms {r.PresentP99,5:F2} ms {r.FrameP99,7:F2} ms {r.DrawCommands,6} {r.Overdraw,8:F1}x"));
        }

        if (s_results.Count < s_screens.Count)
        {
            Console.WriteLine($"  only {s_results.Count} of {s_screens.Count} screens ran their measured frames");
        }
    }

    /// <summary>How many screens' worth of pixels the list's quads and meshes cover (clipping and the parts off
    /// screen left out): what a software renderer pays for.</summary>
    private static double Overdraw(DrawList list)
    {
        var screen = new Rect(0f, 0f, DesktopHostOptions.LogicalWidth, DesktopHostOptions.LogicalHeight);
        double covered = 0;
        foreach (ref readonly var c in list.Commands)
        {
            var r = c.Kind is DrawCommandKind.Quad or DrawCommandKind.Mesh ? c.Bounds : default;
            var w = Math.Min(r.xMax, screen.xMax) - Math.Max(r.xMin, screen.xMin);
            var h = Math.Min(r.yMax, screen.yMax) - Math.Max(r.yMin, screen.yMin);
            covered += w > 0 && h > 0 ? (double)w * h : 0;
        }

        return covered / (screen.width * screen.height);
    }

    private static List<ScreenStep> Screens()
    {
        var list = new List<ScreenStep>();
        foreach (var name in GameScenes.Create().Names)
        {
            if (name == BattleSceneBuilder.Name)
            {
                list.Add(new ScreenStep(name, static () =>
                {
                    DefenceBattleKit.Choose(0, 5, 6);
                    SceneManager.LoadScene(BattleSceneBuilder.Name);
                }));
            }
            else
            {
                list.Add(new ScreenStep(name, () => SceneManager.LoadScene(name)));
            }
        }

        // The main screen's big windows, each opened by its button on a fresh main screen.
        foreach (var button in new[] { "ShopBtn", "OptionsBtn", "SettingBtn", "FreeBtn", "MenuBtn" })
        {
            list.Add(new ScreenStep("GameMainScene + " + button, () => ClickOnMain(button)));
        }

        return list;
    }

    /// <summary>Loads the main screen and, once it is up, clicks <paramref name="button"/> through the pointer.</summary>
    private static void ClickOnMain(string button)
    {
        SceneManager.LoadScene(GameMainSceneBuilder.Name);
        Driver.Pending = () =>
        {
            var world = World.Current;
            var target = UiTargetCollector.Collect(world).FirstOrDefault(t => t.Name == button && !t.Blocked && t.Interactable);
            if (target is null)
            {
                Console.WriteLine($"  (no '{button}' to click on the main screen)");
                return;
            }

            var at = new Vector2(target.Rect.center.x, Screen.height - target.Rect.center.y);
            world.Input.Enqueue(InputEvent.PointerMove(at));
            world.Input.Enqueue(InputEvent.ButtonDown(0));
            world.Input.Enqueue(InputEvent.ButtonUp(0));
        };
    }

    /// <summary>Lives through every scene load: opens each screen in turn, lets it warm up, then records each frame's
    /// interval and draw submit (the submit of the frame before, read in this frame's update).</summary>
    private sealed class Driver : Behaviour
    {
        /// <summary>Run a few frames after the screen was opened (a click needs its screen up).</summary>
        public static Action? Pending;

        private int _screen = -1;
        private int _frame;
        private double _lastSubmit;
        private double _lastPresent;
        private readonly List<double> _presents = new(MeasuredFrames);
        private long _lastTicks;
        private readonly List<double> _submits = new(MeasuredFrames);
        private readonly List<double> _intervals = new(MeasuredFrames);
        private long _measureStart;

        protected internal override void Update()
        {
            var window = s_window;
            if (window is null)
            {
                return;
            }

            var now = Stopwatch.GetTimestamp();
            var submit = window.SubmitMilliseconds - _lastSubmit;
            var interval = Stopwatch.GetElapsedTime(_lastTicks, now).TotalMilliseconds;
            var present = window.PresentMilliseconds - _lastPresent;
            _lastSubmit = window.SubmitMilliseconds;
            _lastPresent = window.PresentMilliseconds;
            _lastTicks = now;
            _frame++;

            // The first main screen settles before anything is opened.
            if (_screen < 0)
            {
                if (World.Current.ActiveScene.name != GameMainSceneBuilder.Name)
                {
                    _frame = 0;
                }
                else if (_frame >= 120)
                {
                    Next();
                }

                return;
            }

            if (_frame == 10 && Pending is { } pending)
            {
                Pending = null;
                pending();
            }

            if (_frame == WarmUpFrames)
            {
                _submits.Clear();
                _presents.Clear();
                _intervals.Clear();
                _measureStart = now;
            }
            else if (_frame > WarmUpFrames)
            {
                _submits.Add(submit);
                _presents.Add(present);
                _intervals.Add(interval);
                if (_frame == WarmUpFrames + MeasuredFrames)
                {
                    Record(now);
                    Next();
                }
            }
        }

        private void Next()
        {
            _screen++;
            _frame = 0;
            if (_screen >= s_screens.Count)
            {
                World.Current.Application.RequestQuit();
                return;
            }

            s_screens[_screen].Open();
        }

        private void Record(long now)
        {
            var world = World.Current;
            var label = s_screens[_screen].Label;
            var seconds = Stopwatch.GetElapsedTime(_measureStart, now).TotalSeconds;
            double[] submits = [.. _submits.Order()];
            double[] intervals = [.. _intervals.Order()];
            double[] presents = [.. _presents.Order()];
            s_results.Add(new Result(label, world.ActiveScene.name, _intervals.Count / seconds, submits[submits.Length / 2],
                submits[(int)(submits.Length * 0.99)], submits[^1], presents[presents.Length / 2], presents[(int)(presents.Length * 0.99)], intervals[(int)(intervals.Length * 0.99)],
                world.GetSystem<RenderSystem>().DrawList.Count, Overdraw(world.GetSystem<RenderSystem>().DrawList)));
            if (s_shots is not null && s_window is not null)
            {
                Directory.CreateDirectory(s_shots);
                var file = string.Concat(label.Split(Path.GetInvalidFileNameChars().Append(' ').Append('+').ToArray(), StringSplitOptions.RemoveEmptyEntries));
                s_window.SaveScreenshot(Path.Combine(s_shots, file + ".png"));
            }
        }
    }
}
