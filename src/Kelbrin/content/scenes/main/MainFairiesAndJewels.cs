using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the nine fairies and the eight jewel ornaments.</summary>
internal static class MainFairiesAndJewels
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
    }
}
