using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;

namespace Kelbrin.Bench.Effects;

/// <summary>
/// The feedback layer under a heavy main-screen load for a simulated hour of 1/60 s frames: 20 shots, 20 hit effects
/// and 40 floating numbers (every fifth critical) a second, all through their pools, with the real effect templates
/// and the draw list built every frame. Prints the pool sizes over time, the time per frame and the bytes allocated per
/// frame once the first minute has passed.
/// </summary>
public static class EffectPoolBench
{
    private const int FramesPerSecond = 60;
    private const int FramesPerHour = 60 * 60 * FramesPerSecond;
    private const int WarmUpFrames = 60 * FramesPerSecond;

    public static void Run()
    {
        Console.WriteLine("effects: 20 shots, 20 hit effects and 40 floating numbers a second through their pools (headless)");
        GameStatics.Reset();
        using var host = new HeadlessHost(new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();

        SceneKit.MainCamera(Color.black);
        var canvas = SceneKit.ScreenCanvas("MainCanvas");
        var managerObject = new GameObject("OtherManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<CombatTextManager>();
        manager.textPrefab = host.World.Templates.Get(EffectTemplates.HitText);
        manager.canvasTransform = canvas.transform;
        managerObject.SetActive(true);

        var shooter = new GameObject("Dino").transform;
        var shotTemplate = host.World.Templates.BuildDetached(static () =>
        {
            var go = new GameObject("Fire");
            go.AddComponent<BenchShot>();
            return go;
        });
        var shots = new PooledObject { itemTemplate = shotTemplate, poolCount = 25 };
        shots.Initialize(shooter);
        var boss = new GameObject("Boss").transform;
        var hits = new PooledObject { itemTemplate = host.World.Templates.Get(EffectTemplates.HitEffect), poolCount = 50 };
        hits.Initialize(boss);

        // The numbers shown, made once: the callers' own formatting is not what is measured here.
        var labels = Enumerable.Range(1, 500).Select(i => "+" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        var yellow = new Color(1f, 235f / 255f, 4f / 255f, 1f);
        var red = new Color(1f, 0f, 0f, 1f);
        var numbers = 0;

        void Frame(int f)
        {
            // 20 a second is one every third frame; 40 a second two of every three frames.
            if (f % 3 == 0)
            {
                var shot = shots.PopFromPool(null);
                shot.transform.position = new Vector3(-4f, -1f, 0f);
                shot.SetActive(true);

                var hit = hits.PopFromPool(null);
                hit.transform.position = new Vector3(4f, -0.5f + ((f % 7) * 0.1f), 0f);
                hit.SetActive(true);
            }

            if (f % 3 != 2)
            {
                var crit = numbers % 5 == 0;
                manager.CreateText(new Vector3(3.5f + (numbers % 3 * 0.3f), 0.5f, 0f), labels[numbers % labels.Length],
                    crit ? red : yellow, crit);
                numbers++;
            }

            host.RunFrames(1);
        }

        var checkpoints = new[] { 1, 5, 10, 60, 600, 3600 };
        var next = 0;
        Console.WriteLine("  seconds | shots | hit effects | hit texts");
        long bytes = 0;
        var sw = new Stopwatch();
        for (var f = 0; f < FramesPerHour; f++)
        {
            var measuring = f >= WarmUpFrames;
            long before = 0;
            if (measuring)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                sw.Start();
            }

            Frame(f);
            if (measuring)
            {
                sw.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            if (next < checkpoints.Length && f + 1 == checkpoints[next] * FramesPerSecond)
            {
                Console.WriteLine(Invariant($"  {checkpoints[next],7} | {shots.CreatedCount,5} | {hits.CreatedCount,11} | {manager.Text_From_Pool!.CreatedCount,9}"));
                next++;
            }
        }

        var steady = FramesPerHour - WarmUpFrames;
        Console.WriteLine(Invariant($"  after the first minute: {sw.Elapsed.TotalMilliseconds * 1000.0 / steady:0.0} µs/frame, {bytes / (double)steady:0.00} bytes/frame ({bytes} bytes in {steady} frames)"));
        Console.WriteLine(Invariant($"  objects live at the end: {host.World.LiveObjectCount}; numbers shown: {numbers}"));
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
