using Kelbrin.Battle;
using Kelbrin.Platform.Animation;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The animator of a boss template, which plays on the boss's picture, the child <see cref="BossTemplates.BodyChild"/>:
/// "idle" breathes slowly and heavily; "fire" (trigger "Fire") rears back, lunges toward the team glowing red-orange
/// and settles again.
/// </summary>
internal static class BossAnimatorBuilder
{
    public const float BreathSeconds = 3f;
    public const float FireSeconds = 0.7f;

    /// <summary>How far the boss lunges toward the team, in its picture's units.</summary>
    public const float Lunge = 0.35f;

    public static readonly Color FireGlow = new(1f, 0.55f, 0.35f, 1f);

    /// <param name="rest">The picture's place under the template root, which the clips move it about.</param>
    public static AnimatorController Build(string name, Vector3 rest)
    {
        var controller = new AnimatorController(name).AddTrigger(BossTime.FireTrigger);
        var layer = controller.AddLayer();
        var idle = layer.AddState("idle", Idle(rest), loop: true);
        var fire = layer.AddState("fire", Fire(rest));
        layer.defaultState = idle;
        idle.AddTransition(fire).If(BossTime.FireTrigger);
        fire.AddTransition(idle).WithExitTime();
        controller.Validate();
        return controller;
    }

    private static readonly Vector3 One = new(1f, 1f, 1f);

    private static AnimationClip Idle(Vector3 rest) => new AnimationClip("idle")
        .SetCurve(BossTemplates.BodyChild, "Transform", "localScale", Keyframe.At(0f, One),
            Keyframe.At(BreathSeconds / 2f, new Vector3(0.985f, 1.03f, 1f)), Keyframe.At(BreathSeconds, One))
        .SetCurve(BossTemplates.BodyChild, "Transform", "localPosition", Keyframe.At(0f, rest))
        .SetCurve(BossTemplates.BodyChild, "SpriteRenderer", "color", Keyframe.At(0f, Color.white));

    // The boss faces −x, so the lunge goes that way.
    private static AnimationClip Fire(Vector3 rest) => new AnimationClip("fire")
        .SetCurve(BossTemplates.BodyChild, "Transform", "localScale", Keyframe.At(0f, One),
            Keyframe.At(0.15f, new Vector3(0.94f, 1.07f, 1f)), Keyframe.At(0.3f, new Vector3(1.08f, 0.95f, 1f)),
            Keyframe.At(FireSeconds, One))
        .SetCurve(BossTemplates.BodyChild, "Transform", "localPosition", Keyframe.At(0f, rest),
            Keyframe.At(0.15f, rest + new Vector3(Lunge * 0.4f, 0f, 0f)), Keyframe.At(0.3f, rest - new Vector3(Lunge, 0f, 0f)),
            Keyframe.At(FireSeconds, rest))
        .SetCurve(BossTemplates.BodyChild, "SpriteRenderer", "color", Keyframe.At(0f, Color.white),
            Keyframe.At(0.3f, FireGlow), Keyframe.At(FireSeconds, Color.white));
}
