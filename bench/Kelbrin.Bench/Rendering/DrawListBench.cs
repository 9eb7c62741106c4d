/*
 * Measures the render phase on a synthetic scene that changes every frame. Build creates the
 * sprites, the texts and the Mover that animates them; Run warms the scene up, times the render
 * phase with and without texture grouping, compares texture switches, then times whole frames. The
 * Mover is driven in two ways: by the host's frame loop, and by hand through MoverHandle when only
 * the render phase is to be timed. Grouping is a setting on the shared RenderSystem, so Run sets
 * it back to true after each comparison.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using PixelRect = Kelbrin.Platform.Resources.Art.PixelRect;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Bench.Rendering;

/// <summary>Builds a headless scene of 300 moving sprites on two atlas pages and 50 texts (fading, some changing their
/// string) in the game's fonts, and prints the render phase's cost per frame — microseconds and bytes allocated — with
/// the size of the draw list and how often drawing it changes texture.</summary>
public static class DrawListBench
{
    private const int SpriteCount = 300;
    private const int TextCount = 50;

    private sealed class Mover : Behaviour
    {
        public Transform[] moved = [];
        public UIText[] texts = [];
        /// <summary>
        /// Must not be empty once texts is filled: Update takes an index modulo its length.
        /// </summary>
        public string[] numbers = [];
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            for (var i = 0; i < moved.Length; i++)
            {
                var p = moved[i].position;
                // Up for 20 frames, then down for 20, so a sprite stays near its start; adding i
                // staggers the sprites. Depth follows y, so the sort order keeps changing too.
                var y = p.y + ((((_frame + i) % 40) < 20) ? 0.01f : -0.01f);
                moved[i].position = new Vector3(p.x, y, y * 7f);
            }

            for (var i = 0; i < texts.Length; i++)
            {
                var t = texts[i];
                var c = t.color;
                // Alpha climbs from 0.4 to 0.99 over 60 frames, then drops back to 0.4.
                t.color = new Color(c.r, c.g, c.b, 0.4f + (0.6f * (((_frame + i) % 60) / 60f)));
                // Texts 0, 10, 20, 30 and 40 get a new string each frame, taken from a prepared
                // array so that the Mover formats nothing while bytes are being counted.
                if (i % 10 == 0)
                {
                    t.text = numbers[(_frame + i) % numbers.Length];
                }
            }
        }
    }

    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.Rethrow });
        host.Boot();
        var fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts"),
            new Dictionary<string, string> { ["KoreanFont"] = "KelbrinSans-Regular.ttf", ["BoldFont"] = "KelbrinSans-Bold.ttf" },
            "KoreanFont");
        fonts.Install(host.World);
        // Needs the booted host and the installed fonts, since the texts take their fonts from
        // this library.
        var mover = Build(fonts);

        // Long enough for the JIT to settle on optimised code.
        host.RunFrames(3000);

        var render = host.World.GetSystem<RenderSystem>();
        const int frames = 5000;
        var (elapsed, bytes) = TimeRenderPhase(render, mover, frames);
        render.GroupByTexture = false;
        // Only the time is kept from the ungrouped pass; the bytes printed belong to the grouped
        // one.
        var (plainElapsed, _) = TimeRenderPhase(render, mover, frames);
        render.GroupByTexture = true;

        var list = render.DrawList;
        // No Mover step comes between the two rebuilds, so both switch counts describe the same
        // scene. Each count is copied out before the next rebuild changes the list.
        render.Rebuild();
        var grouped = list.TextureSwitches;
        render.GroupByTexture = false;
        render.Rebuild();
        var sorted = list.TextureSwitches;
        render.GroupByTexture = true;

        var whole = Stopwatch.StartNew();
        // Counts this thread's allocations only; the stopwatch already exists, so it is not
        // included.
        var wholeBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        whole.Stop();
        var wholeBytes = GC.GetAllocatedBytesForCurrentThread() - wholeBefore;

        Console.WriteLine($"Draw list ({SpriteCount} sprites, {TextCount} texts, headless)");
        // Total milliseconds times 1000, divided by frames: 50 ms over 5000 frames prints as 10.00
        // µs.
        Print($"render phase: {elapsed.TotalMilliseconds * 1000.0 / frames,8:F2} µs/frame, {bytes / (double)frames,6:F1} bytes/frame");
        Print($"render phase without texture grouping: {plainElapsed.TotalMilliseconds * 1000.0 / frames,8:F2} µs/frame");
        Print($"whole frame:  {whole.Elapsed.TotalMilliseconds * 1000.0 / frames,8:F2} µs/frame, {wholeBytes / (double)frames,6:F1} bytes/frame");
        // The command and text run counts are read after the whole-frame pass, while the switch
        // counts were saved before it.
        Print($"draw list: {list.Count} commands, {list.TextRuns.Length} text runs; texture switches {grouped} grouped, {sorted} in plain sort order");
    }

    private static MoverHandle Build(FontLibrary fonts)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().orthographicSize = 5f;

        var sprites = new[]
        {
            new Sprite("dino", 0, new PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0f), 100f),
            new Sprite("coin", 0, new PixelRect(64, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f),
            new Sprite("leaf", 1, new PixelRect(0, 0, 48, 48), new Vector2(0.5f, 0.5f), 100f),
        };
        var moved = new Transform[SpriteCount];
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("s" + i.ToString(CultureInfo.InvariantCulture));
            // Integer division gives the row, 25 sprites to each: sprite 299 is in row 11, column
            // 24, at about x 8.3, y 3.7.
            var y = -4f + (i / 25 * 0.7f);
            go.transform.position = new Vector3(-8.5f + (i % 25 * 0.7f), y, y * 7f);
            var r = go.AddComponent<SpriteRenderer>();
            // Cycling through the three sprites puts neighbours on pages 0, 0, 1, so drawing in
            // creation order would keep changing texture.
            r.sprite = sprites[i % sprites.Length];
            // Every fourth sprite sorts above the rest, which splits the sprites into two layers.
            r.sortingOrder = i % 4 == 0 ? 1 : 0;
            moved[i] = go.transform;
        }

        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = 10;
        var texts = new UIText[TextCount];
        for (var i = 0; i < TextCount; i++)
        {
            var go = new GameObject("t" + i.ToString(CultureInfo.InvariantCulture));
            go.transform.SetParent(canvasGo.transform, false);
            var rt = go.AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(220, 30);
            // Five columns 260 apart and ten rows 60 apart: text 49 lands at (520, -240).
            go.transform.localPosition = new Vector3(-520 + (i % 5 * 260), 300 - (i / 5 * 60), 0);
            var t = go.AddComponent<UIText>();
            t.font = i % 3 == 0 ? fonts.Get("BoldFont") : fonts.Default;
            t.fontSize = 20;
            t.text = "Coins +" + (i * 37).ToString(CultureInfo.InvariantCulture);
            t.alignment = TextAnchor.MiddleCenter;
            if (i % 4 == 0)
            {
                go.AddComponent<Outline>().effectColor = Color.black;
            }

            texts[i] = t;
        }

        // Sixteen strings, "+0" to "+1875", built once before any measurement.
        var numbers = Enumerable.Range(0, 16).Select(n => "+" + (n * 125).ToString(CultureInfo.InvariantCulture)).ToArray();
        // As a component in the scene it is also updated by the host's own frames, which the
        // warm-up and the whole-frame pass rely on.
        var mover = new GameObject("Mover").AddComponent<Mover>();
        mover.moved = moved;
        mover.texts = texts;
        mover.numbers = numbers;
        return new MoverHandle(mover);
    }

    /// <summary>The frame's game work first (untimed), then the render phase alone, as the frame loop runs it.</summary>
    private static (TimeSpan Elapsed, long Bytes) TimeRenderPhase(RenderSystem render, MoverHandle mover, int frames)
    {
        var sw = new Stopwatch();
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            // Runs before the byte baseline and the stopwatch, so the cost of moving things stays
            // out of both figures.
            mover.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Start resumes without resetting, so the elapsed time adds up over the rebuilds
            // alone.
            sw.Start();
            render.Rebuild();
            sw.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return (sw.Elapsed, bytes);
    }

    private static void Print(string line) => Console.WriteLine(line);

    /// <summary>Runs the mover's per-frame step outside a frame, so the render phase can be timed alone.</summary>
    private sealed class MoverHandle(Mover mover)
    {
        /// <summary>
        /// Advances the same frame counter as the host's updates, so the animation carries on from
        /// where the last pass left it.
        /// </summary>
        public void Step() => mover.Update();
    }
}
