using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the play field's ground, walls and out-of-map catcher, the target spawner and its counter.</summary>
internal static class MainField
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
    }
}
