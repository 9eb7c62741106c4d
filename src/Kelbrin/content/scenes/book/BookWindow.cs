using Kelbrin.Content.Scenes.Main;

namespace Kelbrin.Content.Scenes.Book;

/// <summary>The main screen's book window template "book".</summary>
internal static class BookWindow
{
    public static GameObject Build() => MainWindows.Window("book", ScreenTexts.In(ScreenTexts.Book));
}
