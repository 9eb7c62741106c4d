/*
 * Builds the window that shows drawn runes and hands its parts to a new Z_GachaManager. Build
 * creates the manager and the cover, then calls Panel once per batch size; each call returns a
 * panel, its cards in draw order and its button group, which go into that size's fields on the
 * manager. The buttons call back into the same manager. Cover and panels all start inactive, so
 * showing a result takes both the cover and one panel.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Content.Tables;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The draw window over a dimmed cover: one panel per batch size (1 card; 11 in rows of six and five; 55 in
/// five rows of eleven), each with its re-draw buttons (the same batch again, and close).</summary>
internal static class RuneGachaWindow
{
    /// <summary>
    /// Returns the manager rather than the window, since the draw buttons on the inventory pages
    /// need it as their target.
    /// </summary>
    public static Z_GachaManager Build(Canvas canvas)
    {
        // The manager sits on an object of its own, outside the cover, so hiding the window does
        // not deactivate it.
        var manager = new GameObject("Z_GachaManager").AddComponent<Z_GachaManager>();
        manager.GachaRate = GachaRateTable.Rates;
        var cover = SceneKit.Box(canvas, "GachaWindow", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.6f));
        var window = UiKit.Panel(cover, "Window", new Vector2(0f, -6f), new Vector2(1240f, 690f));
        ScreenFrame.Title(window, "Title", new Vector2(0f, 300f), new Vector2(600f, 60f), ScreenTexts.In(RuneTexts.Results));
        manager.GachaWindow = cover.gameObject;

        (manager.GachaPanel1, manager.slot_Rune_Gachas1, manager.GachaReBtns1) = Panel(window, manager, 1, 1, 150f, 0f);
        (manager.GachaPanel11, manager.slot_Rune_Gachas11, manager.GachaReBtns11) = Panel(window, manager, 11, 6, 104f, 120f);
        (manager.GachaPanel55, manager.slot_Rune_Gachas, manager.GachaReBtns55) = Panel(window, manager, 55, 11, 88f, 96f);
        cover.gameObject.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Lays out one batch. The card argument is the side of a square card and pitch is the distance
    /// between card centres, so 11 cards of 104 at pitch 120 stand 16 apart. A single card needs no
    /// pitch and passes 0.
    /// </summary>
    private static (GameObject Panel, Slot_Rune_Gacha[] Cards, GameObject ReButtons) Panel(Component window, Z_GachaManager manager,
        int size, int columns, float card, float pitch)
    {
        var name = "GachaPanel" + size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var panel = SceneKit.Element(window, name, Vector2.zero, new Vector2(1240f, 690f));
        // Division rounded up: 11 cards in 6 columns give 16 / 6 = 2 rows, and 55 in 11 give 65 /
        // 11 = 5.
        var rows = (size + columns - 1) / columns;
        // Centres the rows on y = 30, which leaves room for the buttons at -290. Two rows at pitch
        // 120 stand at 90 and -30.
        var top = 30f + ((rows - 1) * pitch / 2f);
        var cards = new Slot_Rune_Gacha[size];
        for (var i = 0; i < size; i++)
        {
            var row = i / columns;
            // A short last row is centred by its own length. For 11 cards, row 1 holds min(6, 11 -
            // 6) = 5, so its x runs from -240 to 240 while the full row above runs from -300 to
            // 300.
            var inRow = Math.Min(columns, size - (row * columns));
            var at = new Vector2(((i % columns) - ((inRow - 1) / 2f)) * pitch, top - (row * pitch));
            var pictures = RuneCardPictures.Build(panel, "Slot_Rune_Gacha_" + i, at, new Vector2(card, card), resultFrame: true);
            pictures.Card.raycastTarget = false;
            var slot = pictures.Card.gameObject.AddComponent<Slot_Rune_Gacha>();
            (slot.card_img, slot.grade_img, slot.rune_img, slot.stars_img) = (pictures.Card, pictures.Grade, pictures.Rune, pictures.Stars);
            // Lowers the star row from the default -0.2 of the card's height to -0.3; on the 150
            // card that is from -30 to -45.
            pictures.Stars.transform.localPosition = new Vector3(0f, -card * 0.3f, 0f);
            cards[i] = slot;
        }

        var buttons = SceneKit.Element(panel, "GachaReBtns" + size.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0f, -290f), new Vector2(600f, 70f));
        var again = UiKit.PlainButton(buttons, "AgainBtn", new Vector2(-140f, 0f), new Vector2(240f, 64f), ScreenTexts.In(RuneTexts.Again));
        again.onClick.AddPersistentListener(manager, nameof(Z_GachaManager.ReGacha), size);
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(again));
        ScreenFrame.TextButton(buttons, "CloseBtn", new Vector2(140f, 0f), new Vector2(240f, 64f), ScreenTexts.In(RuneTexts.Close), manager,
            nameof(Z_GachaManager.CloseGachaWindow));
        panel.gameObject.SetActive(false);
        return (panel.gameObject, cards, buttons.gameObject);
    }
}
