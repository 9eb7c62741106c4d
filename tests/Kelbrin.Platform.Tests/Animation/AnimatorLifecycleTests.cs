/*
 * Checks what an animator keeps, drops or restarts when it is frozen, switched off, copied or
 * misused, and how its recorder and state overrides let it stand in for a real one. Most tests
 * play Controllers.Dino, sometimes with a clip swapped in before the animator is made, then
 * alternate parameter writes with host steps and read the state names, parameters and event calls.
 * Parameter writes only take effect on states in a later step, so the order of writes and steps is
 * part of each case.
 */
using Kelbrin.Platform.Animation;

namespace Kelbrin.Platform.Tests.Animation;

public sealed class AnimatorLifecycleTests
{
    /// <summary>
    /// Speed 0 and time scale 0 pause the animator, while disabling it ends its run; all three must
    /// look the same while they last.
    /// </summary>
    [Theory]
    [InlineData("speed")]
    [InlineData("timeScale")]
    [InlineData("disabled")]
    public void A_frozen_or_disabled_controller_takes_no_transition_fires_no_event_and_writes_nothing(string how)
    {
        using var host = Build.Host();
        var c = Controllers.Dino();
        var idle = c.layers[0].FindState("Idle")!;
        // The curve moves x from 0 to 1 over one second, so x equals the elapsed time, and the
        // Mark at 0.5 would fire during the frozen 1 s step if time still ran.
        idle.clip = new AnimationClip("bob").AddEvent(0.5f, "Mark")
            .SetCurve("", "Transform", "localPosition", Keyframe.At(0f, Vector3.zero), Keyframe.At(1f, new Vector3(1f, 0f, 0f)));
        var (a, r) = AnimationBuild.Animated(host.World, c);
        host.Step(0.25);
        Assert.Equal(0.25f, a.transform.localPosition.x, 5);

        switch (how)
        {
            case "speed": a.speed = 0f; break;
            case "timeScale": Time.timeScale = 0f; break;
            default: a.enabled = false; break;
        }

        // A position the clip would never write, so any write by the frozen animator would show.
        a.transform.localPosition = new Vector3(5f, 5f, 0f);
        a.SetTrigger("Fire");
        host.Step(1.0);
        Assert.Equal("Idle", a.State());
        Assert.Equal(0.25f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        Assert.Empty(r.calls);
        Assert.Equal(new Vector3(5f, 5f, 0f), a.transform.localPosition);

        // After a pause the waiting Fire trigger is still there and is taken in the next step. The
        // disabled case has no branch, because enabling the component again resets the parameters
        // and would lose the trigger.
        switch (how)
        {
            case "speed":
                a.speed = 1f;
                host.Step(0.25);
                Assert.Equal("Fire", a.State());
                break;
            case "timeScale":
                Time.timeScale = 1f;
                host.Step(0.25);
                Assert.Equal("Fire", a.State());
                break;
        }
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void Becoming_live_again_restarts_every_layer_in_its_default_state_with_default_parameters(string how)
    {
        using var host = Build.Host();
        var (a, r) = AnimationBuild.Animated(host.World, Controllers.Dino());
        var parent = new GameObject("pool");
        a.transform.SetParent(parent.transform);
        a.SetBool("Move", true);
        a.SetTrigger("RageOn");
        host.Step(0.25);
        a.SetTrigger("Dead");
        // Dead has played 0.5 s at most, past DeadAni at 0.25 but short of ActiveFalse at 0.75.
        // Rage lasts 4 s at speed 2, so 2 s of play, and is still on after 0.75 s in all.
        host.Step(0.5);
        Assert.Equal("Dead", a.State());
        Assert.Equal("rageon", a.State(1));

        // Written while off: dropped by the restart, as a pooled unit's every-frame "Dead" is.
        Action<bool> toggle = how switch
        {
            "object" => on => a.gameObject.SetActive(on),
            "parent" => on => parent.SetActive(on),
            _ => on => a.enabled = on,
        };
        toggle(false);
        a.SetTrigger("Dead");
        toggle(true);

        Assert.Equal("Idle", a.State());
        Assert.Equal("normal", a.State(1));
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.False(a.GetBool("Move"));
        Assert.False(a.GetBool("Dead"));
        // The extra step proves that no trigger survived: a kept Dead would leave Idle here, and
        // its clip would add a second DeadAni.
        host.Step(0.5);
        Assert.Equal("Idle", a.State());
        Assert.Equal(["r:DeadAni"], r.calls);
    }

    [Fact]
    public void Parameters_written_before_the_first_activation_are_kept()
    {
        using var host = Build.Host();
        Animator a = null!;
        host.World.Author(() =>
        {
            var go = new GameObject("late");
            // The object is inactive before the animator is added, so SetActive(true) is its first
            // activation. Unlike a later one, it must not reset the parameters, and the bool
            // already written leads to Walk.
            go.SetActive(false);
            a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = Controllers.Dino();
        });
        a.SetBool("Move", true);
        a.gameObject.SetActive(true);
        host.Step(0.125);
        Assert.Equal("Walk", a.State());
    }

    [Fact]
    public void Only_live_animators_are_visited_and_a_copy_starts_fresh_with_its_own_parameters_and_targets()
    {
        using var host = Build.Host();
        var c = Controllers.Dino();
        c.layers[0].FindState("Walk")!.clip = new AnimationClip("walk")
            .SetCurve("", "Transform", "localScale", Keyframe.At(0f, Vector3.one), Keyframe.At(1f, new Vector3(2f, 2f, 1f)));
        var (a, _) = AnimationBuild.Animated(host.World, c);
        a.SetBool("Move", true);
        host.Step(0.5);
        // Walk has no transition on Fire, so the trigger stays pending on the first animator,
        // which shows below that the copy does not inherit it.
        a.SetTrigger("Fire");
        var system = host.World.FindSystem<AnimationSystem>()!;
        Assert.Equal(1, system.LiveCount);

        var copy = Object.Instantiate(a.gameObject).GetComponent<Animator>()!;
        // The controller is shared between the two, while state and parameters belong to each
        // animator.
        Assert.Same(c, copy.runtimeAnimatorController);
        Assert.Equal(2, system.LiveCount);
        Assert.Equal("Idle", copy.State());
        Assert.False(copy.GetBool("Move"));
        Assert.False(copy.GetBool("Fire"));
        Assert.True(a.GetBool("Fire"));

        copy.SetBool("Move", true);
        a.SetBool("Move", false);
        // The first animator goes from Walk through Idle to Fire within this one frame, using its
        // pending trigger. Neither of those states animates the scale, so it stays at the 1.5 that
        // Walk reached after 0.5 s. The copy starts Walk afresh and writes 1.25 to its own
        // transform.
        host.Step(0.25);
        Assert.Equal("Walk", copy.State());
        Assert.Equal("Fire", a.State());
        Assert.Equal(1.25f, copy.transform.localScale.x, 4);
        Assert.Equal(1.5f, a.transform.localScale.x, 4);

        copy.gameObject.SetActive(false);
        Assert.Equal(1, system.LiveCount);
    }

    [Fact]
    public void An_unknown_or_mistyped_parameter_is_ignored_with_one_log_line_per_name()
    {
        using var host = Build.Host();
        var (a, _) = AnimationBuild.Animated(host.World, Controllers.Dino());
        // Fifteen calls give three lines: the unknown name is logged once although three different
        // methods use it, and repeats add nothing.
        for (var i = 0; i < 3; i++)
        {
            a.SetTrigger("Fier");
            a.SetBool("Fier", true);
            _ = a.GetBool("Fier");
            a.SetBool("Fire", true);
            a.SetTrigger("Move");
        }

        host.Step(0.25);
        Assert.Equal(
            [
                "Animator on 'dino': parameter 'Fier' does not exist.",
                "Animator on 'dino': parameter 'Fire' is a trigger, not a bool.",
                "Animator on 'dino': parameter 'Move' is a bool, not a trigger.",
            ],
            host.Log.Lines);
        // Had either wrongly typed write been applied, Fire or Move would have led out of Idle.
        Assert.Equal("Idle", a.State());
    }

    [Fact]
    public void A_recorder_sees_every_write_and_event_and_a_bare_animator_serves_as_a_fake()
    {
        using var host = Build.Host();
        var world = new AnimatorRecorder();
        var own = new AnimatorRecorder();
        // One recorder listens to the whole animation system and the other to a single animator;
        // both must receive the same entries in the same order.
        host.World.GetSystem<AnimationSystem>().Recorder = world;
        Animator fake = null!;
        var calls = new List<string>();
        host.World.Author(() =>
        {
            var go = new GameObject("unit");
            fake = go.AddComponent<Animator>();
            go.AddComponent<EventReceiver>().calls = calls;
        });
        fake.Recorder = own;

        fake.SetTrigger("Fire");
        fake.SetBool("Move", true);
        fake.ResetTrigger("Fire");
        // Overriding the state info is not a parameter write, so it leaves no entry in the
        // recorders.
        fake.OverrideStateInfo(1, "rageon", "RageOn");
        fake.FireEvent("DeadAni");
        host.Step(0.25);

        Assert.Equal(
            [
                new AnimatorRecord(fake, AnimatorRecordKind.SetTrigger, "Fire", true),
                new AnimatorRecord(fake, AnimatorRecordKind.SetBool, "Move", true),
                new AnimatorRecord(fake, AnimatorRecordKind.ResetTrigger, "Fire", false),
                new AnimatorRecord(fake, AnimatorRecordKind.Event, "DeadAni", true),
            ],
            own.Entries);
        Assert.Equal(own.Entries, world.Entries);
        Assert.Equal(["r:DeadAni"], calls);
        var info = fake.GetCurrentAnimatorStateInfo(1);
        Assert.True(info.IsName("rageon") && info.IsTag("RageOn"));
        // Without a controller only overridden layers can be read; layer 0 has no override and
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => fake.GetCurrentAnimatorStateInfo(0));

        // With a controller the override wins over the real state until cleared.
        var (a, _) = AnimationBuild.Animated(host.World, Controllers.Dino());
        a.OverrideStateInfo(1, "rageon", "RageOn");
        Assert.True(a.GetCurrentAnimatorStateInfo(1).IsTag("RageOn"));
        a.ClearStateInfoOverrides();
        Assert.True(a.GetCurrentAnimatorStateInfo(1).IsName("normal"));
    }
}
