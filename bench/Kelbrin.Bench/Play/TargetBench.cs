using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Play;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Scenes;
using Kelbrin.State;

namespace Kelbrin.Bench.Play;

/// <summary>
/// The targets under auto fire at 0.05 s, headless, on the real main screen: 20 shots a second land on the live
/// target (a fresh dinosaur's power, so a target breaks every few hits), paying coins with floating numbers, rocking,
/// sounding, breaking, dropping and being replaced. Shots are 25 stand-ins sent into the target in turn, so only the
/// targets' own work and what it starts is measured. Prints the time and bytes per 1/60 s frame, then an hour of it.
/// </summary>
public static class TargetBench
{
    private const double Frame = 1.0 / 60.0;
    private const int WarmUpFrames = 1_800;
    private const int MeasuredFrames = 3_600;
    public static void Run()
    {
        Measure(shotEvery: 0, hour: false);
        Measure(shotEvery: 3, hour: false, unbreakable: true);
        Measure(shotEvery: 3, hour: true);
    }

    /// <param name="shotEvery">Frames between two hits; 0 for none (the screen's own cost).</param>
    /// <param name="unbreakable">Targets too strong to break, to tell the cost of hits from that of new targets.</param>
    private static void Measure(int shotEvery, bool hour, bool unbreakable = false)
    {
        var power = unbreakable ? 1e7f : 1f;
        using var host = Start();
        var shots = Actors(power);
        host.RunFrames(2);
        var next = 0;
        var frame = 0;
        void Step()
        {
            // The main screen reloads itself after 3000 s, and its objects go with it.
            if (!shots[0])
            {
                shots = Actors(power);
            }

            if (shotEvery > 0 && frame++ % shotEvery == 0 && TargetNow() is { } target)
            {
                var shot = shots[next++ % shots.Length];
                // Just left of the target, flying into it; by its next turn it has flown far past.
                shot.SetActive(false);
                shot.transform.position = target.transform.position + new Vector3(-1f, 0f, 0f);
                shot.SetActive(true);
                shot.GetComponent<Rigidbody2D>()!.velocity = new Vector2(12f, 0f);
            }

            host.RunFrames(1);
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Step();
        }

        var state = ControlTowerScript.instance!;
        var (smashedBefore, coinsBefore) = (state.smashed, state.coins);
        var times = new double[MeasuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Targets under {(shotEvery == 0 ? 0 : 60 / shotEvery)} hits a second (headless, {MeasuredFrames} frames of 1/60 s after {WarmUpFrames}): median {times[MeasuredFrames / 2]:F3} ms, " +
            $"p99 {times[MeasuredFrames * 99 / 100]:F3} ms per frame; {perFrame:F0} bytes/frame; {state.smashed - smashedBefore:F0} targets broken and {state.coins - coinsBefore:F0} coins paid in a minute"));

        if (!hour)
        {
            return;
        }

        var started = Stopwatch.GetTimestamp();
        var coins = state.coins;
        for (var i = 0; i < 3_600 * 60; i++)
        {
            Step();
        }

        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var objects = Object.FindObjectsOfType<Transform>().Length;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"An hour of it: {seconds:F2} s ({3_600 / seconds:F0} × real time); smashed {state.smashed:F0}, coins +{state.coins - coins:F0}; {objects} objects alive"));
    }

    private static MainTarget? TargetNow()
    {
        var go = GameObject.FindWithTag("Target");
        return go ? go!.GetComponent<MainTarget>() : null;
    }

    private static HeadlessHost Start()
    {
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { FrameTime = Frame, ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();
        host.RunFrames(2);
        SceneManager.LoadScene(GameMainSceneBuilder.Name);
        host.RunFrames(1);
        return host;
    }

    /// <summary>The dinosaur under "Player" (a stand-in when the screen has none) at the given power, and the 25 shots.</summary>
    private static GameObject[] Actors(float dinoPower)
    {
        var player = GameObject.FindWithTag("Player")!;
        var dino = player.GetComponentInChildren<Dino_Individual>();
        if (dino is null)
        {
            var go = new GameObject("BenchDino") { tag = "Dino" };
            go.SetActive(false);
            go.transform.SetParent(player.transform, false);
            dino = go.AddComponent<Dino_Individual>();
            dino.enabled = false;
            go.SetActive(true);
        }

        (dino.dinosLevel, dino.totalPower, dino.baseTotalPower) = (1, dinoPower, dinoPower);

        var shots = new GameObject[25];
        for (var i = 0; i < shots.Length; i++)
        {
            var shot = new GameObject("BenchShot") { tag = "Bullet" };
            shot.SetActive(false);
            shot.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var circle = shot.AddComponent<CircleCollider2D>();
            (circle.radius, circle.isTrigger) = (0.15f, true);
            var bullet = shot.AddComponent<BulletScript>();
            (bullet.enabled, bullet.totPower) = (false, 1f);
            shots[i] = shot;
        }

        return shots;
    }
}
