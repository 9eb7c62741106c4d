/*
 * Drives animator controllers through parameter writes and fixed frame steps, then checks the
 * state, normalised time and event calls that result. Each test builds its own host, so no state
 * carries over from one test to the next. The animator and its call recorder come from
 * AnimationBuild.Animated, and time moves only through host.Step, which is why the tests write
 * parameters first, step, and then assert. The last test steps no frames: it checks that bad
 * graphs are refused on assignment or while they are being built.
 */
using System.Globalization;
using Kelbrin.Platform.Animation;

namespace Kelbrin.Platform.Tests.Animation;

public sealed class TransitionTests
{
    /// <summary>
    /// Scripts against the dinosaur and blink controllers. Tokens: "T:x" set trigger x, "R:x" reset it, "B:x=1|0" set
    /// bool x, "S:s" run one frame of s seconds, "=State" the base layer's state now, "n=0.25" its normalised time now,
    /// "#Method=n" calls of that event so far.
    /// </summary>
    [Theory]
    [InlineData("dino", "T:Fire S:0.25 =Fire S:0.25 =Idle S:1 =Idle #FireStart=1")]
    [InlineData("dino", "T:Fire T:Fire S:0.25 =Fire S:0.5 =Idle S:1 =Idle #FireStart=1")]
    [InlineData("dino", "T:Fire S:0.25 =Fire T:Fire T:Fire S:0.25 =Fire n=0 S:0.5 =Idle S:1 =Idle #FireStart=2")]
    [InlineData("dino", "T:Fire R:Fire S:0.25 =Idle #FireStart=0")]
    [InlineData("dino", "B:Move=1 S:0.125 =Walk S:1 =Walk B:Move=0 S:0.125 =Idle")]
    [InlineData("dino", "B:Move=1 S:0.125 =Walk T:Fire S:1 =Walk #FireStart=0 B:Move=0 S:0.125 =Fire #FireStart=1")]
    [InlineData("dino", "T:Fire S:0.375 =Fire S:0.375 =Idle n=0.25")]
    [InlineData("dino", "T:Dead S:0.125 =Dead T:Dead S:0.125 T:Dead S:0.125 T:Dead S:0.125 T:Dead S:0.125 T:Dead S:0.125 T:Dead S:0.5 =Dead #DeadAni=1 #ActiveFalse=1")]
    [InlineData("blink", "B:blink=1 S:0.125 =Blink S:0.125 B:blink=0 S:0.125 =Blink S:0.25 =Off n=0.125 #Tick=1")]
    [InlineData("blink", "B:blink=1 S:0.125 S:1 =Blink #Tick=2 B:blink=0 S:0.5 =Off #Tick=3 #Mark=3")]
    [InlineData("blink", "B:blink=1 S:0.125 B:blink=0 S:0.375 =Off #Mark=1 #Tick=1")]
    public void Scripted_parameter_writes_move_the_state_machine_as_authored(string controller, string script)
    {
        using var host = Build.Host();
        var (a, r) = AnimationBuild.Animated(host.World, controller == "dino" ? Controllers.Dino() : Controllers.Blink());
        // Tokens run left to right on one animator and one recorder, so event counts add up over
        // the whole script. In the third dino row, two "T:Fire" before a single step give only one
        // more run of Fire, so FireStart ends at 2 and not 3.
        foreach (var token in script.Split(' '))
        {
            // Drops a two-character prefix such as "T:" or "n=". The '=' and '#' cases have a
            // one-character prefix and slice the token itself. A token of one character would
            // throw here.
            var arg = token[2..];
            switch (token[0])
            {
                case 'T': a.SetTrigger(arg); break;
                case 'R': a.ResetTrigger(arg); break;
                // "Move=1" splits into the name "Move", by dropping the last two characters, and
                // the value '1'. Any other last character sets the bool to false.
                case 'B': a.SetBool(arg[..^2], arg[^1] == '1'); break;
                case 'S': host.Step(double.Parse(arg, CultureInfo.InvariantCulture)); break;
                case '=': Assert.True(a.State() == token[1..], $"{token} after '{script}', was {a.State()}"); break;
                case 'n': Assert.Equal(float.Parse(arg, CultureInfo.InvariantCulture), a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4); break;
                case '#':
                    // "#FireStart=1" becomes the method "FireStart" and the count 1. The recorder
                    // logs a call as "r:" plus the method name, and the count must match exactly,
                    // so an extra call fails as well as a missing one.
                    var (method, count) = (token[1..token.IndexOf('=')], int.Parse(token[(token.IndexOf('=') + 1)..], CultureInfo.InvariantCulture));
                    Assert.True(count == r.calls.Count(c => c == "r:" + method), $"{token}: {string.Join(", ", r.calls)}");
                    break;
                default: throw new ArgumentException(token, nameof(script));
            }
        }
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_tests_it_and_taking_the_transition_clears_it()
    {
        using var host = Build.Host();
        var (a, _) = AnimationBuild.Animated(host.World, Controllers.Dino());
        a.SetBool("Move", true);
        host.Step(0.125);
        a.SetTrigger("Fire");
        // Two seconds in Walk with the trigger set: nothing consumes it there, so it still reads
        // as true through GetBool.
        host.Step(2.0);
        Assert.True(a.GetBool("Fire"));
        a.SetBool("Move", false);
        // One frame after Move goes off is enough to reach Fire, and taking that transition uses
        // up the trigger.
        host.Step(0.125);
        Assert.Equal("Fire", a.State());
        Assert.False(a.GetBool("Fire"));
    }

    [Fact]
    public void An_any_state_transition_that_may_restart_its_state_does_so_each_time()
    {
        using var host = Build.Host();
        var (a, r) = AnimationBuild.Animated(host.World, Controllers.Dino(layer =>
        {
            var hit = layer.AddState("Hit", new AnimationClip("hit") { length = 1f }.AddEvent(0f, "Mark"));
            // Without canTransitionToSelf the second and third triggers could not re-enter Hit.
            // The "Mark" event sits at time 0, so it counts entries into the state.
            layer.AddAnyStateTransition(hit).If("Fire").canTransitionToSelf = true;
        }));
        for (var i = 0; i < 3; i++)
        {
            a.SetTrigger("Fire");
            host.Step(0.125);
        }

        // Any-state transitions are tested before the state's own, so Idle → Fire never gets the trigger.
        Assert.Equal("Hit", a.State());
        Assert.Equal(3, r.calls.Count(c => c == "r:Mark"));
        // The clip is 1 s long and the last restart was one 0.125 s step ago. Had the state run on
        // through all three steps, this would read 0.375.
        Assert.Equal(0.125f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void States_are_queried_per_layer_by_name_tag_length_and_normalised_time()
    {
        using var host = Build.Host();
        var (a, _) = AnimationBuild.Animated(host.World, Controllers.Dino());
        Assert.Equal(2, a.layerCount);
        a.SetTrigger("RageOn");
        a.SetBool("Move", true);
        host.Step(0.5);

        var rage = a.GetCurrentAnimatorStateInfo(1);
        // The state name matches bare or prefixed with its layer's name. Matching is
        // case-sensitive: "RageOn" is this state's tag and not its name.
        Assert.True(rage.IsName("rageon"));
        Assert.True(rage.IsName("Rage.rageon"));
        Assert.False(rage.IsName("RageOn"));
        Assert.True(rage.IsTag("RageOn"));
        // The reported length allows for the state's speed of 2, so 4 s of clip counts as 2 s, and
        // the 0.5 s step is a quarter of it.
        Assert.Equal(Controllers.RageLength / 2f, rage.length, 5);
        Assert.Equal(0.25f, rage.normalizedTime, 5);

        var body = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(body.IsName("Walk"));
        Assert.True(body.IsTag("Moving"));
        Assert.False(body.IsTag("RageOn"));
        Assert.True(body.loop);

        // The rage lasts as long as its state: 4 s of clip at speed 2.
        host.Step(1.5);
        Assert.True(a.GetCurrentAnimatorStateInfo(1).IsName("normal"));
        // With two layers the valid indexes are 0 and 1, so 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.GetCurrentAnimatorStateInfo(2));
    }

    [Fact]
    public void Faulty_graphs_are_refused_when_the_controller_is_assigned()
    {
        using var host = Build.Host();
        var a = new GameObject("a").AddComponent<Animator>();

        // Four graphs with one fault each: a condition on an undeclared parameter, a transition
        // without any condition, IfNot on a trigger, and a layer without states. Building them
        // does not throw; only the assignment below does.
        var unknown = new AnimatorController("unknown");
        var l1 = unknown.AddLayer();
        l1.AddState("A").AddTransition(l1.AddState("B")).If("Nope");
        var bare = new AnimatorController("bare").AddTrigger("t");
        var l2 = bare.AddLayer();
        l2.AddState("A").AddTransition(l2.AddState("B"));
        var notTrigger = new AnimatorController("not").AddTrigger("t");
        var l3 = notTrigger.AddLayer();
        l3.AddState("A").AddTransition(l3.AddState("B")).IfNot("t");
        var empty = new AnimatorController("empty");
        empty.AddLayer();

        foreach (var c in new[] { unknown, bare, notTrigger, empty })
        {
            Assert.Throws<InvalidOperationException>(() => a.runtimeAnimatorController = c);
        }

        // A refused assignment leaves the property as it was, here null.
        Assert.Null(a.runtimeAnimatorController);
        var other = Controllers.Dino();
        // These two faults are caught while building: a transition to a state of another
        // controller, and a second parameter named "Move", which the dino controller already has.
        Assert.Throws<ArgumentException>(() => l1.states[0].AddTransition(other.layers[0].states[0]));
        Assert.Throws<ArgumentException>(() => other.AddBool("Move"));
    }
}
