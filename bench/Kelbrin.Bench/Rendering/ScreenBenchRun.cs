using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;

namespace Kelbrin.Bench.Rendering;

/// <summary>What the screen benches share: a headless game with its content and a save, the cost of opening a scene
/// (median of many, after a warm-up), and one run of a scene in the real window with a probe of the bench's own
/// inside it.</summary>
internal static class ScreenBenchRun
{
    private const int WarmUpOpens = 5;

    /// <summary>A headless game with the content installed (sizes only), <paramref name="save"/> on disk when given,
    /// booted and two frames in.</summary>
    public static HeadlessHost Headless(SaveData? save = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        GameContent.Install(host.World, drawPixels: false);
        if (save is not null)
        {
            PutSave(host.World, save);
        }

        host.Boot();
        host.RunFrames(2);
        return host;
    }

    public static void PutSave(World world, SaveData save)
    {
        var path = world.Files.FullPath(SaveFiles.Main);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveData.Codec.Encode(save));
    }

    /// <summary>Opens <paramref name="scene"/> <paramref name="opens"/> times (after five that warm up): the two
    /// frames that replace the scene and start the new one are measured; <paramref name="before"/> and
    /// <paramref name="after"/> run around each open, unmeasured.</summary>
    public static OpenCost TimeOpens(HeadlessHost host, string scene, int opens, Action? before = null, Action? after = null)
    {
        var times = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i < opens + WarmUpOpens; i++)
        {
            before?.Invoke();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            SceneManager.LoadScene(scene);
            host.RunFrames(2);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (i >= WarmUpOpens)
            {
                times.Add(ms);
                bytes.Add(allocated);
            }

            after?.Invoke();
        }

        times.Sort();
        bytes.Sort();
        return new OpenCost(times[times.Count / 2], times[^1], bytes[bytes.Count / 2] / 1024.0);
    }

    /// <summary>Runs <paramref name="scene"/> (built by <paramref name="build"/>, which adds the bench's probe) in the
    /// real window for <paramref name="frames"/> frames, with <paramref name="save"/> on disk when given. The window
    /// is handed to <paramref name="window"/> while it runs and taken back after. Gives the last frame's draw list,
    /// or null after printing why there was none, under <paramref name="label"/>.</summary>
    public static DrawList? InWindow(string label, string scene, Action build, int frames, Action<DesktopHost?> window, SaveData? save = null)
    {
        var display = X11Display.ProbeDefault();
        if (!display.Available)
        {
            Console.WriteLine($"{label}: skipped ({display.Reason}); run under Xvfb.");
            return null;
        }

        GameStatics.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var world = WindowBenchWorld.Create(GameScenes.Create().Set(scene, build), folder);
        if (save is not null)
        {
            PutSave(world, save);
        }

        var game = new GameHost(world);
        DrawList? list = null;
        using (var host = DesktopHost.TryOpen(game, new DesktopHostOptions(), out var failure))
        {
            if (host is null)
            {
                Console.WriteLine($"{label}: no window ({failure}).");
                return null;
            }

            window(host);
            game.Start(scene);
            host.Run(frames);
            window(null);
            list = world.GetSystem<RenderSystem>().DrawList;
        }

        world.Files.Flush();
        Directory.Delete(folder, recursive: true);
        return list;
    }

    /// <summary>The figures of the draw list a window run ended with.</summary>
    public static string Describe(DrawList list) =>
        string.Create(CultureInfo.InvariantCulture, $"{list.Count} draw commands, {list.TextureSwitches} texture switches");

    public readonly record struct OpenCost(double MedianMs, double WorstMs, double MedianKiB)
    {
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"median {MedianMs:F2} ms, worst {WorstMs:F2} ms, median {MedianKiB:F0} KiB allocated");
    }
}
