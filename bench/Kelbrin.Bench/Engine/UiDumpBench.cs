/*
 * Measures what the UI dump costs on a crowded headless scene and what it adds to ordinary frames.
 * Run boots a host on the scene that Build lays out, warms one dump writer, and then times
 * rendering, writing to disk, the check between dumps and whole frames, in that order. Measure and
 * Frames turn totals for the calling thread into averages per call or per frame. The writer keeps
 * its dump timing from one stage to the next, so each stage passes it later real times than the
 * one before.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Bench.Engine;

/// <summary>The UI dump (--ui-dump) on a busy headless screen: 60 labelled buttons bound to a method, a panel over a
/// dozen of them, an input field and 20 pressable colliders. Prints the cost of one dump (walk, JSON, file replaced)
/// in microseconds and bytes allocated, the file's size, and what a frame costs between dumps.</summary>
public static class UiDumpBench
{
    /// <summary>
    /// Both the loop count and the divisor in Measure, so changing it keeps the averages right and
    /// only alters how steady they are.
    /// </summary>
    private const int Writes = 400;

    private sealed class Pressable : Behaviour
    {
        protected internal override void OnMouseDown()
        {
        }
    }

    private sealed class Menu : Behaviour
    {
        public void Go()
        {
        }
    }

    public static void Run()
    {
        // The random suffix gives each run its own folder, so the recursive delete at the end
        // removes only what this run wrote.
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-uidump-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var host = new HeadlessHost(new SceneBuildList().Add("Bench", Build));
        host.Boot();
        host.RunFrames(2);
        // Built once and handed back by the writer's callback on each dump, so filling the
        // dictionary stays out of the measured cost.
        var values = new Dictionary<string, double> { ["coins"] = 123456789, ["cristals"] = 500, ["souls"] = 12, ["smashed"] = 4321, ["sumOfPowers"] = 77.5, ["language"] = 1 };
        using var writer = new UiDumpWriter(host.World, Path.Combine(folder, "ui.json"), () => values);
        // Both sizes are 16:9 (1920/1280 and 1080/720 are both 1.5), so the fitted picture fills
        // the window.
        var box = Letterbox.Fit(1920, 1080, 1280, 720);

        // Untimed dumps first, so that first-call compilation does not land in the figures below.
        for (var i = 0; i < 50; i++)
        {
            writer.Write(1920, 1080);
        }

        // Render stops at the JSON while Write also replaces the file, so the gap between the two
        // results is the cost of the disk work.
        var (renderUs, renderBytes) = Measure(() => writer.Render(box));
        var (writeUs, writeBytes) = Measure(() => writer.Write(1920, 1080));
        var targets = Kelbrin.Platform.UI.Automation.UiTargetCollector.Collect(host.World).Count;

        // Between dumps: the check the window runs after every frame.
        const int checks = 1_000_000;
        // This call takes any dump that is due before timing starts. The loop then moves the clock
        // by under 0.1 s in total (1,000,000 × 1e-7), less than the 0.5 s between dumps, so it
        // times the check alone.
        writer.AfterFrame(1000.0, 1920, 1080);
        var bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        for (var i = 0; i < checks; i++)
        {
            writer.AfterFrame(1000.0 + (i * 1e-7), 1920, 1080);
        }

        var checkNs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1e6 / checks;
        var checkBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - bytes0) / checks;

        // 60 frames a second of real time: one dump every 30 frames, the cost spread over them.
        var (frameOffUs, frameOffBytes) = Frames(host, null);
        // Real time restarts at 2000 s, well past the last check near 1000.1 s. The 1800 frames
        // cover 30 s, so about 60 dumps are spread over them.
        var (frameOnUs, frameOnBytes) = Frames(host, writer);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"UI dump ({targets} targets, file {writer.LastBytes} bytes)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  one dump, walk and JSON only : {renderUs,8:F1} µs, {renderBytes,8:F0} bytes allocated"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  one dump, file replaced      : {writeUs,8:F1} µs, {writeBytes,8:F0} bytes allocated"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  a frame between dumps        : {checkNs,8:F1} ns, {checkBytes,8:F1} bytes allocated"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame, dump off              : {frameOffUs,8:F1} µs, {frameOffBytes,8:F1} bytes/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame, dump on (every 0.5 s) : {frameOnUs,8:F1} µs, {frameOnBytes,8:F1} bytes/frame on average"));
        Directory.Delete(folder, recursive: true);
    }

    private static (double Microseconds, double Bytes) Measure(Action write)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Writes; i++)
        {
            write();
        }

        var us = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / Writes;
        return (us, (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / Writes);
    }

    /// <summary>
    /// A null writer gives the baseline; the loop is otherwise the same, so the difference between
    /// two calls is the dump's share of a frame.
    /// </summary>
    private static (double Microseconds, double Bytes) Frames(HeadlessHost host, UiDumpWriter? writer)
    {
        const int frames = 1800;
        // A counted clock, not the wall clock: headless frames run faster or slower than 1/60 s,
        // and this keeps one dump per 30 frames whatever the speed.
        var realTime = 2000.0;
        host.RunFrames(60);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            realTime += 1.0 / 60.0;
            writer?.AfterFrame(realTime, 1920, 1080);
        }

        var us = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / frames;
        return (us, (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / frames);
    }

    /// <summary>
    /// Runs as the builder of the "Bench" scene. The menu must exist before the buttons, since each
    /// one binds its click to it.
    /// </summary>
    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 5f;
        var menu = new GameObject("Menu").AddComponent<Menu>();
        var canvas = new GameObject("MainCanvas").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        for (var i = 0; i < 60; i++)
        {
            // Ten columns by six rows, using integer division for the row: button 37 is column 7,
            // row 3, so x = -540 + 840 = 300 and y = -300 + 300 = 0.
            var image = Element(canvas, "Btn" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-540 + (i % 10 * 120), -300 + (i / 10 * 100)), new Vector2(110, 80)).AddComponent<Image>();
            var button = image.gameObject.AddComponent<Button>();
            button.onClick.AddPersistentListener(menu, nameof(Menu.Go));
            var label = Element(image, "Text", Vector2.zero, new Vector2(100, 60)).AddComponent<UIText>();
            label.text = "Button " + i.ToString(CultureInfo.InvariantCulture);
        }

        // Added after the buttons, so it is a later sibling and lies over those it overlaps, at
        // the left of the top rows.
        Element(canvas, "Panel", new Vector2(-300, 200), new Vector2(500, 200)).AddComponent<Image>();
        var box = Element(canvas, "NameField", new Vector2(300, 300), new Vector2(300, 40)).AddComponent<Image>();
        Element(box, "Text", Vector2.zero, new Vector2(280, 30)).AddComponent<UIText>();
        box.gameObject.AddComponent<InputField>();
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject("Stone" + i.ToString(CultureInfo.InvariantCulture));
            // Centres run from -8 to 7.2 in steps of 0.8, wider than the 0.6 diameter, so no two
            // stones overlap.
            go.transform.position = new Vector3(-8f + (i * 0.8f), -3f, 0f);
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            go.AddComponent<Pressable>();
        }
    }

    /// <summary>
    /// Places a sized UI object relative to its parent. The position is set last, after parenting
    /// and the RectTransform, so neither step can shift it.
    /// </summary>
    private static GameObject Element(Component parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>().sizeDelta = size;
        go.transform.localPosition = new Vector3(at.x, at.y, 0f);
        return go;
    }
}
