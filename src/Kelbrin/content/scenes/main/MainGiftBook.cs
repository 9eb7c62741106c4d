/*
 * Lays out the gift book once and leaves it hidden until the button opens it. Build makes the
 * cover, the window and one shared RewardEgg, then calls Tile for each entry of
 * GiftBookTable.Days, whose day number alone fixes the tile's place. Each tile carries its own
 * RewardBook, which gets the day, the shared egg and the two marks, and receives the press.
 * Claiming and the switching of the marks are left to that component.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Economy.Events;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>
/// The gift book, opened by "GiftBookBtn" in the right column: a dimmed cover with the window "GiftBook", its note,
/// and the days of the book in rows of nine ("Day1" … "Day27"), each showing its gift; the book's one egg grant sits
/// on the hidden child "RewardEgg".
/// </summary>
internal static class MainGiftBook
{
    public const string ButtonName = "GiftBookBtn";
    public const string CoverName = "GiftBookCover";
    public const int Columns = 9;

    public static readonly Vector2 ButtonAt = new(578f, -80f);
    public static readonly Vector2 WindowSize = new(1200f, 640f);
    public static readonly Vector2 TileSize = new(118f, 152f);

    /// <summary>
    /// A tile is 118 × 152, so these steps leave 12 units between columns and 14 between rows. Nine
    /// columns take 8 × 130 + 118 = 1158 of the window's 1200; a tenth would not fit.
    /// </summary>
    private const float StepX = 130f;
    private const float StepY = 166f;
    private const float FirstRowY = 118f;

    public static void Build(Canvas canvas)
    {
        var cover = SceneKit.Box(canvas, CoverName, Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.55f));
        Layer(cover);
        var window = UiKit.Panel(cover, "GiftBook", Vector2.zero, WindowSize);
        // The opener sits on the canvas, not on the cover, which is hidden when Build ends.
        var open = canvas.gameObject.AddComponent<EventPanelSwitch>();
        open.panel = cover.gameObject;
        MainUi.IconButton(canvas, ButtonName, ButtonAt, MainUi.In(EventTexts.GiftBookButton), EventArt.Calendar, open, nameof(EventPanelSwitch.Open));

        MainUi.FitOneLine(ScreenFrame.Title(window, "Title", new Vector2(0f, 280f), new Vector2(700f, 56f), MainUi.In(EventTexts.GiftBook)), 22);
        var note = MainUi.Text(window, "Note", new Vector2(0f, 232f), new Vector2(1000f, 36f), MainUi.In(EventTexts.BookNote), 22);
        note.raycastTarget = false;
        MainUi.FitOneLine(note, 13);
        var close = window.gameObject.AddComponent<EventPanelSwitch>();
        close.panel = cover.gameObject;
        // Placed from the window's size, so it keeps to the upper right corner if that changes:
        // (556, 280) at 1200 × 640.
        var cross = ScreenFrame.TextButton(window, "CloseBtn", new Vector2((WindowSize.x / 2f) - 44f, (WindowSize.y / 2f) - 40f),
            new Vector2(56f, 52f), "X", close, nameof(EventPanelSwitch.Close));
        ScreenFrame.LabelOf(cross).fontSize = 24;

        // Has no size, as it only carries the component. The tiles keep a direct reference to it,
        // so they need not search for an inactive object.
        var eggHolder = SceneKit.Element(window, "RewardEgg", Vector2.zero, Vector2.zero);
        var egg = eggHolder.gameObject.AddComponent<RewardEgg>();
        eggHolder.gameObject.SetActive(false);

        var days = SceneKit.Element(window, "Days", new Vector2(0f, -20f), new Vector2(WindowSize.x, 520f));
        foreach (var day in GiftBookTable.Days)
        {
            // Days count from 1, while column and row are worked out from 0.
            var i = day.Day - 1;
            // Subtracting half of the last column centres the row, and the integer division picks
            // the row. Day 1 lands at (−520, 118), day 14 at (0, −48) and day 27 at (520, −214).
            var at = new Vector2(((i % Columns) - ((Columns - 1) / 2f)) * StepX, FirstRowY - ((i / Columns) * StepY));
            Tile(days, day, at, egg);
        }

        // Hidden last, once the tiles are in place, and moved to the end so that it follows the
        // canvas's other children.
        cover.transform.SetAsLastSibling();
        cover.gameObject.SetActive(false);
    }

    // Drawn as a group of its own, over the dinosaur's gauges, which sort above the main canvas.
    private static void Layer(Image cover)
    {
        var layer = cover.gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = MainStagePanel.SortingOrder;
    }

    private static void Tile(RectTransform days, GiftBookDay day, Vector2 at, RewardEgg egg)
    {
        var name = "Day" + day.Day.ToString(CultureInfo.InvariantCulture);
        // A sibling made before its tile, so it is drawn behind it and shows only as a rim of 7
        // units on each side. As a child of the tile it would cover the face.
        var ready = SceneKit.Picture(days, name + "Glow", at, TileSize + new Vector2(14f, 14f), EventArt.Ready);
        ready.raycastTarget = false;
        var tile = UiKit.Panel(days, name, at, TileSize);
        tile.color = ArtPalette.Hex("#FFF6DF");
        var button = tile.gameObject.AddComponent<Button>();
        button.targetGraphic = tile;
        // One per tile, since it holds the state of a single day; only the egg is shared among
        // them.
        var book = tile.gameObject.AddComponent<RewardBook>();
        (book.dayGift, book.rewardEggScrpt, book.readyMark) = (day.Day, egg, ready.gameObject);
        button.onClick.AddPersistentListener(book, nameof(RewardBook.GetReward));

        var title = MainUi.Text(tile, "Day", new Vector2(0f, 52f), new Vector2(TileSize.x - 12f, 28f),
            string.Format(CultureInfo.InvariantCulture, MainUi.In(EventTexts.Day), day.Day), 19);
        // The texts and pictures on a tile ignore the pointer, so that a press anywhere on it
        // reaches the tile's button.
        title.raycastTarget = false;
        MainUi.FitOneLine(title, 11);
        var icon = SceneKit.Picture(tile, "Icon", new Vector2(0f, 4f), new Vector2(62f, 62f), string.Empty);
        // The sprite is chosen by gift kind and may be null, as Icon passes on what OptionalSprite
        // returns.
        icon.sprite = Icon(day);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // For example, 1500 coins read "1,500" and 3 potions "x3".
        var amount = MainUi.Text(tile, "Amount", new Vector2(0f, -50f), new Vector2(TileSize.x - 10f, 30f), AmountText(day), 20);
        amount.raycastTarget = false;
        MainUi.FitOneLine(amount, 11);

        // Made after the icon, so the mark lies over its lower right part.
        var claimed = SceneKit.Picture(tile, "Claimed", new Vector2(32f, -14f), new Vector2(52f, 52f), EventArt.Claimed);
        claimed.raycastTarget = false;
        book.claimedMark = claimed.gameObject;
        // Both marks start hidden, so a tile looks neither claimed nor ready until one of them is
        // switched on.
        claimed.gameObject.SetActive(false);
        ready.gameObject.SetActive(false);
    }

    /// <summary>What the tile says under its picture: the amount, or the word for an egg or a rest day.</summary>
    public static string AmountText(GiftBookDay day) => day.Gift switch
    {
        GiftKind.None => MainUi.In(EventTexts.Rest),
        GiftKind.Egg => MainUi.In(EventTexts.Egg),
        GiftKind.Coins => day.Amount.ToString("N0", CultureInfo.InvariantCulture),
        _ => "x" + day.Amount.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The last case serves rest days and would also catch a new gift kind, so a kind added to the
    /// table needs its own line here to get a fitting picture.
    /// </summary>
    private static Sprite? Icon(GiftBookDay day) => day.Gift switch
    {
        GiftKind.Herbs => MainUi.OptionalSprite("Art/Icon/herb"),
        GiftKind.Coins => MainUi.OptionalSprite("Art/Icon/coin"),
        GiftKind.Meat => MainUi.OptionalSprite("Art/Icon/meat"),
        GiftKind.Potions => MainUi.OptionalSprite("Art/Icon/potion"),
        GiftKind.Crystals => MainUi.OptionalSprite("Art/Icon/crystal"),
        GiftKind.Egg => MainUi.OptionalSprite(MainUi.MenuIcon("egg")),
        _ => MainUi.OptionalSprite(EventArt.Rest),
    };
}
