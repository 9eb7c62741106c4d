using System.Globalization;
using Kelbrin.Bench.Play;
using Kelbrin.Bench.Rendering;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Bench.Screens;

/// <summary>
/// The roster screen with 30 dinosaurs. Headless: the work of opening it (the frames that replace the scene and
/// start the new one, median of many) and the bytes allocated per frame standing idle and scrolling the grid with the
/// mouse wheel. In the real window (run under Xvfb without a desktop): frame rate at a 60 FPS target, draw submit
/// and bytes per frame on all threads, idle and while the grid scrolls up and down.
/// </summary>
internal static class InventoryBench
{
    private const int Opens = 40;
    private const int WarmUp = 120;
    private const int Measured = 600;

    private static DesktopHost? s_window;
    private static readonly WindowFrameMeter s_idle = new();
    private static readonly WindowFrameMeter s_scroll = new();

    public static void Run()
    {
        MeasureHeadless();
        MeasureWindow();
    }

    /// <summary>A returning player's save with every roster slot taken (varied species and levels).</summary>
    private static SaveData FullRoster()
    {
        var save = PlayBench.BusySave();
        const int slots = ControlTowerScript.RosterSize;
        save.thereIsMonster = Enumerable.Repeat(true, slots).ToArray();
        save.dinosSpecies = Enumerable.Range(0, slots).Select(i => i * 7 % 145).ToArray();
        save.dinosName = Enumerable.Range(0, slots).Select(i => "Dino " + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        save.dinosLevel = Enumerable.Range(0, slots).Select(i => 1 + (i * 13 % 140)).ToArray();
        save.dinosMaxExp = save.dinosLevel.Select(l => 100f * l).ToArray();
        save.powerLevel = Enumerable.Repeat(1f, slots).ToArray();
        save.dinosAdrenalineLv = Enumerable.Repeat(1f, slots).ToArray();
        save.criticalRateLv = Enumerable.Repeat(1f, slots).ToArray();
        save.critPowerLv = Enumerable.Repeat(1f, slots).ToArray();
        save.bookChar = Enumerable.Repeat(true, ControlTowerScript.BookSize).ToArray();
        return save;
    }

    private static void MeasureHeadless()
    {
        using var host = ScreenBenchRun.Headless(FullRoster());
        var cost = ScreenBenchRun.TimeOpens(host, InventorySceneBuilder.Name, Opens, before: () =>
        {
            SceneManager.LoadScene(GameMainSceneBuilder.Name);
            host.RunFrames(5);
        });

        // Past the first refreshes (the poll's first pass, the box enabling, the side picture's first passes).
        host.RunFrames(60);
        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(Measured);
        var idle = (double)(GC.GetAllocatedBytesForCurrentThread() - idleBefore) / Measured;

        var view = GameObject.Find("Canvas")!.transform.Find(RosterGrid.ViewName)!;
        var aim = Camera.main!.WorldToScreenPoint(view.position);
        host.World.Input.Enqueue(InputEvent.PointerMove(new Vector2(aim.x, aim.y)));
        host.RunFrames(1);
        var content = view.Find(RosterGrid.GridName)!;
        var top = content.localPosition.y;

        // The wheel's first events set up the pointer system's lists; a player scrolls for longer than that.
        for (var f = 0; f < 40; f++)
        {
            host.Wheel(f / 20 % 2 == 0 ? -1f : 1f);
            host.RunFrames(1);
        }

        var scrollBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < Measured; f++)
        {
            host.Wheel(f / 20 % 2 == 0 ? -1f : 1f);
            host.RunFrames(1);
        }

        var scroll = (double)(GC.GetAllocatedBytesForCurrentThread() - scrollBefore) / Measured;
        var moved = content.localPosition.y != top || MovedOnce(host, content, top);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Open the roster with 30 dinosaurs (headless, {Opens} opens): {cost}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Roster idle {idle:F1} bytes/frame, scrolling by wheel {scroll:F1} bytes/frame (frame thread){(moved ? string.Empty : " — the grid did not move!")}"));
    }

    private static bool MovedOnce(HeadlessHost host, Transform content, float top)
    {
        host.Wheel(-1f);
        host.RunFrames(1);
        return content.localPosition.y != top;
    }

    private static void MeasureWindow()
    {
        const string label = "Roster in the window";
        var list = ScreenBenchRun.InWindow(label, InventorySceneBuilder.Name, static () =>
        {
            InventorySceneBuilder.Build();
            new GameObject("BenchProbe").AddComponent<Probe>();
        }, WarmUp + (2 * Measured) + 30, w => s_window = w, FullRoster());
        if (list is not null)
        {
            Console.WriteLine(s_idle.Frames <= 0 || s_scroll.Frames <= 0
                ? label + ": the screen never ran its measured frames."
                : string.Create(CultureInfo.InvariantCulture,
                    $"{label} ({ScreenBenchRun.Describe(list)}): idle {s_idle.Figures()}; scrolling {s_scroll.Figures()} (all threads, {s_idle.Frames} + {s_scroll.Frames} frames)"));
        }
    }

    /// <summary>Marks the measured frames from inside the roster screen; in the second half it moves the grid up and
    /// down through its whole scroll range, as a drag would.</summary>
    private sealed class Probe : Behaviour
    {
        private int _frame;
        private Transform? _content;
        private float _top;
        private float _range;

        protected internal override void Start()
        {
            var view = GameObject.Find("Canvas")!.transform.Find(RosterGrid.ViewName)!;
            _content = view.Find(RosterGrid.GridName);
            _top = _content!.localPosition.y;
            _range = _content.GetComponent<RectTransform>()!.sizeDelta.y - view.GetComponent<RectTransform>()!.sizeDelta.y;
        }

        protected internal override void Update()
        {
            _frame++;
            if (s_window is null)
            {
                return;
            }

            if (_frame == WarmUp)
            {
                s_idle.Start(s_window);
            }
            else if (_frame == WarmUp + Measured)
            {
                s_idle.Stop(s_window);
                s_scroll.Start(s_window);
            }
            else if (_frame == WarmUp + (2 * Measured))
            {
                s_scroll.Stop(s_window);
            }

            if (_frame > WarmUp + Measured && _content is not null)
            {
                // A triangle wave over the scroll range, one sweep a second.
                var t = (_frame % 120) / 60f;
                var offset = (t <= 1f ? t : 2f - t) * _range;
                var p = _content.localPosition;
                _content.localPosition = new Vector3(p.x, _top + offset, p.z);
            }
        }
    }
}
