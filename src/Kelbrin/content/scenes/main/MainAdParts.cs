using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

internal static class MainAdParts
{
    public static void Build(Canvas canvas, MainParts parts)
    {
    }
}
