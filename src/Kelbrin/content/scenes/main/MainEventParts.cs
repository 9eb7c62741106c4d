using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's events: the event panel with its notices and seasonal cards, the gift book, and the
/// hidden tap gifts in the backdrop.</summary>
internal static class MainEventParts
{
    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        MainEventPanel.Build(canvas);
        MainGiftBook.Build(canvas);
        MainHiddenGifts.Build();
    }
}
