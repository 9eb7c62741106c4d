using System.Globalization;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Bench.Rendering;

/// <summary>Opens the real window (run under xvfb-run when there is no desktop) with 300 atlas sprites and 50 texts
/// and prints the frame rate reached at a 60 FPS target, the main thread's draw submit per frame and the bytes allocated
/// per frame on all threads (the frame loop, input sampling and drawing should allocate nothing) while the pointer moves
/// and clicks over the window.</summary>
public static class WindowDrawBench
{
    private const int Frames = 600;

    private const int WarmUpFrames = 60;

    // The window, and what it had spent when the warm-up ended (first frames upload textures and fonts) and when the
    // last measured frame ran (the frame after it runs the quit path, which is not measured).
    private static DesktopHost? s_window;
    private static readonly WindowFrameMeter s_meter = new();

    private sealed class Wiggle : Behaviour
    {
        public Transform[] moved = [];
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            if (_frame == WarmUpFrames && s_window is not null)
            {
                s_meter.Start(s_window);
            }
            else if (_frame == WarmUpFrames + Frames && s_window is not null)
            {
                s_meter.Stop(s_window);
            }

            for (var i = 0; i < moved.Length; i++)
            {
                var p = moved[i].position;
                moved[i].position = new Vector3(p.x, p.y + ((((_frame + i) % 40) < 20) ? 0.01f : -0.01f), p.z);
            }
        }
    }

    public static void Run()
    {
        var display = X11Display.ProbeDefault();
        if (!display.Available)
        {
            Console.WriteLine($"Window drawing: skipped ({display.Reason}); run under xvfb-run.");
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var scenes = new SceneBuildList().Add("Bench", Build);
        var world = WindowBenchWorld.Create(scenes, folder);
        var game = new GameHost(world);
        using (var window = DesktopHost.TryOpen(game, new DesktopHostOptions(), out var failure))
        {
            if (window is null)
            {
                Console.WriteLine($"Window drawing: no window ({failure}).");
                return;
            }

            s_window = window;
            game.Start();

            // The pointer moves and clicks from the start, so lists have grown to size before the frames measured.
            using var pointer = FakePointer.TryStart(out var noPointer);
            window.Run(WarmUpFrames + Frames + 1);
            s_window = null;
            var list = world.GetSystem<RenderSystem>().DrawList;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Window drawing (300 sprites, 50 texts, {list.Count} commands, {list.TextureSwitches} texture switches): {s_meter.Figures()} (all threads, {s_meter.Frames} frames, {(pointer is null ? "no input: " + noPointer : "pointer moving, " + pointer.Clicks.ToString(CultureInfo.InvariantCulture) + " clicks")})"));
        }

        Directory.Delete(folder, recursive: true);
    }

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 5f;
        var paths = new[] { "Art/Dino/spikes_0", "Art/eggs", "Art/coin", "Art/Target/stone_0", "Art/Dino/horns_1" };
        var moved = new Transform[300];
        for (var i = 0; i < moved.Length; i++)
        {
            var go = new GameObject("s");
            go.transform.position = new Vector3(-8f + (i % 20 * 0.8f), -4.5f + (i / 20 * 0.6f), i * 0.01f);
            go.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
            go.AddComponent<SpriteRenderer>().sprite = Resources.Load<Sprite>(paths[i % paths.Length]);
            moved[i] = go.transform;
        }

        new GameObject("Wiggle").AddComponent<Wiggle>().moved = moved;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = 5;
        for (var i = 0; i < 50; i++)
        {
            var go = new GameObject("t");
            go.transform.SetParent(canvas.transform, false);
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(240f, 30f);
            go.transform.localPosition = new Vector3(-500f + (i % 5 * 250f), -300f + (i / 5 * 60f), 0f);
            var t = go.AddComponent<UIText>();
            t.text = string.Create(CultureInfo.InvariantCulture, $"Coins {i * 1234:#,0} 알 ไข่");
            t.fontSize = 20;
            t.color = Color.white;
        }
    }
}
