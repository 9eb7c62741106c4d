using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Platform.Tests.Animation;

/// <summary>Receives animation events and notes each call as "label:Method(argument)".</summary>
public sealed class EventReceiver : Behaviour
{
    public List<string> calls = new();
    public string label = "r";

    public void FireStart() => calls.Add($"{label}:FireStart");
    public void Tick() => calls.Add($"{label}:Tick");
    public void Mark() => calls.Add($"{label}:Mark");
    public void Count(int n) => calls.Add($"{label}:Count({n})");
    public void Say(string text) => calls.Add($"{label}:Say({text})");
    public void DeadAni() => calls.Add($"{label}:DeadAni");
    public void ActiveFalse() => calls.Add($"{label}:ActiveFalse");

    /// <summary>Switches the controller off, as a death blink does.</summary>
    public void Freeze()
    {
        calls.Add($"{label}:Freeze");
        GetComponent<Animator>()!.enabled = false;
    }
}

/// <summary>A drawable-like component with a colour and a sprite, bound by its type name "Tint".</summary>
public sealed class Tint : Behaviour
{
    public Color color = Color.white;
    public Sprite? sprite;
}

/// <summary>Controllers shaped like the game's: a dinosaur (fire, walk, death, a rage layer) and a blinking button.</summary>
public static class Controllers
{
    public const float FireLength = 0.5f;
    public const float DeadLength = 1f;
    public const float RageLength = 4f;

    /// <summary>Layer 0: Idle (loops, 1 s) ↔ Walk on "Move"; Idle → Fire on "Fire", back after one pass; any state →
    /// Dead on "Dead". Layer 1 "Rage": normal → rageon (tag "RageOn", 4 s at speed 2) on "RageOn", back after one pass.
    /// Fire's clip fires "FireStart" at 0; Dead's fires "DeadAni" at 0.25 and "ActiveFalse" at 0.75.</summary>
    public static AnimatorController Dino(Action<AnimatorControllerLayer>? extra = null)
    {
        var c = new AnimatorController("Dino").AddTrigger("Fire").AddTrigger("Dead").AddTrigger("RageOn").AddBool("Move");
        var layer = c.AddLayer();
        var idle = layer.AddState("Idle", new AnimationClip("idle") { length = 1f }, loop: true);
        var walk = layer.AddState("Walk", new AnimationClip("walk") { length = 1f }, loop: true, tag: "Moving");
        var fire = layer.AddState("Fire", new AnimationClip("fire") { length = FireLength }.AddEvent(0f, "FireStart"));
        var dead = layer.AddState("Dead", new AnimationClip("dead") { length = DeadLength }
            .AddEvent(0.25f, "DeadAni").AddEvent(0.75f, "ActiveFalse"));
        idle.AddTransition(fire).If("Fire");
        fire.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(walk).If("Move");
        walk.AddTransition(idle).IfNot("Move");
        layer.AddAnyStateTransition(dead).If("Dead");
        extra?.Invoke(layer);

        var rage = c.AddLayer("Rage");
        var normal = rage.AddState("normal");
        var rageOn = rage.AddState("rageon", new AnimationClip("rage") { length = RageLength }, speed: 2f, tag: "RageOn");
        normal.AddTransition(rageOn).If("RageOn");
        rageOn.AddTransition(normal).WithExitTime(1f);
        return c;
    }

    /// <summary>Off (default) → Blink on "blink"; Blink (loops, 0.5 s) → Off when "blink" is false at the end of a
    /// pass. The blink clip fires "Mark" at 0 and "Tick" at 0.25.</summary>
    public static AnimatorController Blink()
    {
        var c = new AnimatorController("Blink").AddBool("blink");
        var layer = c.AddLayer();
        var off = layer.AddState("Off");
        var on = layer.AddState("Blink", new AnimationClip("blink") { length = 0.5f }.AddEvent(0f, "Mark").AddEvent(0.25f, "Tick"), loop: true);
        off.AddTransition(on).If("blink");
        on.AddTransition(off).IfNot("blink").WithExitTime(1f);
        return c;
    }
}

public static class AnimationBuild
{
    /// <summary>An object with an animator playing <paramref name="controller"/> and an event receiver, made as a scene
    /// would make it.</summary>
    public static (Animator Animator, EventReceiver Receiver) Animated(World world, AnimatorController controller, string name = "dino")
    {
        Animator a = null!;
        EventReceiver r = null!;
        world.Author(() =>
        {
            var go = new GameObject(name);
            a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = controller;
            r = go.AddComponent<EventReceiver>();
        });
        return (a, r);
    }

    public static string State(this Animator a, int layer = 0) => a.GetCurrentAnimatorStateInfo(layer).name;
}
