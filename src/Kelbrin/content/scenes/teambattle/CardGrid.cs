/*
 * Builds the scrolling card inventory: a masked view, one tall content element, and for each of
 * five rarities a title, an inactive cell template and an InventoryGroup row. Build first learns
 * how many cards each rarity has, because the content height and the position of each later row
 * depend on it. It then walks down the content with a running y, handing each row its template
 * from CellTemplate. The rarity index ties everything together: it is cast to CharacterClass and
 * also picks the title text, the colour and the frame art, so those must share one order.
 */
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>
/// The card grid: a clipped scroll view holding the five rarity rows, each under its title, with the cells a row makes
/// from the shared cell template. A cell is a button on the rarity's frame: the face, the lock of a line not owned yet,
/// the level and, along the bottom, the count bar with "count / need".
/// </summary>
internal static class CardGrid
{
    public const int Columns = 8;
    public const float Cell = 66f;
    /// <summary>
    /// Distance between cell centres; with 66-unit cells it leaves a gap of 6. Eight columns take
    /// 576 units, and a narrower view would clip the outer cells.
    /// </summary>
    public const float Step = 72f;
    public const float Header = 34f;

    /// <summary>
    /// Returns the rows in rarity order, index 0 first, already active and configured.
    /// </summary>
    public static List<InventoryGroup> Build(Component parent, Vector2 position, Vector2 view)
    {
        // Dark behind the cards, so the rarity colours of the titles and frames read.
        MainUi.DarkPanel(parent, "CardViewPanel", position, view + new Vector2(28f, 28f)).raycastTarget = false;
        var backing = SceneKit.Box(parent, "CardView", position, view, new Color(0f, 0f, 0f, 0.15f));
        backing.gameObject.AddComponent<RectMask2D>();

        // Stand by for when no database instance exists, so the layout still gets a plausible
        // height. With a database each entry is replaced below, and a null class list counts as 0.
        var counts = new[] { 8, 8, 12, 5, 4 };
        if (Kelbrin.State.Z_DataBase.instance is { } db && db)
        {
            for (var r = 0; r < counts.Length; r++)
            {
                counts[r] = InventoryGroup.ClassList(db, (CharacterClass)r)?.Count ?? 0;
            }
        }

        // Rounds up to whole lines, with at least one for an empty rarity. The starting counts 8,
        // 8, 12, 5, 4 give 1 + 1 + 2 + 1 + 1 = 6 lines, and a height of 5 × 34 + 6 × 72 + 16 =
        // 618.
        var lines = counts.Sum(c => Math.Max(1, (c + Columns - 1) / Columns));
        var height = (counts.Length * Header) + (lines * Step) + 16f;
        var content = SceneKit.Element(backing, "CardRows", new Vector2(0f, view.y / 2f), new Vector2(view.x, height));
        // With the pivot on the top edge, the content's position at half the view height lines its
        // top up with the view's top, and rows are placed at negative y from there.
        content.pivot = new Vector2(0.5f, 1f);

        // Templates hang off the parent, not the scrolled content, so they add nothing to the rows
        // and do not move with them.
        var templates = SceneKit.Element(parent, "CardTemplates", new Vector2(0f, -2000f), new Vector2(10f, 10f));
        var rows = new List<InventoryGroup>();
        var y = -8f;
        for (var r = 0; r < counts.Length; r++)
        {
            var title = MainUi.Text(content, "RowTitle" + r, new Vector2(0f, y - (Header / 2f)),
                new Vector2(view.x - 24f, Header), ScreenTexts.In(CardTexts.Rarities[r]), 22, TextAnchor.MiddleLeft);
            title.color = CardFrameArt.RarityColors[r];
            title.raycastTarget = false;
            y -= Header;

            var template = CellTemplate(templates, r);
            // The element is one step high and centred on the row's first line, even when the
            // cards need more lines. The first title takes y from -8 to -42, so the first row is
            // centred at -78.
            var rowObject = SceneKit.Element(content, "InventoryGroup_" + (CharacterClass)r, new Vector2(0f, y - (Step / 2f)),
                new Vector2(Columns * Step, Step)).gameObject;
            // Switched off while the component is added and filled in, so that its activation
            // finds the class, columns, step and template already set.
            rowObject.SetActive(false);
            var row = rowObject.AddComponent<InventoryGroup>();
            row.groupClass = (CharacterClass)r;
            row.columns = Columns;
            row.cellStep = Step;
            row.dinoBoxTemplate = template;
            rowObject.SetActive(true);
            rows.Add(row);
            // Must use the same rounding and minimum as the height sum above, or the later rows
            // drift away from the content's end.
            y -= Math.Max(1, (counts[r] + Columns - 1) / Columns) * Step;
        }

        var scroll = backing.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = backing.rectTransform;
        scroll.horizontal = false;
        scroll.scrollSensitivity = Step / 2f;
        return rows;
    }

    private static GameObject CellTemplate(Component parent, int rarity)
    {
        var face = SceneKit.Picture(parent, "CardCell_" + rarity, Vector2.zero, new Vector2(Cell, Cell), CardFrameArt.PathOf(rarity));
        face.type = Image.Type.Sliced;
        // Without frame art the cell gets a plain dark colour, so it stays visible as a tile.
        if (face.sprite is null)
        {
            face.color = new Color(0.2f, 0.16f, 0.25f, 1f);
        }

        // The face fills the frame; the level and the count bar lie on it, so each label sits whole on one picture.
        var icon = SceneKit.Element(face, "DinoImage", Vector2.zero, new Vector2(Cell - 8f, Cell - 8f)).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var locked = SceneKit.Picture(face, "UnlockImage", new Vector2(20f, 20f), new Vector2(18f, 18f), BossArt.Lock);
        locked.preserveAspect = true;
        locked.raycastTarget = false;
        var level = MainUi.Text(face, "lvText", new Vector2(-2f, 20f), new Vector2(Cell - 12f, 18f), string.Empty, 12, TextAnchor.MiddleLeft);
        level.raycastTarget = false;

        // The bar comes before the count text, which is a sibling at the same position; later
        // siblings draw on top, so the text stays readable over the fill.
        var bar = SceneKit.Box(face, "CountBar", new Vector2(0f, -20f), new Vector2(Cell - 8f, 18f), new Color(0f, 0f, 0f, 0.6f));
        bar.raycastTarget = false;
        var fill = SceneKit.Picture(bar, "fill_Img", Vector2.zero, new Vector2(Cell - 10f, 16f), BookArt.BarFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var need = MainUi.Text(face, "needNumber_t", new Vector2(0f, -20f), new Vector2(Cell - 12f, 16f), string.Empty, 12,
            TextAnchor.MiddleCenter);
        need.raycastTarget = false;
        foreach (var t in new[] { level, need })
        {
            t.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.8f);
        }

        // The button sits on the frame itself. The parts above it have raycastTarget off, so a
        // press anywhere on the cell lands on the face.
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var cell = face.gameObject.AddComponent<Z_InvenDinoEach>();
        cell.DinoImage = icon;
        cell.UnlockImage = locked;
        cell.lvText = level;
        cell.fill_Img = fill;
        cell.needNumber_t = need;
        button.onClick.AddPersistentListener(cell, nameof(Z_InvenDinoEach.OnPress));
        // Stays inactive so the template itself is not shown or pressed; a cell made from it has
        // to be switched on.
        face.gameObject.SetActive(false);
        return face.gameObject;
    }
}
