using Kelbrin.Content.Templates;
using Kelbrin.Economy;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>The first scene's persistent managers of the scene flow: the loaders, the loading overlay and the
/// persistent canvas with its fades.</summary>
public static class FlowManagers
{
    /// <summary>Above every screen's canvas, below the loading overlay.</summary>
    public const int CanvasOrder = 800;

    public const float FadeSeconds = 0.5f;

    public static void Build(BootObjects objects)
    {
        ArgumentNullException.ThrowIfNull(objects);

        // The loaders ride on the persistent central state object, so every scene reaches them.
        objects.Tower.AddComponent<SubTowerScript>();
        UsefulManager.instance = objects.Tower.AddComponent<UsefulManager>();

        objects.Other.AddComponent<OtherManager>();
        objects.Other.AddComponent<SpawnLoadingScript>().loading = Resources.Load<GameObject>(FlowTemplates.Loading);

        new GameObject(nameof(AdManager)).AddComponent<AdManager>();
        new GameObject(nameof(DontDestroyThis)).AddComponent<DontDestroyThis>();
        new GameObject(nameof(Z_DontDestroy)).AddComponent<Z_DontDestroy>();
        BuildUsefulCanvas();
    }

    private static void BuildUsefulCanvas()
    {
        var canvas = SceneKit.ScreenCanvas("UsefulCanvas", CanvasOrder);
        var useful = canvas.gameObject.AddComponent<UsefulCanvas>();
        useful.FadeOut = Fade(canvas, "FadeOut", 0f, 1f);
        useful.FadeIn = Fade(canvas, "FadeIn", 1f, 0f);

        // The installation id, for the support screen to show; hidden on every other screen.
        var id = UiKit.Body(canvas, "userAddress_text", new Vector2(0f, -330f), new Vector2(900f, 30f), string.Empty,
            fontSize: 18);
        id.raycastTarget = false;
        id.gameObject.SetActive(false);
        useful.userAddress_text = id;
    }

    // A full-screen cover whose alpha runs from one value to the other each time it is switched on; it never takes
    // clicks.
    private static GameObject Fade(Canvas canvas, string name, float from, float to)
    {
        var cover = SceneKit.Box(canvas, name, Vector2.zero, new Vector2(6000f, 4000f), new Color(0.09f, 0.05f, 0.1f, from));
        cover.raycastTarget = false;
        var clip = new AnimationClip(name).SetCurve("", "Image", "color.a", Keyframe.At(0f, from),
            Keyframe.At(FadeSeconds, to));
        var controller = new AnimatorController(name);
        controller.AddLayer().AddState(name, clip);
        cover.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
