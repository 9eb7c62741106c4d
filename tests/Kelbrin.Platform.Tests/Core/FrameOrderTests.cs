/*
 * Records hook calls in a journal and checks their order and number over frames of chosen length.
 * Phases extends Probe with two routines and a delayed call, so that those phases appear in the
 * journal beside the hooks. The other tests check which behaviours are visited and how many fixed
 * steps a span of game time yields.
 */
using System.Collections;

namespace Kelbrin.Platform.Tests.Core;

public sealed class FrameOrderTests
{
    private sealed class Phases : Probe
    {
        private static readonly WaitForEndOfFrame s_endOfFrame = new();

        protected internal override void Start()
        {
            base.Start();
            StartCoroutine(EveryFrame());
            StartCoroutine(AtEndOfFrame());
            // With zero delay the call still waits for the next frame: it is missing from the
            // first step's journal and comes after Routine in the second.
            Invoke(nameof(Called), 0f);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before the note means that the part run by StartCoroutine records
                // nothing, so Routine first appears in the second step.
                yield return null;
                Note("Routine");
            }
        }

        private IEnumerator AtEndOfFrame()
        {
            while (true)
            {
                yield return s_endOfFrame;
                Note("EndOfFrame");
            }
        }
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_documented_order()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        Phases p = null!;
        host.World.Author(() =>
        {
            p = new GameObject("x").AddComponent<Phases>();
            p.journal = journal;
        });
        Assert.Equal(["p:Awake", "p:OnEnable"], journal);

        // 1/50 s frames give exactly one fixed step each.
        host.Step(0.02);
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start", "p:FixedUpdate", "p:Update", "p:LateUpdate", "p:EndOfFrame"], journal);

        journal.Clear();
        // Destroyed between steps, the object still gets a full frame, with OnDisable and
        // OnDestroy after its end-of-frame routine.
        Object.Destroy(p.gameObject);
        host.Step(0.02);
        Assert.Equal(
            ["p:FixedUpdate", "p:Update", "p:Routine", "p:Called", "p:LateUpdate", "p:EndOfFrame", "p:OnDisable", "p:OnDestroy"],
            journal);
    }

    [Fact]
    public void Behaviours_without_frame_hooks_are_not_visited()
    {
        using var host = Build.Host();
        host.World.Author(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                new GameObject("idle").AddComponent<Idle>();
            }
        });
        host.RunFrames(2);
        Assert.Equal(0, host.World.Lifecycle.UpdateList.Count);
        Assert.Equal(0, host.World.Lifecycle.FixedUpdateList.Count);
    }

    /// <summary>
    /// Each row adds up to one second, hence 50 steps of 0.02 s. At 1/60 s some frames have no
    /// step, and at 0.05 s a frame averages 2.5, so leftover time must carry over.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 60, 50)]
    [InlineData(0.02, 50, 50)]
    [InlineData(0.05, 20, 50)]
    public void Fixed_steps_follow_game_time(double frame, int frames, int expectedSteps)
    {
        using var host = Build.Host();
        var journal = new List<string>();
        Build.Probe(host.World, journal, "p");
        for (var i = 0; i < frames; i++)
        {
            host.Step(frame);
        }

        Assert.Equal(expectedSteps, journal.Count(j => j == "p:FixedUpdate"));
    }

    [Fact]
    public void No_fixed_steps_run_at_time_scale_zero_but_updates_do()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        Build.Probe(host.World, journal, "p");
        Time.timeScale = 0f;
        host.RunFrames(30);
        Assert.DoesNotContain("p:FixedUpdate", journal);
        Assert.Equal(30, journal.Count(j => j == "p:Update"));
    }
}
