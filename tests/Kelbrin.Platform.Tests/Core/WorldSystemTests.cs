/*
 * Checks when a system created in the middle of a phase starts to take part. Early asks for Late
 * inside its own PointerPhase, and the test compares how often each one ran.
 */
namespace Kelbrin.Platform.Tests.Core;

public sealed class WorldSystemTests
{
    private sealed class Early : WorldSystem
    {
        public int pointerPhases;

        protected internal override int Order => 10;

        protected internal override void PointerPhase()
        {
            pointerPhases++;

            // A hook inside a phase that makes a system on first use (a scene's first camera, say).
            World.GetSystem<Late>();
        }
    }

    private sealed class Late : WorldSystem
    {
        public int pointerPhases;

        protected internal override int Order => 20;

        protected internal override void PointerPhase() => pointerPhases++;
    }

    [Fact]
    public void A_system_made_during_a_phase_joins_from_the_next_phase_and_no_one_runs_twice()
    {
        using var host = Build.Host();
        var early = host.World.GetSystem<Early>();
        host.RunFrames(1);
        var late = host.World.GetSystem<Late>();
        // Late was made in frame one and sorts after Early, yet that phase did not pick it up.
        Assert.Equal(0, late.pointerPhases);
        host.RunFrames(2);
        // Early ran in all 1 + 2 frames, Late only in the last two.
        Assert.Equal(3, early.pointerPhases);
        Assert.Equal(2, late.pointerPhases);
    }
}
