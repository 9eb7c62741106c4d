using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the auto-attack switch, the boost panel and button, and the anti-macro guard.</summary>
internal static class MainAutoAndGuard
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
    }
}
