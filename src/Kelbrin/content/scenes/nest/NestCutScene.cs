using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Nest;

/// <summary>
/// The hatch cut-scene over the whole screen (tagged "EandS", hidden until a hatch): a dimmed screen that takes every
/// press, the sunburst frame, the egg that rocks harder and harder and bursts, the hatchling in its place, and "Skip".
/// The timeline on "AniObject" calls the hatch effect and the hatchling's picture as the egg bursts and leaves for the
/// main screen at its end.
/// </summary>
internal static class NestCutScene
{
    public const float BurstAt = 1f;
    public const float EndAt = 4f;

    /// <summary>The dinosaur picture's size before the cut-scene enlarges it.</summary>
    public static readonly Vector2 DinoSize = new(80f, 80f);

    /// <summary>Builds the cut-scene, hidden, on its own canvas <paramref name="canvas"/> over the nest and its eggs.</summary>
    public static GameObject Build(Canvas canvas, Bar_EggTimeScript bar, Egg_SideImgScript side)
    {
        canvas.transform.position = new Vector3(0f, 0f, -1f);
        var root = SceneKit.Element(canvas, "EandS", Vector2.zero, new Vector2(1280f, 720f)).gameObject;
        root.tag = EvolAndSpawningScript.CutSceneTag;
        SceneKit.Box(root.GetComponent<RectTransform>()!, "Dim", Vector2.zero, new Vector2(1280f, 720f), new Color(0.08f, 0.05f, 0.12f, 0.86f));

        // Nothing under the cut-scene takes a press while it plays.
        root.AddComponent<BoxCollider2D>().size = new Vector2(1280f, 720f);
        var rect = root.GetComponent<RectTransform>()!;
        SceneKit.Picture(rect, "Frame", new Vector2(0f, 10f), new Vector2(560f, 560f), NestArt.Frame).raycastTarget = false;
        Hidden(rect, "Img_BeforeEvol");
        Hidden(rect, "Img_AfterEvol");
        var title = ScreenFrame.Title(rect, "Title", new Vector2(0f, 300f), new Vector2(900f, 64f), ScreenTexts.In(NestTexts.Hatching));
        title.color = UiKit.LightInk;
        MainUi.FitOneLine(title, 20);

        var dino = SceneKit.Element(rect, "AniObject", new Vector2(0f, -20f), DinoSize).gameObject;
        var picture = dino.AddComponent<Image>();
        picture.color = new Color(1f, 1f, 1f, 0f);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var egg = SceneKit.Element(dino.GetComponent<RectTransform>()!, "Img_EGG", new Vector2(0f, 20f), new Vector2(180f, 216f)).gameObject.AddComponent<Image>();
        egg.preserveAspect = true;
        egg.raycastTarget = false;
        dino.AddComponent<Animator>().runtimeAnimatorController = Timeline();
        var events = dino.AddComponent<EvolAndSpawningScript>();
        events.EggParticle = Resources.Load<GameObject>(NestTemplates.HatchFlash);
        events.EandStrans = root;
        side.evolAndSpawning = events;

        Skip(rect);
        bar.EnS_trans = root;
        bar.AnimationEgg_SprRenderer = egg;
        root.SetActive(false);
        return root;
    }

    private static void Hidden(RectTransform root, string name)
    {
        var image = SceneKit.Element(root, name, Vector2.zero, DinoSize).gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
    }

    /// <summary>"Skip": pressed over its collider, nearer the camera than the cut-scene's own.</summary>
    private static void Skip(RectTransform root)
    {
        var size = new Vector2(200f, 64f);
        var face = SceneKit.Picture(root, ColliderScript.SkipName, new Vector2(520f, -300f), size, UiKit.ButtonSprite);
        face.transform.localPosition = new Vector3(520f, -300f, -10f);
        face.raycastTarget = false;
        var label = ScreenFrame.Body(face, "Text", new Vector2(0f, 3f), size - new Vector2(16f, 10f), ScreenTexts.In(NestTexts.Skip) + " ▶▶",
            fontSize: UiKit.ButtonTextSize);
        label.raycastTarget = false;
        MainUi.FitOneLine(label, 16);
        face.gameObject.AddComponent<BoxCollider2D>().size = size;
        face.gameObject.AddComponent<ExtraFunction>();
        face.gameObject.AddComponent<ColliderScript>();
    }

    /// <summary>The egg rocks harder and harder, swells and bursts at <see cref="BurstAt"/>; the hatchling then shows
    /// until <see cref="EndAt"/>.</summary>
    private static AnimatorController Timeline()
    {
        var rocks = new List<Keyframe<Vector3>> { Keyframe.At(0f, Vector3.zero) };
        var t = 0.08f;
        for (var i = 1; t < BurstAt - 0.1f; i++, t += 0.08f)
        {
            rocks.Add(Keyframe.At(t, new Vector3(0f, 0f, (i % 2 == 0 ? -1f : 1f) * (4f + (i * 1.6f)))));
        }

        rocks.Add(Keyframe.At(BurstAt, Vector3.zero));
        var clip = new AnimationClip("Spawning")
            .SetCurve("Img_EGG", "Transform", "localEulerAngles", [.. rocks])
            .SetCurve("Img_EGG", "Transform", "localScale", Keyframe.At(0f, Vector3.one), Keyframe.At(BurstAt - 0.2f, Vector3.one),
                Keyframe.At(BurstAt, new Vector3(1.2f, 1.2f, 1f)))
            .SetCurve("Img_EGG", "GameObject", "active", Keyframe.At(0f, true), Keyframe.At(BurstAt, false))
            .AddEvent(BurstAt, nameof(EvolAndSpawningScript.SpawnParticle))
            .AddEvent(BurstAt, nameof(EvolAndSpawningScript.GetImgForSpawn))
            .AddEvent(EndAt, nameof(EvolAndSpawningScript.CameraToMain));
        clip.length = EndAt;

        var controller = new AnimatorController("HatchCutScene").AddTrigger(Bar_EggTimeScript.SpawnTrigger);
        var layer = controller.AddLayer();
        var wait = layer.AddState("Wait");
        var play = layer.AddState("Spawning", clip);
        layer.defaultState = wait;
        wait.AddTransition(play).If(Bar_EggTimeScript.SpawnTrigger);
        controller.Validate();
        return controller;
    }
}
