using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's world canvas tagged "MainCanvas": 72 canvas units per world unit, so the main panel's
/// 1280 × 720 units fill the camera's view at (0, 0) and the settings panel fills it 30 units lower.</summary>
internal static class MainCanvasBuilder
{
    public const float UnitsPerWorldUnit = 72f;

    public static Canvas Build()
    {
        var go = new GameObject("MainCanvas") { tag = "MainCanvas" };
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(1280f, 720f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 10;
        go.transform.position = Vector3.zero;
        go.transform.localScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f);
        return canvas;
    }
}
