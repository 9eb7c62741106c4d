namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Book": the book, with its back button to the hub the player came from.</summary>
public static class BookSceneBuilder
{
    public const string Name = "Book";

    public static void Build() => ScreenFrame.HubScreen(ScreenTexts.Book, currency: false);
}
