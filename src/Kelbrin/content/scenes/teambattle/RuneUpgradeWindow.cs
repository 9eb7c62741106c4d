/*
 * Builds the hidden window for inspecting and merging a rune, and connects it to the rune manager.
 * Build makes the cover, then UpgradeCard and MergePanel each return the component that owns their
 * half, and both are stored on the manager. The small helpers create the texts and pictures that
 * these components keep references to. The merge buttons call the merge component directly, while
 * the close button calls the manager.
 */
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The window a selected rune opens, over a dimmed cover: the upgrade card on the left (pictures, count,
/// level, the equip and holding ability rows) and the merge panel on the right (the rune beside the next one, the
/// merge count with Min, −, +, Max, and the merge button), with a close button.</summary>
internal static class RuneUpgradeWindow
{
    /// <summary>
    /// Sets two fields on the manager itself but only returns the cover, which the caller must
    /// store as the manager's panel.
    /// </summary>
    public static GameObject Build(Canvas canvas, InventoryManager_Rune runes)
    {
        var cover = SceneKit.Box(canvas, "RuneUpgradePanel", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.55f));
        var window = UiKit.Panel(cover, "Window", new Vector2(0f, -10f), new Vector2(1140f, 620f));
        runes.Slot_Rune_Upgrade = UpgradeCard(window);
        runes.Slot_Merge_NextRune = MergePanel(window);
        ScreenFrame.TextButton(window, "CloseBtn", new Vector2(0f, -262f), new Vector2(220f, 62f), ScreenTexts.In(RuneTexts.Close),
            runes, nameof(InventoryManager_Rune.CloseUpgradePanel));
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    /// <summary>
    /// Builds the left half. Count and level values start empty; the returned component holds the
    /// references through which they are filled.
    /// </summary>
    private static Slot_Rune_Inventory_Upgrade UpgradeCard(Component window)
    {
        var root = SceneKit.Element(window, "Slot_Rune_Upgrade", new Vector2(-290f, 0f), new Vector2(540f, 600f));
        var card = root.gameObject.AddComponent<Slot_Rune_Inventory_Upgrade>();
        var pictures = RuneCardPictures.Build(root, "Card", new Vector2(-140f, 170f), new Vector2(150f, 175f));
        (card.card_img, card.grade_img, card.rune_img, card.stars_img) = (pictures.Card, pictures.Grade, pictures.Rune, pictures.Stars);

        Caption(root, "CountTitle", new Vector2(90f, 220f), RuneTexts.Count);
        card.runeCount_t = Value(root, "RuneCount", new Vector2(90f, 180f));
        Caption(root, "LevelTitle", new Vector2(90f, 130f), RuneTexts.Level);
        card.runeLv_t = Value(root, "RuneLv", new Vector2(90f, 90f));

        card.EquipEffect = AbilityRow(root, "EquipEffect", 40f, RuneTexts.Equipped);
        card.HoldingEffect = AbilityRow(root, "HoldingEffect", -100f, RuneTexts.Held);
        return card;
    }

    /// <summary>
    /// Makes a caption with four boxes beneath it and returns them from left to right. The box
    /// centres are at -186, -62, 62 and 186, so boxes 114 wide stand 10 apart. They sit 66 below
    /// the caption: the row at y = 40 has its boxes at -26.
    /// </summary>
    private static Slot_Rune_Abillity_Number[] AbilityRow(Component root, string name, float y, string[] title)
    {
        Caption(root, name + "Title", new Vector2(0f, y), title, 480f);
        var row = new Slot_Rune_Abillity_Number[4];
        for (var i = 0; i < row.Length; i++)
        {
            var box = SceneKit.Box(root, name + "_" + i, new Vector2(-186f + (i * 124f), y - 66f), new Vector2(114f, 86f), new Color(0.9f, 0.86f, 0.8f, 1f));
            box.raycastTarget = false;
            var ability = box.gameObject.AddComponent<Slot_Rune_Abillity_Number>();
            // Title, current and next value stack at 26, 0 and -26; at 24 high each, they fit the
            // box of 86 without touching.
            ability.abillity_title_t = Small(box, "Title", new Vector2(0f, 26f));
            ability.cur_value_t = Small(box, "Current", new Vector2(0f, 0f));

            // Rune abilities have no values yet.
            ability.cur_value_t.text = "-";
            ability.next_value_t = Small(box, "Next", new Vector2(0f, -26f));
            row[i] = ability;
        }

        return row;
    }

    /// <summary>
    /// Builds the right half. Entry 0 is the selected rune and entry 1 the one it merges into, and
    /// the same entry numbers index the component's arrays.
    /// </summary>
    private static Slot_Rune_Inventory_Merge MergePanel(Component window)
    {
        var root = SceneKit.Element(window, "Slot_Merge_NextRune", new Vector2(280f, 0f), new Vector2(540f, 600f));
        var merge = root.gameObject.AddComponent<Slot_Rune_Inventory_Merge>();
        Caption(root, "Hint", new Vector2(0f, 262f), RuneTexts.MergeHint, 500f);
        MergeCard(root, merge, 0, new Vector2(-130f, 0f));
        // The next rune's card and its two labels get a parent of their own, so they can be hidden
        // together. That parent already stands at x = 130, so its card is placed at zero.
        var next = SceneKit.Element(root, "NextRune", new Vector2(130f, 0f), new Vector2(240f, 330f));
        MergeCard(next, merge, 1, Vector2.zero);
        merge.nextCard = next.gameObject;
        var arrow = SceneKit.Label(root, "Arrow", new Vector2(0f, 140f), new Vector2(40f, 40f), "▶", 30, TextAnchor.MiddleCenter, UiKit.Ink);
        arrow.raycastTarget = false;
        // Centred at (130, 140), exactly where the next rune's card is, so the two are
        // alternatives: one should be hidden while the other shows. The card is the one visible at
        // first.
        merge.noNextNotice = Caption(root, "Highest", new Vector2(130f, 140f), RuneTexts.Highest, 230f).gameObject;
        merge.noNextNotice.SetActive(false);

        // One entry per button, in the order of the x positions below; the two lists must keep the
        // same length and order. Min and Max are translated, while the signs need no translation.
        var row = new (string Name, string Label, string Method)[]
        {
            ("Min", ScreenTexts.In(RuneTexts.Min), nameof(Slot_Rune_Inventory_Merge.Merge_Rune_Min)),
            ("Minus", "-", nameof(Slot_Rune_Inventory_Merge.Merge_Rune_Minus)),
            ("Plus", "+", nameof(Slot_Rune_Inventory_Merge.Merge_Rune_Plus)),
            ("Max", ScreenTexts.In(RuneTexts.Max), nameof(Slot_Rune_Inventory_Merge.Merge_Rune_Max)),
        };
        // The wide step from -110 to 110 leaves room for the count box. That box spans -55 to 55
        // and the inner buttons end at -67 and 67, so 12 units stay free on each side.
        float[] xs = [-205f, -110f, 110f, 205f];
        for (var i = 0; i < row.Length; i++)
        {
            var button = ScreenFrame.TextButton(root, row[i].Name, new Vector2(xs[i], -120f), new Vector2(86f, 62f), row[i].Label, merge, row[i].Method);
            Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(ScreenFrame.LabelOf(button), 12);
        }

        var countBox = SceneKit.Box(root, "MergeCount", new Vector2(0f, -120f), new Vector2(110f, 62f), Color.white);
        countBox.raycastTarget = false;
        merge.mergeCountText = SceneKit.Label(countBox, "Text", Vector2.zero, new Vector2(100f, 56f), "0", 30, TextAnchor.MiddleCenter, UiKit.Ink);
        ScreenFrame.TextButton(root, "MergeBtn", new Vector2(0f, -198f), new Vector2(240f, 64f), ScreenTexts.In(RuneTexts.Merge), merge,
            nameof(Slot_Rune_Inventory_Merge.MergeRune));
        return merge;
    }

    /// <summary>
    /// Fills one entry of the merge component's arrays. It does not create them, so they must exist
    /// with at least two places once the component has been added, or the assignment throws.
    /// </summary>
    private static void MergeCard(Component parent, Slot_Rune_Inventory_Merge merge, int entry, Vector2 at)
    {
        var pictures = RuneCardPictures.Build(parent, "Card" + entry, at + new Vector2(0f, 140f), new Vector2(120f, 140f));
        (merge.card_img[entry], merge.grade_img[entry], merge.rune_img[entry], merge.stars_img[entry]) =
            (pictures.Card, pictures.Grade, pictures.Rune, pictures.Stars);
        merge.runeLv_t[entry] = SceneKit.Label(parent, "RuneLv" + entry, at + new Vector2(0f, 48f), new Vector2(230f, 30f), string.Empty, 20,
            TextAnchor.MiddleCenter, UiKit.Ink);
        merge.runeCount_t[entry] = SceneKit.Label(parent, "RuneCount" + entry, at + new Vector2(0f, 16f), new Vector2(230f, 30f), string.Empty, 20,
            TextAnchor.MiddleCenter, UiKit.Ink);
    }

    /// <summary>
    /// A translated heading. It returns the text so that a caller can keep hold of it, as the
    /// highest-rune notice does; the wider captions pass their own width.
    /// </summary>
    private static UIText Caption(Component parent, string name, Vector2 at, string[] text, float width = 170f)
    {
        var t = ScreenFrame.Body(parent, name, at, new Vector2(width, 36f), ScreenTexts.In(text), TextAnchor.MiddleCenter, 22);
        Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(t, 12);
        return t;
    }

    private static UIText Value(Component parent, string name, Vector2 at) =>
        SceneKit.Label(parent, name, at, new Vector2(170f, 40f), string.Empty, 30, TextAnchor.MiddleCenter, UiKit.Ink);

    private static UIText Small(Component parent, string name, Vector2 at) =>
        SceneKit.Label(parent, name, at, new Vector2(106f, 24f), string.Empty, 16, TextAnchor.MiddleCenter, UiKit.Ink);
}
