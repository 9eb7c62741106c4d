using System.Diagnostics;
using System.Globalization;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Bench.Physics;

/// <summary>100 bodies (boxes and circles) falling onto a static floor, side by side and in stacks of 10: microseconds
/// per fixed step and bytes allocated per step while they fall and once they rest, plus the fastest body at rest (how
/// still the piles are).</summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;

    public static void Run()
    {
        Console.WriteLine("2D physics (headless, 0.02 s steps, 100 bodies on a floor)");
        Console.WriteLine("layout        | phase   | steps | µs/step | bytes/step | fastest body (units/s)");

        // A first pass compiles every path, so the falling figures are not start-up costs.
        Measure("warm-up", stacked: true, print: false);
        Measure("side by side", stacked: false, print: true);
        Measure("stacks of 10", stacked: true, print: true);
    }

    private static void Measure(string layout, bool stacked, bool print)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = Step, ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Boot();
        var bodies = new List<Rigidbody2D>();
        host.World.Author(() =>
        {
            var floor = new GameObject("floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(400f, 1f);
            for (var i = 0; i < 100; i++)
            {
                var go = new GameObject("b" + i.ToString(CultureInfo.InvariantCulture));
                var x = stacked ? ((i % 10) * 3f) - 15f : (i * 1.5f) - 75f;
                var y = stacked ? 1f + ((i / 10) * 1.2f) : 2f + (i % 7);
                go.transform.position = new Vector3(x, y, 0f);
                if (i % 2 == 0)
                {
                    go.AddComponent<BoxCollider2D>();
                }
                else
                {
                    go.AddComponent<CircleCollider2D>();
                }

                bodies.Add(go.AddComponent<Rigidbody2D>());
            }
        });

        var physics = host.World.FindSystem<PhysicsSystem2D>()!;

        // Falling: the first second, run as frames so the engine takes its first steps and JIT settles, then timed.
        host.RunFrames(1);
        Time("falling", 49);
        host.RunFrames(400);
        Time("resting", 5000);

        void Time(string phase, int steps)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < steps; i++)
            {
                physics.FixedStep(Step);
            }

            sw.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var fastest = bodies.Max(b => b.velocity.magnitude);
            if (!print)
            {
                return;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{layout,-13} | {phase,-7} | {steps,5} | {sw.Elapsed.TotalMilliseconds * 1000.0 / steps,7:F1} | {allocated / (double)steps,10:F1} | {fastest,8:F4}"));
        }
    }
}
