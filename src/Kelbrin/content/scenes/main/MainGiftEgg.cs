using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's gift egg: its countdown bar, the offer pop-up and the explanation.</summary>
internal static class MainGiftEgg
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        _ = canvas;
        _ = parts;
    }
}
