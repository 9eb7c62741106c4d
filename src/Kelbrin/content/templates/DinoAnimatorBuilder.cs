using Kelbrin.Platform.Animation;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The animator of every dinosaur template. Base layer: "idle" breathes, "fire" squashes back and pops on each shot,
/// "haste" flashes cool and calls <see cref="HasteEvent"/>, "dead" slumps forward, flattens and greys, and stays. Layer 1:
/// an empty state and "rageon" (tagged "RageOn"), which tints the dinosaur red-orange and fades in a glow behind it
/// (the child <see cref="RageGlowChild"/>) for <see cref="RageSeconds"/>, calls
/// <see cref="RageEvent"/> as it starts, and returns.
/// </summary>
/// <remarks>The clips key the scale the dinosaur has in play, so the scale is passed in; only layer 1 and the base
/// layer's states write the colour, layer 1 last, so the rage glow shows over every base state.</remarks>
internal static class DinoAnimatorBuilder
{
    public const string FireTrigger = "Fire";
    public const string RageTrigger = "RageOn";
    public const string DeadTrigger = "Dead";
    public const string HasteTrigger = "HasteOn";

    public const string RageState = "rageon";
    public const string RageTag = "RageOn";
    public const string RageEvent = "RageParticle";

    /// <summary>The child whose glow the rage state fades in behind the dinosaur.</summary>
    public const string RageGlowChild = "RageGlow";
    public const string HasteEvent = "HasteParticle";

    /// <summary>How long rage lasts: the length of the layer-1 state "rageon".</summary>
    public const float RageSeconds = 5f;

    public const float BreathSeconds = 2.4f;
    public const float FireSeconds = 0.15f;
    public const float HasteSeconds = 0.5f;
    public const float DeadSeconds = 0.6f;

    /// <summary>How far the dinosaur slumps forward when it dies, degrees anticlockwise. Tipping it over further
    /// about its feet would stand a long tail or a long body on end or push the head into the ground.</summary>
    public const float DeadTilt = -14f;

    /// <summary>How flat the dead dinosaur ends, of its height.</summary>
    public const float DeadFlatten = 0.6f;

    public static readonly Color RageGlow = new(1f, 0.5f, 0.3f, 1f);
    public static readonly Color RageGlowSoft = new(1f, 0.68f, 0.45f, 1f);
    /// <summary>The glow behind a raging dinosaur at its brightest; it is transparent the rest of the time.</summary>
    public static readonly Color RageAura = new(1f, 0.42f, 0.12f, 0.85f);
    public static readonly Color HasteFlash = new(0.78f, 0.9f, 1f, 1f);
    public static readonly Color DeadGrey = new(0.5f, 0.5f, 0.55f, 1f);

    public static AnimatorController Build(string name, Vector3 scale)
    {
        var controller = new AnimatorController(name)
            .AddTrigger(FireTrigger)
            .AddTrigger(RageTrigger)
            .AddTrigger(DeadTrigger)
            .AddTrigger(HasteTrigger);

        var baseLayer = controller.AddLayer();
        var idle = baseLayer.AddState("idle", Idle(scale), loop: true);
        var fire = baseLayer.AddState("fire", Fire(scale));
        var haste = baseLayer.AddState("haste", Haste(scale));
        var dead = baseLayer.AddState("dead", Dead(scale));
        baseLayer.defaultState = idle;

        // A new shot restarts the pop; a haste starts from any living state; death is final.
        foreach (var from in new[] { idle, fire, haste })
        {
            from.AddTransition(fire).If(FireTrigger);
            from.AddTransition(haste).If(HasteTrigger);
            from.AddTransition(dead).If(DeadTrigger);
        }

        fire.AddTransition(idle).WithExitTime();
        haste.AddTransition(idle).WithExitTime();

        var rageLayer = controller.AddLayer("Rage Layer");
        var empty = rageLayer.AddState("empty");
        var rage = rageLayer.AddState(RageState, Rage(), tag: RageTag);
        rageLayer.defaultState = empty;
        empty.AddTransition(rage).If(RageTrigger);
        rage.AddTransition(empty).WithExitTime();
        controller.Validate();
        return controller;
    }

    private static Vector3 Scaled(Vector3 scale, float x, float y) => new(scale.x * x, scale.y * y, scale.z);

    private static AnimationClip Idle(Vector3 s) => new AnimationClip("idle")
        .SetCurve("", "Transform", "localScale", Keyframe.At(0f, s), Keyframe.At(BreathSeconds / 2f, Scaled(s, 0.99f, 1.025f)),
            Keyframe.At(BreathSeconds, s))
        .SetCurve("", "Transform", "localEulerAngles", Keyframe.At(0f, Vector3.zero))
        .SetCurve("", "SpriteRenderer", "color", Keyframe.At(0f, Color.white));

    private static AnimationClip Fire(Vector3 s) => new AnimationClip("fire")
        .SetCurve("", "Transform", "localScale", Keyframe.At(0f, s), Keyframe.At(0.04f, Scaled(s, 0.9f, 1.08f)),
            Keyframe.At(0.09f, Scaled(s, 1.07f, 0.96f)), Keyframe.At(FireSeconds, s))
        .SetCurve("", "SpriteRenderer", "color", Keyframe.At(0f, Color.white));

    private static AnimationClip Haste(Vector3 s) => new AnimationClip("haste")
        .SetCurve("", "Transform", "localScale", Keyframe.At(0f, s), Keyframe.At(0.15f, Scaled(s, 1.06f, 1.06f)),
            Keyframe.At(HasteSeconds, s))
        .SetCurve("", "SpriteRenderer", "color", Keyframe.At(0f, Color.white), Keyframe.At(0.15f, HasteFlash),
            Keyframe.At(HasteSeconds, Color.white))
        .AddEvent(0f, HasteEvent);

    private static AnimationClip Dead(Vector3 s) => new AnimationClip("dead")
        .SetCurve("", "Transform", "localScale", Keyframe.At(0f, s), Keyframe.At(0.12f, Scaled(s, 0.95f, 1.08f)),
            Keyframe.At(DeadSeconds, Scaled(s, 1.08f, DeadFlatten)))
        .SetCurve("", "Transform", "localEulerAngles", Keyframe.At(0f, Vector3.zero), Keyframe.At(0.12f, Vector3.zero),
            Keyframe.At(DeadSeconds, new Vector3(0f, 0f, DeadTilt)))
        .SetCurve("", "SpriteRenderer", "color", Keyframe.At(0f, Color.white), Keyframe.At(DeadSeconds, DeadGrey));

    // The glow rises fast, pulses while rage lasts and fades in its last quarter second.
    private static AnimationClip Rage()
    {
        var keys = new List<Keyframe<Color>> { Keyframe.At(0f, Color.white) };
        for (var t = 0.25f; t < RageSeconds - 0.3f; t += 0.5f)
        {
            keys.Add(Keyframe.At(t, keys.Count % 2 == 1 ? RageGlow : RageGlowSoft));
        }

        keys.Add(Keyframe.At(RageSeconds - 0.25f, RageGlow));
        keys.Add(Keyframe.At(RageSeconds, Color.white));

        // The glow behind keeps a red or orange dinosaur, which the tint barely changes, plainly raging.
        var faint = new Color(RageAura.r, RageAura.g, RageAura.b, RageAura.a * 0.55f);
        var clear = new Color(RageAura.r, RageAura.g, RageAura.b, 0f);
        var aura = new List<Keyframe<Color>> { Keyframe.At(0f, clear) };
        for (var t = 0.25f; t < RageSeconds - 0.3f; t += 0.5f)
        {
            aura.Add(Keyframe.At(t, aura.Count % 2 == 1 ? RageAura : faint));
        }

        aura.Add(Keyframe.At(RageSeconds - 0.25f, RageAura));
        aura.Add(Keyframe.At(RageSeconds, clear));
        var clip = new AnimationClip(RageState)
            .SetCurve("", "SpriteRenderer", "color", [.. keys])
            .SetCurve(RageGlowChild, "SpriteRenderer", "color", [.. aura])
            .AddEvent(0f, RageEvent);
        clip.length = RageSeconds;
        return clip;
    }
}
