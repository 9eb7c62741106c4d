using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the item dropper with the flying herb and its panels, the starter herb help and the item bar (potion, herb, meat and gold-herb buttons).</summary>
internal static class MainPickupsAndItems
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
    }
}
