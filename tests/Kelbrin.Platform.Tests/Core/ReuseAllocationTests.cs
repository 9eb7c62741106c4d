using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Platform.Tests.Core;

/// <summary>Pools switch their copies off and on many times a second: doing so with the engine's own components on
/// them (a body, an animator, a particle system) allocates nothing once they have run once.</summary>
public sealed class ReuseAllocationTests
{
    [Fact]
    public void Switching_an_object_with_engine_components_off_and_on_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Random.RecordDraws = false;
        host.Boot();
        var go = new GameObject("Pooled");
        go.AddComponent<Rigidbody2D>();
        var controller = new AnimatorController("pop").AddTrigger("Critical");
        controller.AddLayer().AddState("Idle");
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        var burst = go.AddComponent<ParticleSystem>();
        burst.looping = false;
        burst.rateOverTime = 0f;
        burst.bursts.Add(new ParticleBurst(0f, 8));

        void Cycle(int n)
        {
            for (var i = 0; i < n; i++)
            {
                go.SetActive(false);
                go.SetActive(true);
                host.RunFrames(1);
            }
        }

        // Long enough for the runtime to finish compiling the hot paths: its tier-up work can allocate on this
        // thread in the first few hundred frames.
        Cycle(400);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
