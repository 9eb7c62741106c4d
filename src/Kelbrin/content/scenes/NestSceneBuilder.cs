using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Nest;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Nest": the five nest spots on the left, the selected egg with its hatch bar and buttons on the
/// right, the hatch cut-scene over everything, and the frame's back button to the main screen.</summary>
public static class NestSceneBuilder
{
    public const string Name = "Nest";

    /// <summary>Canvas units per world unit: the nest's 1280 × 720 units fill the camera's view.</summary>
    public const float UnitsPerWorldUnit = 72f;

    /// <summary>Draw order: the nest canvas, the eggs over it, the hatch cut-scene over both.</summary>
    public const int NestOrder = 20;

    public const int EggOrder = 25;
    public const int CutSceneOrder = 30;

    public static void Build()
    {
        ScreenFrame.HubScreen(ScreenTexts.Nest, currency: true, isHub: true);
        var canvas = NestCanvas("NestCanvas", NestOrder);
        canvas.gameObject.tag = "Nest";
        canvas.gameObject.AddComponent<EggSpawnSprites>().spawningDinos = Hatchlings();

        var side = NestSidePanel.BuildSide(canvas);
        var circle = NestSpotRing.Build(canvas, side.gameObject);
        var bar = NestSidePanel.BuildBar(canvas, side, circle);
        Hint(canvas);
        NestCutScene.Build(NestCanvas("CutSceneCanvas", CutSceneOrder), bar, side);
    }

    /// <summary>A world canvas filling the view: the bar and the cut-scene's skip are pressed over colliders, which
    /// live in the world, so the canvases do too.</summary>
    private static Canvas NestCanvas(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = order;
        go.transform.position = Vector3.zero;
        go.transform.localScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f);
        return canvas;
    }

    private static void Hint(Canvas canvas)
    {
        var at = new Vector2(NestSpotRing.NestAt.x, -282f);
        UiKit.Panel(canvas, "NestTxt", at, new Vector2(620f, 70f)).raycastTarget = false;
        var text = ScreenFrame.Body(canvas, "NestTxtText", at, new Vector2(590f, 62f), ScreenTexts.In(NestTexts.TapHint), fontSize: 20);
        text.raycastTarget = false;
    }

    /// <summary>The hatchlings by egg line: the first stage of each line, as it plays.</summary>
    private static Sprite?[] Hatchlings()
    {
        var sprites = new Sprite?[NestEggImages.LineCount];
        for (var line = 0; line < sprites.Length; line++)
        {
            sprites[line] = Resources.Load<Sprite>(DinoPlayArt.PathOf(line * 5));
        }

        return sprites;
    }
}
