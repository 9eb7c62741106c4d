using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's advertising panels: the gold bomb and the explanation of videos, both hidden until
/// opened (the explanation from the gold-bomb panel's "?" button).</summary>
internal static class MainAdParts
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        var explanation = MainAdExplanation.Build(canvas);
        parts.GoldBombPanel = MainGoldBombPanel.Build(canvas, explanation);

        // Opened from the free-rewards panel too, so both draw over it.
        Above(parts.GoldBombPanel, MainFreePanel.SortingOrder + 1);
        Above(explanation, MainFreePanel.SortingOrder + 2);

        // Opened from the gold-bomb panel, the explanation draws over it.
        explanation.transform.SetAsLastSibling();
    }

    private static void Above(GameObject panel, int order)
    {
        var layer = panel.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = order;
    }
}
