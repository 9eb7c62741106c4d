using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Book;

namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Book": the 200 cells in species order on the left, the large panel of the species last pressed
/// on the right (species 0 at first), and the back button to the hub the player came from.</summary>
public static class BookSceneBuilder
{
    public const string Name = "Book";

    public static void Build()
    {
        var canvas = ScreenFrame.HubScreen(ScreenTexts.Book, currency: false);
        canvas.gameObject.AddComponent<Z_BookManager>();

        // The panel first, so the cells find it registered when they wake.
        BookInfoPanel.Build(canvas, new Vector2(318f, -42f), 1.15f);
        BookGrid.Build(canvas, new Vector2(-305f, -42f), new Vector2(620f, 580f), 104f);
    }
}
