/*
 * Builds the inventory page for one rune kind: a grid of cards on the left and a draw panel on the
 * right. Build appends each card's slot to a list shared by both kinds, so the order of the Build
 * calls fixes the slots' places in it. A tap on a card goes to its own slot's SelectRune, and a
 * draw button goes to the shared Z_GachaManager with the kind as argument.
 */
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>One kind's page of the rune screen: its 35 cards in seven columns (each card's place is its rune number),
/// and its free-draw buttons for batches of 1, 11 and 55.</summary>
internal static class RuneInventoryPage
{
    public const int Columns = 7;
    public static readonly Vector2 CardSize = new(88f, 104f);
    /// <summary>
    /// Distance between card centres; with the card size above it leaves gaps of 8 across and 6
    /// down.
    /// </summary>
    private static readonly Vector2 s_pitch = new(96f, 110f);
    /// <summary>
    /// Keeps the grid clear of the draw panel: it spans x from -598 to 74, and the panel begins at
    /// 120.
    /// </summary>
    private static readonly Vector2 s_gridCentre = new(-262f, -47f);

    /// <summary>
    /// Kind 0 is power and any other value is named as speed. The list must be filled for kind 0
    /// first; slot n of kind k then sits at k * Capacity + n.
    /// </summary>
    public static GameObject Build(Canvas canvas, int kind, Z_GachaManager gacha, List<Slot_Rune_Inventory> slots)
    {
        var page = SceneKit.Element(canvas, kind == 0 ? "PowerPage" : "SpeedPage", Vector2.zero, new Vector2(1280f, 720f));
        var grid = SceneKit.Element(page, "Slot_Runes", s_gridCentre, new Vector2(Columns * s_pitch.x, 5 * s_pitch.y));
        var rows = (Z_SaveNLoad.SVData_Rune.Capacity + Columns - 1) / Columns;
        for (var n = 0; n < Z_SaveNLoad.SVData_Rune.Capacity; n++)
        {
            // Column and row are the remainder and quotient of n. With 35 cards, card 0 is at
            // (-288, 220), card 17 at (0, 0) and card 34 at (288, -220).
            var at = new Vector2(((n % Columns) - ((Columns - 1) / 2f)) * s_pitch.x, (((rows - 1) / 2f) - (n / Columns)) * s_pitch.y);
            slots.Add(Card(grid, kind, n, at));
        }

        DrawPanel(page, kind, gacha);
        return page.gameObject;
    }

    /// <summary>
    /// Builds one card and stores its kind and number on the slot, which is how SelectRune can tell
    /// which rune was tapped without a listener argument.
    /// </summary>
    private static Slot_Rune_Inventory Card(Component grid, int kind, int n, Vector2 at)
    {
        var pictures = RuneCardPictures.Build(grid, "Slot_Rune_" + n, at, CardSize);
        var slot = pictures.Card.gameObject.AddComponent<Slot_Rune_Inventory>();
        (slot.runeType, slot.runeNumber, slot.card_img, slot.grade_img, slot.rune_img, slot.stars_img) = (kind, n, pictures.Card, pictures.Grade, pictures.Rune, pictures.Stars);
        // The default rune picture would reach down to about -18 and overlap the star row, whose
        // top is near -15. At 44 units and y = 10 it ends at -12, and the stars still clear the
        // count bar at -30.
        pictures.Rune.rectTransform.sizeDelta = new Vector2(44f, 44f);
        pictures.Rune.transform.localPosition = new Vector3(0f, 10f, 0f);
        pictures.Stars.transform.localPosition = new Vector3(0f, -21f, 0f);

        var bar = SceneKit.Box(pictures.Card, "CountBar", new Vector2(0f, -40f), new Vector2(72f, 20f), new Color(0.23f, 0.17f, 0.25f, 0.85f));
        bar.raycastTarget = false;
        var fill = SceneKit.Picture(bar, "CountFill", Vector2.zero, new Vector2(72f, 20f), GameContent.WhiteSprite);
        // A deep green, so the light count keeps its contrast over the filled part too.
        fill.color = new Color(0.16f, 0.5f, 0.2f, 1f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // An empty bar matches the "0/5" text below; the slot holds both and they have to change
        // together.
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        slot.countFill_img = fill;
        var count = SceneKit.Label(bar, "RuneCount", Vector2.zero, new Vector2(70f, 20f), "0/5", 15, TextAnchor.MiddleCenter, UiKit.LightInk);
        count.raycastTarget = false;
        slot.runeCount_t = count;
        var level = SceneKit.Label(pictures.Card, "RuneLv", new Vector2(24f, 37f), new Vector2(30f, 20f), "0", 15, TextAnchor.MiddleRight, UiKit.Ink);
        level.raycastTarget = false;
        slot.runeLv_t = level;

        // The whole card is the button. The pictures, bar and labels on it have raycastTarget off
        // so that they do not take the tap themselves.
        var button = pictures.Card.gameObject.AddComponent<Button>();
        button.targetGraphic = pictures.Card;
        button.onClick.AddPersistentListener(slot, nameof(Slot_Rune_Inventory.SelectRune));
        return slot;
    }

    private static void DrawPanel(Component page, int kind, Z_GachaManager gacha)
    {
        var panel = UiKit.Panel(page, "GachaButtons", new Vector2(360f, 40f), new Vector2(480f, 220f));
        ScreenFrame.Title(panel, "Title", new Vector2(0f, 62f), new Vector2(440f, 56f), ScreenTexts.In(RuneTexts.FreeDraw));
        // Each size has its own method on the manager, since the listener's one argument is
        // already used for the kind.
        var batches = new[] { (1, nameof(Z_GachaManager.Gacha_Stone1)), (11, nameof(Z_GachaManager.Gacha_Stone11)), (55, nameof(Z_GachaManager.Gacha_Stone55)) };
        for (var i = 0; i < batches.Length; i++)
        {
            var (size, method) = batches[i];
            var label = "×" + size.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = UiKit.PlainButton(panel, "Gacha_Stone" + size, new Vector2((i - 1) * 150f, -30f), new Vector2(130f, 84f), label);
            button.onClick.AddPersistentListener(gacha, method, kind);
        }
    }
}
