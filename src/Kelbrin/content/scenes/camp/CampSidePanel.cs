using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Camp;

/// <summary>
/// The team screen's side panel: the selected dinosaur's picture and numbers (the roster's detail panel), the battle's
/// map and stage ("ADVENTURE" and the boss in a boss battle), and over the picture a world handle that lifts a copy of
/// it to drag onto a team place.
/// </summary>
internal static class CampSidePanel
{
    public const string DragSourceName = "DragSource";
    public const int DragOrder = 40;

    private static readonly Vector2 s_centre = new(445f, -40f);
    private static readonly Vector2 s_picture = new(0f, 150f);
    private const float PictureSide = 180f;

    public static void Build(Canvas canvas, InventoryManager grid)
    {
        var panel = UiKit.Panel(canvas, "SidePanel", s_centre, new Vector2(370f, 560f));
        panel.raycastTarget = false;
        var side = RosterDetails.Build(panel, grid, s_picture, PictureSide, -165f, 40f, 330f);

        // The level line is the one both write alike; with it the side picture also writes the map line.
        side.level = grid.level;
        side.MapName = ScreenFrame.Body(panel, "MapName", new Vector2(-80f, -210f), new Vector2(170f, 36f), string.Empty, TextAnchor.MiddleLeft, 22);
        side.StageLv = ScreenFrame.Body(panel, "StageLv", new Vector2(90f, -210f), new Vector2(150f, 36f), string.Empty, TextAnchor.MiddleRight, 22);
        DragSource();
    }

    private static void DragSource()
    {
        var source = new GameObject(DragSourceName);
        source.transform.position = CampLayout.World(s_centre + s_picture);
        var side = PictureSide / CampLayout.UnitsPerWorld;
        source.AddComponent<BoxCollider2D>().size = new Vector2(side, side);
        source.AddComponent<SelectDinoInCamp>();

        var copy = new GameObject("DragPicture");
        copy.transform.SetParent(source.transform, false);
        copy.AddComponent<SpriteRenderer>().sortingOrder = DragOrder;
        copy.AddComponent<CampImgInstance>();
        copy.SetActive(false);
    }
}
