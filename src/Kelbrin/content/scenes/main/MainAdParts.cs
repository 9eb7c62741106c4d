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
        MainGoldBombPanel.Build(canvas, explanation);

        // Opened from the gold-bomb panel, the explanation draws over it.
        explanation.transform.SetAsLastSibling();
    }
}
