/*
 * Builds the animator controller for one unit: five states on a single layer, each with a clip
 * made for the unit's scale, joined by transitions on the parameter names FSM_Base defines. Build
 * creates the parameters and states first, then the transitions that refer to them, and validates
 * the result last. The clips address the drawing by BodyPath, relative to the object holding the
 * animator, so that child's name must match. Attack and Dead also carry events naming
 * MonsterAnimator methods, which is why that component sits beside the animator.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The animator of a team-battle unit's picture. It plays on the unit's look object, whose scale the unit flips to
/// face its target, so the clips move the drawing below it ("Body") instead. Idle breathes, "walk" (bool "Move")
/// bobs, "attack" (trigger "Fire") lunges forward and, for units that shoot, fires the shot at the release; a trigger
/// set again at once restarts the lunge instead of queueing a second one. "KnockBack" flinches; "Dead" slumps, starts
/// the blink and, for data that reaches it, switches the unit off.
/// </summary>
internal static class TeamBattleUnitAnimator
{
    public const string BodyPath = "Body";
    public const float AttackSeconds = 0.5f;
    /// <summary>
    /// Both the lunge's furthest forward key and the shot's event use this time, so moving it keeps
    /// them together; it must stay between 0.12 and AttackSeconds to keep the keys in order.
    /// </summary>
    public const float ShotAt = 0.25f;
    public const float DeadAniAt = 0.3f;
    public const float DeadSeconds = 1.2f;

    public static AnimatorController Build(string name, float scale, bool shoots)
    {
        var controller = new AnimatorController(name)
            .AddBool(FSM_Base.MoveBool)
            .AddTrigger(FSM_Base.FireTrigger)
            .AddTrigger(FSM_Base.KnockBackTrigger)
            .AddTrigger(FSM_Base.DeadTrigger);
        var layer = controller.AddLayer();
        var idle = layer.AddState("idle", Idle(scale), loop: true);
        var walk = layer.AddState("walk", Walk(scale), loop: true);
        var attack = layer.AddState("attack", Attack(scale, shoots));
        var knock = layer.AddState("knock", Knock(scale));
        var dead = layer.AddState("dead", Dead(scale));
        layer.defaultState = idle;

        // Death can interrupt each of the other four states. The dead state gets no transition
        // out, so the animator stays there.
        foreach (var from in new[] { idle, walk, attack, knock })
        {
            from.AddTransition(dead).If(FSM_Base.DeadTrigger);
        }

        // Only idle and walk can flinch, so a knock-back does not cut a lunge short, and a flinch
        // has no direct way into an attack.
        foreach (var from in new[] { idle, walk })
        {
            from.AddTransition(attack).If(FSM_Base.FireTrigger);
            from.AddTransition(knock).If(FSM_Base.KnockBackTrigger);
        }

        attack.AddTransition(attack).If(FSM_Base.FireTrigger);
        idle.AddTransition(walk).If(FSM_Base.MoveBool);
        walk.AddTransition(idle).IfNot(FSM_Base.MoveBool);
        // Lunge and flinch both return through idle, even for a moving unit: with "Move" still
        // set, idle then passes on to walk.
        attack.AddTransition(idle).WithExitTime();
        knock.AddTransition(idle).WithExitTime();
        controller.Validate();
        return controller;
    }

    /// <summary>
    /// Multiplies a pose by the unit's scale, because a scale key replaces the drawing's own: (1.2,
    /// 0.55) at 0.8 becomes (0.96, 0.44). Depth stays 1.
    /// </summary>
    private static Vector3 S(float scale, float x, float y) => new(scale * x, scale * y, 1f);

    /// <summary>
    /// The single keys for position and colour hold the rest values, clearing any offset or tint
    /// left by the clip before.
    /// </summary>
    private static AnimationClip Idle(float scale) => new AnimationClip("idle")
        .SetCurve(BodyPath, "Transform", "localScale", Keyframe.At(0f, S(scale, 1f, 1f)), Keyframe.At(0.6f, S(scale, 1.02f, 0.97f)),
            Keyframe.At(1.2f, S(scale, 1f, 1f)))
        .SetCurve(BodyPath, "Transform", "localPosition", Keyframe.At(0f, Vector3.zero))
        .SetCurve(BodyPath, "SpriteRenderer", "color", Keyframe.At(0f, Color.white));

    private static AnimationClip Walk(float scale) => new AnimationClip("walk")
        .SetCurve(BodyPath, "Transform", "localPosition", Keyframe.At(0f, Vector3.zero), Keyframe.At(0.15f, new Vector3(0f, 0.12f * scale, 0f)),
            Keyframe.At(0.3f, Vector3.zero))
        .SetCurve(BodyPath, "Transform", "localScale", Keyframe.At(0f, S(scale, 1f, 1f)))
        .SetCurve(BodyPath, "SpriteRenderer", "color", Keyframe.At(0f, Color.white));

    /// <summary>
    /// Pulls back until 0.12 s, lunges until ShotAt and settles by AttackSeconds. Offsets grow with
    /// the scale, so an ally at 0.8 reaches 0.24 forward instead of 0.3.
    /// </summary>
    private static AnimationClip Attack(float scale, bool shoots)
    {
        var clip = new AnimationClip("attack")
            .SetCurve(BodyPath, "Transform", "localPosition", Keyframe.At(0f, Vector3.zero), Keyframe.At(0.12f, new Vector3(-0.12f * scale, 0f, 0f)),
                Keyframe.At(ShotAt, new Vector3(0.3f * scale, 0.04f * scale, 0f)), Keyframe.At(AttackSeconds, Vector3.zero))
            .SetCurve(BodyPath, "Transform", "localScale", Keyframe.At(0f, S(scale, 1f, 1f)), Keyframe.At(0.12f, S(scale, 0.94f, 1.06f)),
                Keyframe.At(ShotAt, S(scale, 1.08f, 0.95f)), Keyframe.At(AttackSeconds, S(scale, 1f, 1f)))
            .SetCurve(BodyPath, "SpriteRenderer", "color", Keyframe.At(0f, Color.white));
        if (shoots)
        {
            // Without this event a short-range unit plays the same lunge but releases no shot.
            clip.AddEvent(ShotAt, nameof(MonsterAnimator.dinosAttack));
        }

        return clip;
    }

    private static AnimationClip Knock(float scale) => new AnimationClip("knock")
        .SetCurve(BodyPath, "Transform", "localPosition", Keyframe.At(0f, Vector3.zero), Keyframe.At(0.1f, new Vector3(-0.15f * scale, 0f, 0f)),
            Keyframe.At(0.3f, Vector3.zero))
        .SetCurve(BodyPath, "SpriteRenderer", "color", Keyframe.At(0f, new Color(1f, 0.6f, 0.6f, 1f)), Keyframe.At(0.3f, Color.white));

    /// <summary>
    /// The slump is complete at DeadAniAt, when the first event fires; the pose then has no further
    /// keys, leaving 0.9 s before the ActiveFalse event.
    /// </summary>
    private static AnimationClip Dead(float scale) => new AnimationClip("dead")
        .SetCurve(BodyPath, "Transform", "localScale", Keyframe.At(0f, S(scale, 1f, 1f)), Keyframe.At(DeadAniAt, S(scale, 1.2f, 0.55f)))
        .SetCurve(BodyPath, "Transform", "localPosition", Keyframe.At(0f, Vector3.zero))
        .SetCurve(BodyPath, "SpriteRenderer", "color", Keyframe.At(0f, Color.white), Keyframe.At(DeadAniAt, new Color(0.6f, 0.55f, 0.65f, 1f)))
        .AddEvent(DeadAniAt, nameof(MonsterAnimator.DeadAni))
        .AddEvent(DeadSeconds, nameof(MonsterAnimator.ActiveFalse));
}
