/*
 * Builds the loading screen in code and hands its moving parts to a LoadingSceneManager on the
 * canvas. Build makes the camera and canvas first, then the egg, bar, texts and cover, filling the
 * manager's fields as it goes. An Animator on the same canvas plays the clip from MonsterTimeline,
 * which finds the egg and the cover by object name and calls the manager by method name at the
 * hatch.
 */
using Kelbrin.Content.Art;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "LoadingScene": an egg that rocks and hatches into Gino while the orange bar fills, the percentage under
/// the bar, a short fade in from dark at the start.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string Name = "LoadingScene";

    /// <summary>When the egg hatches on the picture.</summary>
    public const float HatchAt = 1.5f;

    public static readonly Color Backdrop = new(0.17f, 0.11f, 0.2f, 1f);

    public static void Build()
    {
        SceneKit.MainCamera(Backdrop);
        var canvas = SceneKit.ScreenCanvas("LoadingCanvas");
        var manager = canvas.gameObject.AddComponent<LoadingSceneManager>();

        var effect = SceneKit.Element(canvas, "Effect", Vector2.zero, new Vector2(400f, 400f));
        for (var i = 0; i < 6; i++)
        {
            // Six glows stand 60 degrees apart on a circle of radius 150 around (0, 70), the egg's
            // own centre: i = 0 lands at (150, 70), i = 3 at (-150, 70).
            var a = i * MathF.PI / 3f;
            var glow = SceneKit.Picture(effect,
                "Glow" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(MathF.Cos(a) * 150f, 70f + (MathF.Sin(a) * 150f)), new Vector2(40f, 40f), EffectArt.Glow);
            glow.raycastTarget = false;
        }

        var monster = SceneKit.Picture(canvas, "Monster", new Vector2(0f, 70f), new Vector2(200f, 200f), TrailerArt.Egg);
        monster.preserveAspect = true;
        monster.raycastTarget = false;
        manager.monsterImg = monster;
        // Reads back the sprite that Picture loaded, so it has to follow the egg's creation.
        manager.beforeSpr = monster.sprite;
        manager.afterSpr = Resources.Load<Sprite>(TrailerArt.Gino);

        var back = SceneKit.Picture(canvas, "LoadingBar", new Vector2(0f, -140f), new Vector2(640f, 40f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        // When the bar's art does not load, a flat palette colour keeps the track visible behind
        // the fill.
        if (back.sprite is null)
        {
            back.color = ArtPalette.GaugeBack;
        }

        // As a child of the bar it is centred on it; 624 × 28 inside 640 × 40 leaves a rim of 8
        // units left and right, 6 above and below.
        var fill = SceneKit.Picture(back, "Fill", Vector2.zero, new Vector2(624f, 28f), TrailerArt.BarFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        manager.Loadingbar_Image = fill;

        var text = SceneKit.Label(canvas, "LoadingText", new Vector2(0f, -200f), new Vector2(640f, 44f), "Loading ... 0%",
            28, TextAnchor.MiddleCenter, UiKit.LightInk);
        text.raycastTarget = false;
        manager.Loadingbar_Text = text;

        var next = SceneKit.Label(canvas, "ContinueText", new Vector2(0f, -260f), new Vector2(640f, 40f), "▶", 28,
            TextAnchor.MiddleCenter, UiKit.LightInk);
        manager.Continue_Text = next.gameObject;
        manager.EffectObj = effect.gameObject;

        // Has the camera's background colour, so the picture seems to rise out of the backdrop.
        // The clip only turns it transparent, so it must not catch presses.
        var fade = SceneKit.Box(canvas, "FadeOut", Vector2.zero, new Vector2(6000f, 4000f), Backdrop);
        fade.raycastTarget = false;
        manager.FadeOutObj = fade.gameObject;

        canvas.gameObject.AddComponent<Animator>().runtimeAnimatorController = MonsterTimeline();
    }

    // The egg rocks faster and faster, then hatches; the cover fades away over the first half second.
    private static AnimatorController MonsterTimeline()
    {
        // The curves name their objects, so renaming Monster or FadeOut in Build means changing
        // the paths here. Rotation is back at zero at HatchAt, so the picture swapped in at 1.5 s
        // stands upright; it swells to 1.15 by 1.7 s and settles at 1.9 s.
        var clip = new AnimationClip("Hatch")
            .SetCurve("FadeOut", "Image", "color.a", Keyframe.At(0f, 1f), Keyframe.At(0.5f, 0f))
            .SetCurve("Monster", "Transform", "localEulerAngles", Keyframe.At(0f, Vector3.zero),
                Keyframe.At(0.4f, new Vector3(0f, 0f, 10f)), Keyframe.At(0.8f, new Vector3(0f, 0f, -10f)),
                Keyframe.At(1.1f, new Vector3(0f, 0f, 14f)), Keyframe.At(1.35f, new Vector3(0f, 0f, -14f)),
                Keyframe.At(HatchAt, Vector3.zero))
            .SetCurve("Monster", "Transform", "localScale", Keyframe.At(HatchAt, Vector3.one),
                Keyframe.At(HatchAt + 0.2f, new Vector3(1.15f, 1.15f, 1f)), Keyframe.At(HatchAt + 0.4f, Vector3.one))
            .AddEvent(HatchAt, nameof(LoadingSceneManager.ChangeMonsterImg));
        var controller = new AnimatorController("LoadingMonster");
        controller.AddLayer().AddState("Hatch", clip);
        return controller;
    }
}
