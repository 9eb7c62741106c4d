/*
 * Checks when animation events fire and whom they reach, by stepping a host through chosen frame
 * lengths and comparing the receiver's call list. The timing tests build a one-state controller
 * with Timeline, hand it to AnimationBuild.Animated and read the calls noted as "label:Method".
 * Every step matters as one frame, since the cases depend on how many event times fall inside it.
 */
using Kelbrin.Platform.Animation;

namespace Kelbrin.Platform.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>One state that plays at once: a 1 s clip (looping or not) with the given events.</summary>
    private static AnimatorController Timeline(bool loop, params (float Time, string Method)[] events)
    {
        // The looping clip lasts only 0.5 s, so short frames already cross the wrap; the other one
        // lasts 1 s.
        var clip = new AnimationClip("timeline") { length = loop ? 0.5f : 1f };
        foreach (var (time, method) in events)
        {
            clip.AddEvent(time, method);
        }

        var c = new AnimatorController("timeline");
        c.AddLayer().AddState("Play", clip, loop);
        return c;
    }

    [Fact]
    public void A_frame_that_jumps_over_several_event_times_fires_each_once_in_time_order()
    {
        using var host = Build.Host();
        // The events are added out of time order, so the expected order can only come from their
        // times. The later 2 s step runs past the end of the clip and must add nothing.
        var (_, r) = AnimationBuild.Animated(host.World, Timeline(false, (0.3f, "Mark"), (0.1f, "Tick"), (0.2f, "FireStart")));
        host.Step(0.35);
        Assert.Equal(["r:Tick", "r:FireStart", "r:Mark"], r.calls);
        host.Step(2.0);
        Assert.Equal(3, r.calls.Count);
    }

    /// <summary>
    /// With Mark at 0 and Tick at 0.25 in a 0.5 s pass, one 0.5 s frame gives Mark, Tick and the
    /// next pass's Mark: an event exactly at a frame's end belongs to that frame and is not
    /// repeated by the next.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.125 }, "Mark")]
    [InlineData(new[] { 0.125, 0.25 }, "Mark Tick")]
    [InlineData(new[] { 0.125, 0.25, 0.25 }, "Mark Tick Mark")]
    [InlineData(new[] { 0.5 }, "Mark Tick Mark")]
    [InlineData(new[] { 0.125, 1.5 }, "Mark Tick Mark Tick Mark Tick Mark")]
    [InlineData(new[] { 0.25, 0.25, 0.25, 0.25 }, "Mark Tick Mark Tick Mark")]
    public void A_looping_clip_fires_its_events_once_per_pass_across_wraps_and_multi_pass_frames(double[] frames, string expected)
    {
        using var host = Build.Host();
        var (_, r) = AnimationBuild.Animated(host.World, Timeline(true, (0f, "Mark"), (0.25f, "Tick")));
        foreach (var f in frames)
        {
            host.Step(f);
        }

        Assert.Equal(expected, string.Join(' ', r.calls.Select(c => c[2..])));
    }

    [Fact]
    public void An_event_reaches_every_game_behaviour_of_the_animators_object_with_that_method_and_passes_its_argument()
    {
        using var host = Build.Host();
        var clip = new AnimationClip("c") { length = 1f }
            .AddEvent(0.1f, "Mark").AddEvent(0.2f, "Count", 7).AddEvent(0.3f, "Say", "hi").AddEvent(0.4f, "Nobody");
        var c = new AnimatorController("c");
        c.AddLayer().AddState("Play", clip);

        var calls = new List<string>();
        host.World.Author(() =>
        {
            var go = new GameObject("unit");
            go.AddComponent<Animator>().runtimeAnimatorController = c;
            go.AddComponent<EventReceiver>().calls = calls;
            go.AddComponent<Probe>();
            var second = go.AddComponent<EventReceiver>();
            second.calls = calls;
            second.label = "s";
            // A disabled receiver still gets events; the child's receiver gets none.
            second.enabled = false;
            var child = new GameObject("child");
            child.transform.SetParent(go.transform);
            var onChild = child.AddComponent<EventReceiver>();
            onChild.calls = calls;
            onChild.label = "child";
        });
        host.Step(0.5);

        Assert.Equal(["r:Mark", "s:Mark", "r:Count(7)", "s:Count(7)", "r:Say(hi)", "s:Say(hi)"], calls);
        Assert.Equal(["Animation event 'Nobody' of clip 'c' on 'unit' has no receiver."], host.Log.Lines);
    }

    [Fact]
    public void An_event_that_switches_the_controller_off_ends_the_frames_events()
    {
        using var host = Build.Host();
        // Both events lie inside the 0.5 s frame, but Freeze disables the animator at 0.1, so
        // ActiveFalse at 0.2 must be dropped, not postponed.
        var (a, r) = AnimationBuild.Animated(host.World, Timeline(false, (0.1f, "Freeze"), (0.2f, "ActiveFalse")));
        host.Step(0.5);
        Assert.Equal(["r:Freeze"], r.calls);
        host.Step(0.5);
        Assert.Equal(["r:Freeze"], r.calls);
        Assert.False(a.enabled);
    }

    [Fact]
    public void A_test_can_fire_an_event_by_name_without_any_clip()
    {
        using var host = Build.Host();
        var (a, r) = AnimationBuild.Animated(host.World, Controllers.Dino());
        // No frame is stepped: FireEvent calls the receiver at once, whatever state is playing.
        a.FireEvent("DeadAni");
        a.FireEvent(new AnimationEvent(0f, "Count") { intParameter = 3 });
        Assert.Equal(["r:DeadAni", "r:Count(3)"], r.calls);
    }
}
