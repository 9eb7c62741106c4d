using Kelbrin.Content.Scenes.Main;

namespace Kelbrin.Content.Scenes.Book;

/// <summary>The main screen's book window template "book": the same grid "Book_Panel" and large panel as the "Book"
/// screen, smaller, between the title and the close button.</summary>
internal static class BookWindow
{
    public static GameObject Build()
    {
        var window = MainWindows.Window("book", ScreenTexts.In(ScreenTexts.Book));
        var face = window.GetComponent<Platform.UI.Image>()!;
        BookInfoPanel.Build(face, new Vector2(205f, 0f), 0.8f);
        BookGrid.Build(face, new Vector2(-215f, 0f), new Vector2(420f, 390f), 88f);
        return window;
    }
}
