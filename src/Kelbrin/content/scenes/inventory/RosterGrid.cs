using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Inventory;

/// <summary>
/// The roster grid any screen can place: a clipped scroll view holding the grid object (tagged
/// <see cref="InventoryManager.BoxesTag"/>, with the <see cref="InventoryManager"/>) and its 30 boxes in slot order,
/// left to right and top to bottom. Each box is a button with its <see cref="Inven_Box"/>, the picture
/// "Inven_Image" as its first child, a level label and the selection frame. The screen wires the detail texts.
/// </summary>
internal static class RosterGrid
{
    public const string ViewName = "RosterView";
    public const string GridName = "Inventory";

    /// <summary>What a screen needs of the grid it placed.</summary>
    public sealed record Parts(InventoryManager Grid, ScrollRect Scroll, RectTransform Viewport);

    /// <param name="parent">Where the scroll view goes.</param>
    /// <param name="position">The view's centre.</param>
    /// <param name="view">The visible size; rows that do not fit scroll.</param>
    /// <param name="columns">Boxes per row.</param>
    /// <param name="cell">A box's side.</param>
    /// <param name="gap">Space between boxes and around them.</param>
    public static Parts Build(Component parent, Vector2 position, Vector2 view, int columns, float cell, float gap)
    {
        UiKit.Panel(parent, ViewName + "Panel", position, view + new Vector2(28f, 28f)).raycastTarget = false;
        var backing = SceneKit.Box(parent, ViewName, position, view, new Color(0.55f, 0.42f, 0.3f, 0.12f));
        backing.gameObject.AddComponent<RectMask2D>();
        var viewport = backing.rectTransform;

        const int slots = ControlTowerScript.RosterSize;
        var rows = (slots + columns - 1) / columns;
        var width = (columns * cell) + ((columns + 1) * gap);
        var height = (rows * cell) + ((rows + 1) * gap);
        var content = SceneKit.Element(backing, GridName, new Vector2(0f, view.y / 2f), new Vector2(width, height));
        content.pivot = new Vector2(0.5f, 1f);
        content.gameObject.tag = InventoryManager.BoxesTag;

        // The boxes are made before the grid's component, so the grid finds its icons when it wakes.
        for (var i = 0; i < slots; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var x = (-width / 2f) + gap + (cell / 2f) + (column * (cell + gap));
            var y = -(gap + (cell / 2f) + (row * (cell + gap)));
            Box(content, i, new Vector2(x, y), cell);
        }

        var grid = content.gameObject.AddComponent<InventoryManager>();
        var scroll = backing.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.scrollSensitivity = cell / 2f;
        return new Parts(grid, scroll, viewport);
    }

    private static void Box(RectTransform content, int slot, Vector2 position, float cell)
    {
        var face = SceneKit.Picture(content, "Box" + slot.ToString("00", CultureInfo.InvariantCulture), position,
            new Vector2(cell, cell), RosterArt.Box);
        face.type = Image.Type.Sliced;
        if (face.sprite is null)
        {
            face.color = new Color(0.95f, 0.89f, 0.75f, 1f);
        }

        var icon = SceneKit.Element(face, InventoryManager.IconName, new Vector2(0f, 9f), new Vector2(cell - 34f, cell - 34f))
            .gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.color = new Color(0f, 0f, 0f, 0f);

        var level = UiKit.Body(face, "Level", new Vector2(0f, (-cell / 2f) + 15f), new Vector2(cell - 16f, 24f), string.Empty,
            TextAnchor.MiddleCenter, 16);
        level.raycastTarget = false;

        var frame = SceneKit.Picture(face, "Selected", Vector2.zero, new Vector2(cell + 6f, cell + 6f), RosterArt.Selected);
        frame.type = Image.Type.Sliced;
        frame.raycastTarget = false;
        if (frame.sprite is null)
        {
            frame.color = new Color(1f, 0.79f, 0.24f, 0.5f);
        }

        frame.gameObject.SetActive(false);

        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.interactable = false;
        var box = face.gameObject.AddComponent<Inven_Box>();
        box.levelText = level;
        box.selectedFrame = frame.gameObject;
        button.onClick.AddPersistentListener(box, nameof(Inven_Box.Call_InventoryManager));
    }
}
