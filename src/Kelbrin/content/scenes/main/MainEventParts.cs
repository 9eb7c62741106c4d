using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

internal static class MainEventParts
{
    public static void Build(Canvas canvas, MainParts parts)
    {
    }
}
