using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The nest button's highlight while eggs wait, and the hint shown while the nest is empty.</summary>
internal static class MainNestHints
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        _ = canvas;
        _ = parts;
    }
}
