/*
 * Checks the desktop input rules that need no window: turning polled button states into
 * transitions, turning focus and minimise samples into pause changes, and mapping key codes to
 * raylib keys. Both trackers remember the previous sample, so each test builds its own and the
 * order of its Sample calls matters.
 */
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Input;

namespace Kelbrin.Tests.Desktop;

public class InputEdgeTests
{
    [Theory]
    [InlineData(false, false, false, EdgeSteps.None)]
    [InlineData(false, true, false, EdgeSteps.Down)]
    [InlineData(false, true, true, EdgeSteps.Down)]
    [InlineData(false, false, true, EdgeSteps.DownUp)] // tapped between two polls
    [InlineData(true, true, false, EdgeSteps.None)] // still held
    [InlineData(true, false, false, EdgeSteps.Up)]
    [InlineData(true, true, true, EdgeSteps.UpDown)] // released and pressed again
    [InlineData(true, false, true, EdgeSteps.UpDownUp)]
    public void Each_sample_reports_the_transitions_since_the_last(bool held, bool downNow, bool pressQueued, EdgeSteps expected)
    {
        var edges = new EdgeTracker(1);
        if (held)
        {
            // Brings the code into the held state first; the Down this reports is ignored, as only
            // the next sample is under test.
            edges.Sample(0, downNow: true, pressQueued: false);
        }

        Assert.Equal(expected, edges.Sample(0, downNow, pressQueued));
        // The remembered state follows the current level, not the queued press: after a tap
        // reported as DownUp the code is not held, so the next idle sample reports None.
        Assert.Equal(downNow, edges.IsHeld(0));
    }

    [Fact]
    public void Codes_are_tracked_apart()
    {
        var edges = new EdgeTracker(3);

        Assert.Equal(EdgeSteps.Down, edges.Sample(1, true, false));
        // Code 1 is down at this point; state shared between codes would report Up here instead of
        // None.
        Assert.Equal(EdgeSteps.None, edges.Sample(0, false, false));
        Assert.Equal(EdgeSteps.Down, edges.Sample(2, true, false));
        Assert.Equal(EdgeSteps.Up, edges.Sample(1, false, false));
        Assert.True(edges.IsHeld(2));
    }

    // Sequence of (focused, minimised) samples → the pause reported after each (null: no transition).
    public static TheoryData<(bool Focused, bool Minimized)[], bool?[]> ForegroundCases() => new()
    {
        { [(true, false), (true, false)], [null, null] },
        { [(false, false), (false, false), (true, false)], [true, null, false] },
        { [(true, true), (false, true), (true, false)], [true, null, false] }, // minimising takes focus too
        { [(true, false), (false, false), (true, true), (true, false)], [null, true, null, false] },
    };

    [Theory]
    [MemberData(nameof(ForegroundCases))]
    public void The_pause_is_reported_on_transitions_only((bool Focused, bool Minimized)[] samples, bool?[] expected)
    {
        var tracker = new ForegroundTracker();

        // ToArray feeds the samples once and in order, which the stateful tracker needs. In the
        // last case, focus returning while minimised keeps the pause, so the third result is null
        // and only the fourth is false.
        var reported = samples.Select(s => tracker.Sample(s.Focused, s.Minimized)).ToArray();

        Assert.Equal(expected, reported);
    }

    [Fact]
    public void Every_key_code_has_its_own_raylib_key()
    {
        var mapped = KeyMap.Codes.Select(KeyMap.ToRaylib).ToArray();

        // A code without a raylib key would show up as Null, and two codes sharing a key would
        // shrink the distinct count below.
        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Equal(Raylib_cs.KeyboardKey.Escape, KeyMap.ToRaylib(KeyCode.Escape));
        Assert.Equal(Raylib_cs.KeyboardKey.E, KeyMap.ToRaylib(KeyCode.E));
        Assert.Equal(Raylib_cs.KeyboardKey.Nine, KeyMap.ToRaylib(KeyCode.Alpha9));
        Assert.Equal(Raylib_cs.KeyboardKey.F12, KeyMap.ToRaylib(KeyCode.F12));
        Assert.Equal(Raylib_cs.KeyboardKey.Enter, KeyMap.ToRaylib(KeyCode.Return));
    }
}
