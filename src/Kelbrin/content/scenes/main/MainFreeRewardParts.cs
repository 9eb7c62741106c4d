using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

internal static class MainFreeRewardParts
{
    public static void Build(Canvas canvas, MainParts parts)
    {
    }
}
