using Kelbrin.Platform.Animation;

namespace Kelbrin.Content.Templates;

/// <summary>The quick squash and stretch of a look hit by a shot: the trigger "Rocken" restarts it from any state, so
/// every hit shows even while the last one still plays.</summary>
internal static class HitWobble
{
    /// <param name="name">The controller's name.</param>
    /// <param name="scale">The look's resting scale (the child "Look").</param>
    /// <param name="step">Seconds between the wobble's keys; three steps in all.</param>
    /// <param name="squash">The first key's x and y factors.</param>
    /// <param name="rebound">The second key's y factor (its x is 0.94).</param>
    public static AnimatorController Controller(string name, float scale, float step, Vector2 squash, float rebound)
    {
        var k = scale;
        var rock = new AnimationClip("Rock").SetCurve("Look", "Transform", "localScale", Keyframe.At(0f, new Vector3(k, k, 1f)),
            Keyframe.At(step, new Vector3(squash.x * k, squash.y * k, 1f)), Keyframe.At(2f * step, new Vector3(0.94f * k, rebound * k, 1f)),
            Keyframe.At(3f * step, new Vector3(k, k, 1f)));
        var controller = new AnimatorController(name).AddTrigger("Rocken");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle");
        var rocking = layer.AddState("Rock", rock);
        layer.AddAnyStateTransition(rocking).If("Rocken").canTransitionToSelf = true;
        rocking.AddTransition(idle).WithExitTime(1f);
        return controller;
    }
}
