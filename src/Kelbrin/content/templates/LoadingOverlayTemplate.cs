/*
 * Builds a screen canvas of still pictures and sets them moving with a single looping clip. Build
 * names the children "Egg" and "Dot0" to "Dot2", and RockController addresses its curves to those
 * same names, relative to the canvas object that holds the Animator. A child renamed in one method
 * must be renamed in the other, or its curve no longer points at it.
 */
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Animation;

namespace Kelbrin.Content.Templates;

/// <summary>The loading overlay: a plum cover over the whole screen (and past it, for any window shape) with Gino's
/// egg rocking in the middle and three dots pulsing under it. It draws above every screen's canvas.</summary>
internal static class LoadingOverlayTemplate
{
    public const int SortingOrder = 900;

    /// <summary>Seconds of one rock of the egg.</summary>
    public const float RockSeconds = 0.8f;

    public static readonly Color Cover = new(0.17f, 0.11f, 0.2f, 0.92f);

    public static GameObject Build()
    {
        var canvas = SceneKit.ScreenCanvas("loading", SortingOrder);
        // Added before the egg and dots so that they draw over it.
        SceneKit.Box(canvas, "Cover", Vector2.zero, new Vector2(6000f, 4000f), Cover);
        var egg = SceneKit.Picture(canvas, "Egg", new Vector2(0f, 20f), new Vector2(96f, 115f), TrailerArt.Egg);
        egg.raycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            SceneKit.Picture(canvas, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(-30f + (i * 30f), -70f), new Vector2(16f, 16f), EffectArt.Glow);
        }

        canvas.gameObject.AddComponent<Animator>().runtimeAnimatorController = RockController();
        return canvas.gameObject;
    }

    private static AnimatorController RockController()
    {
        var upright = new Vector3(0f, 0f, 0f);
        // The egg leans 12 degrees one way at 0.2 s and the other way at 0.6 s; the first and last
        // keys match, so the loop has no jump.
        var rock = new AnimationClip("Rock")
            .SetCurve("Egg", "Transform", "localEulerAngles", Keyframe.At(0f, upright),
                Keyframe.At(RockSeconds * 0.25f, new Vector3(0f, 0f, 12f)), Keyframe.At(RockSeconds * 0.5f, upright),
                Keyframe.At(RockSeconds * 0.75f, new Vector3(0f, 0f, -12f)), Keyframe.At(RockSeconds, upright));
        for (var i = 0; i < 3; i++)
        {
            var path = "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Peaks fall at 0.16, 0.36 and 0.56 s, so the pulse runs along the dots. Each is back
            // to rest 0.2 s later; the Min keeps that key inside the clip if RockSeconds is
            // shortened.
            var peak = RockSeconds * (0.2f + (i * 0.25f));
            rock.SetCurve(path, "Transform", "localScale", Keyframe.At(0f, Vector3.one),
                Keyframe.At(peak, new Vector3(1.6f, 1.6f, 1f)), Keyframe.At(MathF.Min(peak + 0.2f, RockSeconds), Vector3.one),
                Keyframe.At(RockSeconds, Vector3.one));
        }

        var controller = new AnimatorController("LoadingOverlay");
        var state = controller.AddLayer().AddState("Rock", rock);
        state.loop = true;
        return controller;
    }
}
