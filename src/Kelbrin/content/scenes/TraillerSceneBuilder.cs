/*
 * Builds the trailer from still pictures and one animation clip that moves, shows and hides them.
 * Build places the pictures, adds the TraillerScene component, and finally adds an Animator that
 * plays the clip made by Timeline. The curves find pictures by object name, so the names in Build
 * and the paths in Timeline must agree. The skip button and the clip's events both call methods of
 * the TraillerScene component by name.
 */
using Kelbrin.Content.Art;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "Trailler": the first-run trailer. Stones rain on a quiet evening, one lands with a blast beside an egg,
/// the egg rocks, cracks, and Gino hops out; then the tutorial. One timeline on the trailer's canvas drives it all and
/// raises the trailer's events; "SkipTrailer" leaves at once.
/// </summary>
public static class TraillerSceneBuilder
{
    public const string Name = "Trailler";

    public const float BombAt = 2f;
    /// <summary>
    /// Gino's appearance and pop follow this value, but the egg's rocking (2.8 to 3.8) and the hops
    /// (from 5) are fixed seconds. Keep it below 4.5, so that the pop ends before the first hop.
    /// </summary>
    public const float DinoAt = 4f;
    /// <summary>
    /// The last movement ends at 6.8, so the finished picture stands for 1.2 seconds before the
    /// tutorial is loaded.
    /// </summary>
    public const float EndAt = 8f;

    private static readonly Color Dusk = new(0.2f, 0.16f, 0.3f, 1f);
    private static readonly Vector2 EggAt = new(0f, -170f);

    public static void Build()
    {
        SceneKit.MainCamera(Dusk);
        var canvas = SceneKit.ScreenCanvas("TrailerCanvas");
        var sky = SceneKit.Picture(canvas, "Sky", Vector2.zero, new Vector2(1280f, 720f), TrailerArt.TitleSky);
        // The tint darkens the sky picture to evening; without a picture the rectangle takes the
        // camera's own dusk colour.
        sky.color = sky.sprite is null ? Dusk : new Color(0.55f, 0.48f, 0.72f, 1f);
        sky.raycastTarget = false;

        // The stones wait at y = 460, above the canvas's top edge at 360: this one, 130 high, has
        // its lower edge at 395.
        Still(canvas, "StoneA", new Vector2(-380f, 460f), new Vector2(150f, 130f), TrailerArt.Stone);
        Still(canvas, "StoneB", new Vector2(250f, 460f), new Vector2(120f, 104f), "Art/Target/stone_0");
        Still(canvas, "StoneC", new Vector2(430f, 460f), new Vector2(100f, 87f), "Art/Target/stone_2");
        Still(canvas, "Egg", EggAt, new Vector2(120f, 144f), TrailerArt.Egg);
        Still(canvas, "CrackedEgg", EggAt, new Vector2(120f, 144f), TrailerArt.CrackedEgg).SetActive(false);
        Still(canvas, "Gino", EggAt + new Vector2(0f, 30f), new Vector2(230f, 230f), TrailerArt.Gino).SetActive(false);
        Still(canvas, "Blast", new Vector2(250f, -150f), new Vector2(260f, 260f), TrailerArt.Blast).SetActive(false);
        var title = UiKit.Title(canvas, "Title", new Vector2(0f, 230f), new Vector2(900f, 110f), "Kelbrin", UiKit.LightInk);
        title.fontSize = 92;
        title.color = new Color(UiKit.LightInk.r, UiKit.LightInk.g, UiKit.LightInk.b, 0f);
        title.raycastTarget = false;

        // Created before the skip button, which needs it as its target, and on the same object as
        // the Animator whose events name its methods.
        var trailer = canvas.gameObject.AddComponent<TraillerScene>();
        var skip = UiKit.TextButton(canvas, "SkipTrailer", new Vector2(540f, -300f), new Vector2(150f, 70f), "▶▶",
            trailer, nameof(TraillerScene.SkipTrailer));
        _ = skip;
        canvas.gameObject.AddComponent<Animator>().runtimeAnimatorController = Timeline();
    }

    private static GameObject Still(Canvas canvas, string name, Vector2 at, Vector2 size, string sprite)
    {
        var image = SceneKit.Picture(canvas, name, at, size, sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image.gameObject;
    }

    /// <summary>
    /// The second key repeats the first, so the stone hangs still until its start time instead of
    /// sinking slowly from 0. The curve sets the whole position, so x must repeat the value used in
    /// Build.
    /// </summary>
    private static AnimationClip Fall(AnimationClip clip, string path, float x, float start, float land, float groundY) =>
        clip.SetCurve(path, "Transform", "localPosition", Keyframe.At(0f, new Vector3(x, 460f, 0f)),
            Keyframe.At(start, new Vector3(x, 460f, 0f)), Keyframe.At(land, new Vector3(x, groundY, 0f)));

    private static AnimatorController Timeline()
    {
        var clip = new AnimationClip("Trailer");
        Fall(clip, "StoneA", -380f, 0.2f, 1.4f, -200f);
        Fall(clip, "StoneB", 250f, 0.8f, BombAt, -190f);
        Fall(clip, "StoneC", 430f, 2.6f, 3.6f, -215f);
        // The stone goes at 2.1, just after the blast appears at 2.0, so the blast hides its
        // disappearance.
        clip.SetCurve("StoneB", "GameObject", "active", Keyframe.At(0f, true), Keyframe.At(BombAt + 0.1f, false));
        clip.SetCurve("Blast", "GameObject", "active", Keyframe.At(0f, false), Keyframe.At(BombAt, true),
            Keyframe.At(BombAt + 0.6f, false));
        clip.SetCurve("Blast", "Transform", "localScale", Keyframe.At(BombAt, new Vector3(0.3f, 0.3f, 1f)),
            Keyframe.At(BombAt + 0.3f, new Vector3(1.3f, 1.3f, 1f)), Keyframe.At(BombAt + 0.6f, new Vector3(1f, 1f, 1f)));

        // The blast wakes the egg: it rocks, cracks, and Gino hops out.
        clip.SetCurve("Egg", "Transform", "localEulerAngles", Keyframe.At(2.8f, Vector3.zero),
            Keyframe.At(3.05f, new Vector3(0f, 0f, 14f)), Keyframe.At(3.3f, new Vector3(0f, 0f, -14f)),
            Keyframe.At(3.55f, new Vector3(0f, 0f, 10f)), Keyframe.At(3.8f, Vector3.zero));
        clip.SetCurve("Egg", "GameObject", "active", Keyframe.At(0f, true), Keyframe.At(3.8f, false));
        // Takes the whole egg's place at the moment that one is turned off, and stays until 4.3,
        // when Gino has popped up to full size in front of it.
        clip.SetCurve("CrackedEgg", "GameObject", "active", Keyframe.At(0f, false), Keyframe.At(3.8f, true),
            Keyframe.At(DinoAt + 0.3f, false));
        clip.SetCurve("Gino", "GameObject", "active", Keyframe.At(0f, false), Keyframe.At(DinoAt, true));
        clip.SetCurve("Gino", "Transform", "localScale", Keyframe.At(DinoAt, new Vector3(0.2f, 0.2f, 1f)),
            Keyframe.At(DinoAt + 0.3f, new Vector3(1.1f, 1.1f, 1f)), Keyframe.At(DinoAt + 0.5f, Vector3.one));
        // Gives -140, the height Build places Gino at, so he does not jump when the curve takes
        // over; each hop peaks at -70.
        var hop = EggAt.y + 30f;
        clip.SetCurve("Gino", "Transform", "localPosition", Keyframe.At(DinoAt, new Vector3(0f, hop, 0f)),
            Keyframe.At(5f, new Vector3(0f, hop, 0f)), Keyframe.At(5.3f, new Vector3(0f, hop + 70f, 0f)),
            Keyframe.At(5.6f, new Vector3(0f, hop, 0f)), Keyframe.At(6.2f, new Vector3(0f, hop, 0f)),
            Keyframe.At(6.5f, new Vector3(0f, hop + 70f, 0f)), Keyframe.At(6.8f, new Vector3(0f, hop, 0f)));
        clip.SetCurve("Title", "Text", "color.a", Keyframe.At(0f, 0f), Keyframe.At(5f, 0f), Keyframe.At(6f, 1f));

        clip.AddEvent(BombAt, nameof(TraillerScene.BombSound));
        clip.AddEvent(DinoAt, nameof(TraillerScene.DinoSound));
        clip.AddEvent(EndAt, nameof(TraillerScene.LoadTutorial));
        var controller = new AnimatorController("Trailer");
        controller.AddLayer().AddState("Play", clip);
        return controller;
    }
}
