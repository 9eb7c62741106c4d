using System.Diagnostics;
using System.Globalization;
using Kelbrin.Bench.Play;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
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
        using var host = ScreenBenchRun.Headless();
        var cost = ScreenBenchRun.TimeOpens(host, BookSceneBuilder.Name, Opens, after: () => host.RunFrames(10));
        var grid = GameObject.Find("Canvas")?.transform.Find("BookScroll/Book_Panel");
        var cells = grid?.childCount ?? 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Open the book screen (headless, {cells} cells, {Opens} opens): {cost}"));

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
        const string label = "Book scrolling in the window";
        var list = ScreenBenchRun.InWindow(label, BookSceneBuilder.Name, static () =>
        {
            BookSceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, WarmUpFrames + Frames + 30, w => s_window = w, HalfBook());
        if (list is not null)
        {
            Console.WriteLine(s_meter.Frames <= 0
                ? label + ": the book never ran its measured frames."
                : $"{label} ({ScreenBenchRun.Describe(list)}): {s_meter.Figures()} (all threads, {s_meter.Frames.ToString(CultureInfo.InvariantCulture)} frames)");
        }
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
