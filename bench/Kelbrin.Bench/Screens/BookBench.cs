using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Play;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Bench.Screens;

/// <summary>Opening the book screen (200 cells and the large panel; headless, the work of the frames that build and
/// start it, median of many) and scrolling its grid in the real window (frame rate at a 60 FPS target, the draw
/// submit per frame, bytes allocated per frame on all threads while the grid moves every frame).</summary>
internal static class BookBench
{
    private const int Opens = 40;
    private const int WarmUpFrames = 120;
    private const int Frames = 600;

    private static DesktopHost? s_window;
    private static readonly WindowFrameMeter s_meter = new();

    public static void Run()
    {
        MeasureOpen();
        MeasureScrollWindow();
    }

    /// <summary>A player half-way through the book: every other species seen.</summary>
    private static SaveData HalfBook()
    {
        var save = PlayBench.BusySave();
        save.bookChar = Enumerable.Range(0, ControlTowerScript.BookSize).Select(n => n % 2 == 0).ToArray();
        return save;
    }

    private static void MeasureOpen()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();
        host.RunFrames(2);
        var times = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i < Opens + 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            SceneManager.LoadScene(BookSceneBuilder.Name);
            host.RunFrames(2);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i >= 5)
            {
                times.Add(ms);
                bytes.Add(allocated);
            }

            host.RunFrames(10);
        }

        var grid = GameObject.Find("Canvas")?.transform.Find("BookScroll/Book_Panel");
        var cells = grid?.childCount ?? 0;
        times.Sort();
        bytes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Open the book screen (headless, {cells} cells, {Opens} opens): median {times[times.Count / 2]:F2} ms, worst {times[^1]:F2} ms, median {bytes[bytes.Count / 2] / 1024.0:F0} KiB allocated"));

        // The frame work of scrolling, without drawing: the grid moves every frame.
        if (grid is not null)
        {
            var top = grid.localPosition.y;
            var scrollBefore = GC.GetAllocatedBytesForCurrentThread();
            var scrollStart = Stopwatch.GetTimestamp();
            for (var f = 0; f < Frames; f++)
            {
                grid.localPosition = new Vector3(0f, top + ((f % 150) * 24f), 0f);
                host.RunFrames(1);
            }

            var perFrame = Stopwatch.GetElapsedTime(scrollStart).TotalMilliseconds / Frames;
            var scrollBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - scrollBefore) / Frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Scroll the book grid (headless, {Frames} frames): {perFrame:F3} ms/frame of work, {scrollBytes:F1} bytes/frame (frame thread)"));
        }
    }

    private static void MeasureScrollWindow()
    {
        var display = X11Display.ProbeDefault();
        if (!display.Available)
        {
            Console.WriteLine($"Book scrolling in the window: skipped ({display.Reason}); run under Xvfb.");
            return;
        }

        GameStatics.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var scenes = GameScenes.Create().Set(BookSceneBuilder.Name, static () =>
        {
            BookSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        });
        var world = WindowBenchWorld.Create(scenes, folder);
        var path = world.Files.FullPath(SaveFiles.Main);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveData.Codec.Encode(HalfBook()));
        var game = new GameHost(world);
        using (var window = DesktopHost.TryOpen(game, new DesktopHostOptions(), out var failure))
        {
            if (window is null)
            {
                Console.WriteLine($"Book scrolling in the window: no window ({failure}).");
                return;
            }

            s_window = window;
            game.Start(BookSceneBuilder.Name);
            window.Run(WarmUpFrames + Frames + 30);
            s_window = null;
            var list = world.GetSystem<RenderSystem>().DrawList;
            Console.WriteLine(s_meter.Frames <= 0
                ? "Book scrolling in the window: the book never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture,
                    $"Book scrolling in the window ({list.Count} draw commands, {list.TextureSwitches} texture switches): {s_meter.Figures()} (all threads, {s_meter.Frames} frames)"));
        }

        world.Files.Flush();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Moves the grid every frame, down to its end and back up, as a drag would, and marks the measured
    /// frames.</summary>
    private sealed class Probe : Behaviour
    {
        private const float Speed = 24f;

        private int _frame;
        private Transform? _grid;
        private float _top;
        private float _travel;
        private float _offset;
        private float _direction = 1f;

        protected internal override void Start()
        {
            _grid = GameObject.Find("Canvas")?.transform.Find("BookScroll/Book_Panel");
            if (_grid is not null && _grid.GetComponent<RectTransform>() is { } content
                && _grid.parent?.GetComponent<RectTransform>() is { } view)
            {
                _top = _grid.localPosition.y;
                _travel = Math.Max(0f, content.sizeDelta.y - view.sizeDelta.y);
            }
        }

        protected internal override void Update()
        {
            _frame++;
            if (_grid is not null)
            {
                _offset += _direction * Speed;
                if (_offset >= _travel || _offset <= 0f)
                {
                    _offset = Math.Clamp(_offset, 0f, _travel);
                    _direction = -_direction;
                }

                var p = _grid.localPosition;
                _grid.localPosition = new Vector3(p.x, _top + _offset, p.z);
            }

            if (_frame == WarmUpFrames && s_window is not null)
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
