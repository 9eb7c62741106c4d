/*
 * Builds two tutorial objects in code, each method returning a fresh, unparented object: TapHint
 * makes a sprite with a looping one-state animator, and Shot makes a physics body driven by
 * TutorialShot.
 */
using Kelbrin.Content.Art;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;

namespace Kelbrin.Content.Templates;

/// <summary>The tutorial's tap hint (a pulsing ring) and the tutorial dinosaur's shot (a light ball on a body without
/// gravity that the stone and the walls stop).</summary>
internal static class TutorialTemplates
{
    public const float PulseSeconds = 0.9f;
    public const float ShotRadius = 0.18f;

    public static GameObject TapHint()
    {
        var go = new GameObject("TutClick");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(TrailerArt.TapHint);
        sprite.sortingOrder = 20;
        // The empty path addresses the animator's own object. The ring peaks at 1.25 after 0.45 s
        // and ends at the size it began with, so the loop shows no jump.
        var pulse = new AnimationClip("Pulse").SetCurve("", "Transform", "localScale", Keyframe.At(0f, Vector3.one),
            Keyframe.At(PulseSeconds * 0.5f, new Vector3(1.25f, 1.25f, 1f)), Keyframe.At(PulseSeconds, Vector3.one));
        var controller = new AnimatorController("TapHint");
        controller.AddLayer().AddState("Pulse", pulse).loop = true;
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        return go;
    }

    public static GameObject Shot()
    {
        var go = new GameObject("bullet");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(TrailerArt.Shot);
        sprite.sortingOrder = 15;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = 1f;
        // The collider is left solid, not made a trigger, so that other solid colliders can stop
        // the ball.
        go.AddComponent<CircleCollider2D>().radius = ShotRadius;
        go.AddComponent<TutorialShot>();
        return go;
    }
}
