/*
 * Checks how clip curves find their targets and what they write, by comparing component values
 * with hand-calculated key blends after each step. A curve names a child path from the animator's
 * object (empty for the object itself), a type name and a member. The tests go from plain objects
 * through the engine's drawing and UI types to the question of which state owns a property, and
 * end with bindings that fail. Where all curves should bind, an empty log is part of the check.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Platform.Tests.UI;

namespace Kelbrin.Platform.Tests.Animation;

public sealed class ClipBindingTests
{
    /// <summary>
    /// Each call makes a new sprite, so the tests can tell sprites apart by reference.
    /// </summary>
    private static Sprite MakeSprite(string name) => new(name, 0, new PixelRect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);

    [Fact]
    public void A_clip_keys_its_own_and_its_childrens_properties_by_path_type_name_and_member()
    {
        using var host = Build.Host();
        var open = MakeSprite("open");
        var shut = MakeSprite("shut");
        // The curves mix values that blend between keys with values that hold until the next key.
        // Position and alpha blend, the sprite and the active flag hold, and the scale, which
        // would otherwise blend, is made to hold by Step.
        var clip = new AnimationClip("pop")
            .SetCurve("", "Transform", "localPosition", Keyframe.At(0f, Vector3.zero), Keyframe.At(1f, new Vector3(2f, 4f, 0f)))
            .SetCurve("Body", "Tint", "color.a", Keyframe.At(0f, 1f), Keyframe.At(1f, 0f))
            .SetCurve("Body", "Tint", "sprite", Keyframe.At(0f, open), Keyframe.At(0.5f, shut))
            .SetCurve("Body/Glow", "GameObject", "active", Keyframe.At(0f, false), Keyframe.At(0.75f, true))
            .SetCurve("Body", "Transform", "localScale", CurveInterpolation.Step, Keyframe.At(0f, Vector3.one), Keyframe.At(0.5f, new Vector3(3f, 3f, 1f)));
        var c = new AnimatorController("pop");
        c.AddLayer().AddState("Pop", clip);

        Animator a = null!;
        Tint tint = null!;
        GameObject glow = null!;
        host.World.Author(() =>
        {
            var root = new GameObject("root");
            a = root.AddComponent<Animator>();
            a.runtimeAnimatorController = c;
            var body = new GameObject("Body");
            body.transform.SetParent(root.transform);
            tint = body.AddComponent<Tint>();
            // Red with full alpha shows that "color.a" changes the alpha alone: the other channels
            // must keep these values.
            tint.color = new Color(1f, 0f, 0f, 1f);
            glow = new GameObject("Glow");
            glow.transform.SetParent(body.transform);
        });

        // At 0.25 s the position is a quarter of (2, 4, 0) and alpha is 1 - 0.25. The scale is
        // still one; blended, it would already be 2.
        host.Step(0.25);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), a.transform.localPosition);
        Assert.Equal(new Color(1f, 0f, 0f, 0.75f), tint.color);
        Assert.Same(open, tint.sprite);
        Assert.False(glow.activeSelf);
        Assert.Equal(Vector3.one, tint.transform.localScale);

        // Now at 0.625 s: past the sprite and scale keys at 0.5, but before the key at 0.75 that
        // switches the glow on.
        host.Step(0.375);
        Assert.Equal(new Color(1f, 0f, 0f, 0.375f), tint.color);
        Assert.Same(shut, tint.sprite);
        Assert.False(glow.activeSelf);
        Assert.Equal(new Vector3(3f, 3f, 1f), tint.transform.localScale);

        // A clip that does not loop holds its last pose.
        host.Step(5.0);
        Assert.True(glow.activeSelf);
        Assert.Equal(new Vector3(2f, 4f, 0f), a.transform.localPosition);
        Assert.Equal(0f, tint.color.a);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void The_engines_sprite_renderer_image_text_and_rectangle_bind_by_their_type_names()
    {
        using var host = UiScene.Host();
        var face = MakeSprite("face");
        var clip = new AnimationClip("fade") { length = 1f }
            .SetCurve("", "SpriteRenderer", "color", Keyframe.At(0f, Color.white), Keyframe.At(1f, Color.black))
            .SetCurve("", "SpriteRenderer", "sprite", Keyframe.At(0f, face))
            .SetCurve("Canvas/Icon", "Image", "sprite", Keyframe.At(0f, face))
            .SetCurve("Canvas/Icon", "Graphic", "color.a", Keyframe.At(0f, 1f), Keyframe.At(1f, 0f))
            .SetCurve("Canvas/Label", "Text", "color", Keyframe.At(0f, Color.red), Keyframe.At(1f, Color.blue))
            .SetCurve("Canvas/Label", "RectTransform", "anchoredPosition", Keyframe.At(0f, Vector3.zero), Keyframe.At(1f, new Vector3(10f, 20f, 30f)));
        var c = new AnimatorController("fade");
        c.AddLayer().AddState("Fade", clip);

        var root = new GameObject("root");
        var sr = root.AddComponent<SpriteRenderer>();
        var canvas = UiScene.ScreenCanvas();
        // The canvas must hang under the animator's object, because the paths "Canvas/Icon" and
        // "Canvas/Label" are followed from there.
        canvas.transform.SetParent(root.transform, false);
        var icon = UiScene.Image(canvas, "Icon", Vector2.zero, new Vector2(10f, 10f));
        var label = UiScene.Text(canvas, "Label", Vector2.zero, new Vector2(10f, 10f), "hi");
        root.AddComponent<Animator>().runtimeAnimatorController = c;

        host.Step(0.25);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 1f), sr.color);
        Assert.Same(face, sr.sprite);
        Assert.Same(face, icon.sprite);
        Assert.Equal(0.75f, icon.color.a, 5);
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 1f), label.color);
        Assert.Equal(new Vector2(2.5f, 5f), label.rectTransform.anchoredPosition);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Only_a_state_whose_clip_animates_a_property_writes_it()
    {
        using var host = Build.Host();
        var c = Controllers.Dino();
        c.layers[0].FindState("Fire")!.clip = new AnimationClip("recoil") { length = Controllers.FireLength }
            .SetCurve("", "Transform", "localPosition", Keyframe.At(0f, new Vector3(-1f, 0f, 0f)), Keyframe.At(0.5f, Vector3.zero));
        var (a, _) = AnimationBuild.Animated(host.World, c);

        // Idle's clip has no curves, so a position set by code must survive the step, even though
        // another state of the same controller animates it.
        a.transform.localPosition = new Vector3(7f, 7f, 0f);
        host.Step(0.25);
        Assert.Equal(new Vector3(7f, 7f, 0f), a.transform.localPosition);

        a.SetTrigger("Fire");
        // Halfway through the 0.5 s recoil, x is halfway from -1 to 0.
        host.Step(0.25);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), a.transform.localPosition);

        // Fire ended inside the frame: its last key is written before Idle takes over, and code owns the position again.
        host.Step(0.5);
        Assert.Equal("Idle", a.State());
        Assert.Equal(Vector3.zero, a.transform.localPosition);
        a.transform.localPosition = new Vector3(3f, 3f, 0f);
        host.Step(0.25);
        Assert.Equal(new Vector3(3f, 3f, 0f), a.transform.localPosition);
    }

    [Fact]
    public void A_property_that_cannot_be_bound_is_skipped_with_one_log_line_and_the_rest_still_animate()
    {
        using var host = Build.Host();
        var clip = new AnimationClip("broken") { length = 1f }
            .SetCurve("Missing", "Transform", "localPosition", Keyframe.At(0f, Vector3.one))
            .SetCurve("", "Tint", "color", Keyframe.At(0f, Color.red))
            .SetCurve("", "Transform", "nothing", Keyframe.At(0f, 1f))
            .SetCurve("", "Transform", "childCount", Keyframe.At(0f, 1f))
            .SetCurve("", "Transform", "localScale", Keyframe.At(0f, Vector3.one), Keyframe.At(1f, new Vector3(3f, 3f, 3f)));
        var c = new AnimatorController("broken");
        c.AddLayer().AddState("Loop", clip, loop: true);
        var (a, _) = AnimationBuild.Animated(host.World, c, "thing");
        // Several frames are run so that a failure logged per frame would show up as repeated
        // lines.
        host.RunFrames(3);
        host.Step(0.5);
        // Only growth is checked, since the exact scale depends on the length of the three frames
        // run before.
        Assert.True(a.transform.localScale.x > 1f);
        Assert.Equal(
            [
                "Animation 'broken' on 'thing': no Transform on 'Missing'.",
                "Animation 'broken' on 'thing': no Tint on its own object.",
                "Animation 'broken' on 'thing': Transform.nothing on its own object cannot take Single values.",
                "Animation 'broken' on 'thing': Transform.childCount on its own object cannot take Single values.",
            ],
            host.Log.Lines);
        // These mistakes are refused while the clip is being built, before any target is looked
        // for: sprites cannot be blended linearly, and a curve needs at least one key.
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", "Tint", "sprite", CurveInterpolation.Linear, Keyframe.At(0f, (Sprite?)null)));
        Assert.Throws<ArgumentException>(() => clip.SetCurve<float>("", "Tint", "color.a"));
    }
}
