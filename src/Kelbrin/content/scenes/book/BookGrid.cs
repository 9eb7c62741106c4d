using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Book;

/// <summary>The book grid: a scroll view holding "Book_Panel", whose 200 children are the cells in species order
/// (each the species' framed icon). The cells are placed once here; no layout runs while scrolling.</summary>
internal static class BookGrid
{
    public const string PanelName = "Book_Panel";
    public const float Gap = 8f;

    public static DinoBookManager Build(Component parent, Vector2 position, Vector2 viewportSize, float cellSize)
    {
        var view = SceneKit.Box(parent, "BookScroll", position, viewportSize, new Color(0.17f, 0.13f, 0.21f, 0.55f));
        view.gameObject.AddComponent<RectMask2D>();
        var columns = Math.Max(1, (int)((viewportSize.x - Gap) / (cellSize + Gap)));
        var rows = (ControlTowerScript.BookSize + columns - 1) / columns;
        var step = cellSize + Gap;
        var size = new Vector2(viewportSize.x, (rows * step) + Gap);
        var content = SceneKit.Element(view, PanelName, new Vector2(0f, viewportSize.y / 2f), size);
        content.pivot = new Vector2(0.5f, 1f);
        var left = -((columns * step) - Gap) / 2f;
        for (var i = 0; i < ControlTowerScript.BookSize; i++)
        {
            var x = left + (cellSize / 2f) + ((i % columns) * step);
            var y = -(Gap + (cellSize / 2f) + ((i / columns) * step));
            Cell(content, i, new Vector2(x, y), cellSize);
        }

        var grid = content.gameObject.AddComponent<DinoBookManager>();
        if (Z_SpeciesManager.instance is { } icons && icons)
        {
            grid.bookImgOpen = icons.BookIcon_open;
            grid.bookImgClosed = icons.BookIcon_closed;
        }

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = step / 2f;
        return grid;
    }

    private static void Cell(RectTransform content, int species, Vector2 position, float size)
    {
        // The book icons carry their own framed tile, so the cell is just its icon.
        var icon = SceneKit.Element(content, "Cell" + species.ToString(CultureInfo.InvariantCulture), position,
            new Vector2(size, size)).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.gameObject.AddComponent<Z_BookBtnEach>().DinoImage = icon;
    }
}
