/*
 * Assembles the event window on the main canvas and wires its buttons to the components that act
 * on a press. Build makes the cover, the button that opens it and the cross that closes it, then
 * fills the window section by section. BuildGodEgg has to run before BuildGodEggPanel, because the
 * second completes the GodEventScript that the first returns. Positions are canvas units from the
 * parent's centre. The cover and the god-egg pop-up are switched off once they are filled, so
 * nothing is open when Build returns.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Economy.Events;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>
/// The event panel, opened by "EventsBtn" in the right column (with a "NEW" badge the first time): a dimmed cover with
/// the window "EventWindow", which holds the god-egg card (its detail pop-up "EventPanel" with the fill, the count and
/// the receive button), the video-channel card, the notice card and the three seasonal egg cards.
/// </summary>
internal static class MainEventPanel
{
    public const string ButtonName = "EventsBtn";
    public const string CoverName = "EventPanelCover";

    public static readonly Vector2 ButtonAt = new(578f, 30f);
    public static readonly Vector2 WindowSize = new(1000f, 600f);
    public static readonly Vector2 CardSize = new(280f, 260f);
    public static readonly Vector2 SeasonalCardSize = new(220f, 150f);
    /// <summary>
    /// The gauge's full length; its frame is made 10 units larger each way, which leaves a border
    /// of 5 units on every side.
    /// </summary>
    public static readonly Vector2 FillSize = new(380f, 22f);

    /// <summary>
    /// With cards 260 high, the upper row reaches from -35 to 225, just under the title, whose box
    /// ends at 227.
    /// </summary>
    private const float CardsY = 95f;
    /// <summary>
    /// Distance between card centres: cards 280 wide leave gaps of 30, and the row ends at ±450
    /// inside a window that ends at ±500.
    /// </summary>
    private const float CardStep = 310f;

    public static void Build(Canvas canvas)
    {
        var cover = SceneKit.Box(canvas, CoverName, Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.55f));
        Layer(cover);
        var window = UiKit.Panel(cover, "EventWindow", Vector2.zero, WindowSize);
        // The opening switch sits on the canvas, outside the cover it turns on; the closing one
        // below sits on the window. Both must point at the same cover.
        var open = canvas.gameObject.AddComponent<EventPanelSwitch>();
        open.panel = cover.gameObject;
        var button = MainUi.IconButton(canvas, ButtonName, ButtonAt, MainUi.In(EventTexts.Events), EventArt.Star, open, nameof(EventPanelSwitch.Open));
        NewBadge(button);

        Fit(ScreenFrame.Title(window, "Title", new Vector2(0f, 255f), new Vector2(600f, 56f), MainUi.In(EventTexts.Events)), 22);
        var close = window.gameObject.AddComponent<EventPanelSwitch>();
        close.panel = cover.gameObject;
        CloseCross(window, close);

        var god = BuildGodEgg(window);
        BuildChannel(window);
        BuildNotice(window);
        BuildSeasonal(window);
        // Built last so that the pop-up, a later child of the window, is drawn over the cards and
        // the seasonal row.
        BuildGodEggPanel(window, god);

        cover.transform.SetAsLastSibling();
        cover.gameObject.SetActive(false);
    }

    // Drawn as a group of its own, over the dinosaur's gauges, which sort above the main canvas.
    private static void Layer(Image cover)
    {
        var layer = cover.gameObject.AddComponent<Canvas>();
        // A nested canvas follows its parent's order unless it overrides sorting, so the order set
        // next would have no effect without this.
        layer.overrideSorting = true;
        layer.sortingOrder = MainStagePanel.SortingOrder;
    }

    // The badge goes for good after the first run that saved the flags.
    private static void NewBadge(Button button)
    {
        var badge = SceneKit.Box(button, "EventNew", new Vector2(34f, 38f), new Vector2(52f, 24f), ArtPalette.Hex("#F0506E"));
        // The badge overlaps the button, so neither it nor its text may catch presses meant for
        // the button.
        badge.raycastTarget = false;
        var text = SceneKit.Label(badge, "Text", Vector2.zero, new Vector2(48f, 22f), MainUi.In(EventTexts.New), 14, TextAnchor.MiddleCenter, UiKit.LightInk);
        ScreenFrame.UseBodyFont(text);
        text.raycastTarget = false;
        MainUi.FitOneLine(text, 9);
        badge.gameObject.AddComponent<eventEnabled>();
    }

    /// <summary>
    /// Builds the card in the window's left column. Its button is only stored in EventBtn here; the
    /// listeners are added by BuildGodEggPanel, once the pop-up they open exists.
    /// </summary>
    private static GodEventScript BuildGodEgg(Image window)
    {
        var section = SceneKit.Element(window, "GodEvent", new Vector2(-CardStep, CardsY), CardSize);
        var god = section.gameObject.AddComponent<GodEventScript>();
        var card = MainUi.DarkPanel(section, "EventBtn", Vector2.zero, CardSize);
        var press = card.gameObject.AddComponent<Button>();
        // The whole card is the button: the picture and labels on it ignore presses, so a press
        // anywhere on the card reaches it.
        press.targetGraphic = card;
        god.EventBtn = press;
        Picture(card, "GodEggImg", new Vector2(0f, 40f), new Vector2(140f, 140f), EventArt.GodEgg);
        Fit(Light(card, "Title", new Vector2(0f, -55f), new Vector2(250f, 40f), MainUi.In(EventTexts.GodEgg), 26), 14);
        // This text is a literal of its own, as is the "0 / 5555" in the pop-up, so a change to
        // the number has to be made in both.
        Fit(Light(card, "Count", new Vector2(0f, -95f), new Vector2(250f, 30f), "5555", 20), 12);
        return god;
    }

    /// <summary>
    /// Builds the pop-up and hands its parts to the god script. It needs EventBtn to be set
    /// already, since the listeners at the end are added to that button.
    /// </summary>
    private static void BuildGodEggPanel(Image window, GodEventScript god)
    {
        var panel = UiKit.Panel(window, "EventPanel", new Vector2(0f, -10f), new Vector2(640f, 420f));
        Picture(panel, "GodEggImg", new Vector2(-210f, 90f), new Vector2(150f, 150f), EventArt.GodEgg);
        Fit(ScreenFrame.Title(panel, "Title", new Vector2(70f, 140f), new Vector2(380f, 56f), MainUi.In(EventTexts.GodEgg)), 20);
        var hint = MainUi.Text(panel, "Hint", new Vector2(70f, 65f), new Vector2(400f, 90f), MainUi.In(EventTexts.GodEggHint), 22);
        hint.raycastTarget = false;

        var back = SceneKit.Picture(panel, "FillBack", new Vector2(0f, -40f), FillSize + new Vector2(10f, 10f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        var fill = SceneKit.Picture(back, "Fill", Vector2.zero, FillSize, GaugeArt.WhiteFill);
        fill.color = ArtPalette.Gold;
        // fillAmount cuts the picture only in the Filled type; the gauge starts empty and grows as
        // the script that receives it raises the amount.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var count = MainUi.Text(panel, "FillText", new Vector2(0f, -80f), new Vector2(300f, 36f), "0 / 5555", 24);
        count.raycastTarget = false;

        var receive = ScreenFrame.TextButton(panel, "RecieveBtn", new Vector2(-130f, -150f), new Vector2(220f, 64f), MainUi.In(EventTexts.Receive),
            god, nameof(GodEventScript.GetEgg));
        Fit(ScreenFrame.LabelOf(receive), 14);
        var shut = MainPanels.CloseButton(panel, new Vector2(130f, -150f), new Vector2(220f, 64f));
        Fit(ScreenFrame.LabelOf(shut), 14);

        (god.EventPanel, god.eventFill, god.fillText, god.RecieveBtn) = (panel.gameObject, fill, count, receive.gameObject);
        var opener = panel.gameObject.AddComponent<EventPanelSwitch>();
        opener.panel = panel.gameObject;
        // One press on the card does two things: it opens the pop-up and calls TouchCount on the
        // god script.
        god.EventBtn!.onClick.AddPersistentListener(opener, nameof(EventPanelSwitch.Open));
        god.EventBtn.onClick.AddPersistentListener(god, nameof(GodEventScript.TouchCount));
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the middle card. The link script gets both the button and the "Received" stamp, which
    /// stays hidden until something switches it on.
    /// </summary>
    private static void BuildChannel(Image window)
    {
        var card = MainUi.DarkPanel(window, "GodDinoEvent", new Vector2(0f, CardsY), CardSize);
        var link = card.gameObject.AddComponent<GodDinoEvent>();
        Picture(card, "ChannelImg", new Vector2(0f, 62f), new Vector2(96f, 96f), EventArt.Channel);
        Fit(Light(card, "Title", new Vector2(0f, -5f), new Vector2(250f, 36f), MainUi.In(EventTexts.Videos), 24), 14);
        // The hint wraps over several lines in its box, unlike the title, which is fitted to a
        // single line.
        Light(card, "Hint", new Vector2(0f, -50f), new Vector2(250f, 50f), MainUi.In(EventTexts.VideosHint), 17).horizontalOverflow = HorizontalWrapMode.Wrap;
        var open = ScreenFrame.TextButton(card, "LinkBtn", new Vector2(0f, -100f), new Vector2(180f, 48f), MainUi.In(EventTexts.Open),
            link, nameof(GodDinoEvent.OpenUrl));
        Fit(ScreenFrame.LabelOf(open), 12);
        link.linkBtn = open;

        var received = SceneKit.Element(card, "Received", new Vector2(80f, 90f), new Vector2(90f, 90f));
        Picture(received, "Stamp", Vector2.zero, new Vector2(64f, 64f), EventArt.Claimed);
        Fit(Light(received, "Text", new Vector2(0f, -40f), new Vector2(110f, 26f), MainUi.In(EventTexts.Received), 17), 10);
        received.gameObject.SetActive(false);
        link.recievedObj = received.gameObject;
    }

    /// <summary>
    /// Builds the right-hand card. Its two buttons, 124 wide and centred at ±66, span 4 to 128 on
    /// either side, so they stay 8 units apart; they differ only in the label and the notice method
    /// they call.
    /// </summary>
    private static void BuildNotice(Image window)
    {
        var card = MainUi.DarkPanel(window, "NoticePanel", new Vector2(CardStep, CardsY), CardSize);
        var notice = card.gameObject.AddComponent<noticeEnabled>();
        Fit(Light(card, "Title", new Vector2(0f, 100f), new Vector2(250f, 40f), MainUi.In(EventTexts.Notice), 26), 14);
        var body = Light(card, "Body", new Vector2(0f, 15f), new Vector2(250f, 130f), MainUi.In(EventTexts.NoticeBody), 18);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        Button(card, "CloseBtn", new Vector2(-66f, -95f), EventTexts.Close, notice, nameof(noticeEnabled.noticeTrue));
        Button(card, "NoticedBtn", new Vector2(66f, -95f), EventTexts.GotIt, notice, nameof(noticeEnabled.EventNoticed));
    }

    // Each button of the notice also closes it.
    private static void Button(Image card, string name, Vector2 at, string[] label, noticeEnabled notice, string method)
    {
        var button = ScreenFrame.TextButton(card, name, at, new Vector2(124f, 48f), MainUi.In(label), notice, method);
        Fit(ScreenFrame.LabelOf(button), 11);
        // A second listener beside the notice's own method, so a press both reports the choice and
        // calls setactiveFalse.
        var clicks = button.gameObject.AddComponent<IfBtnClicked>();
        button.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.setactiveFalse));
    }

    private static void BuildSeasonal(Image window)
    {
        var header = SceneKit.Element(window, "Seasonal", new Vector2(0f, -70f), new Vector2(900f, 52f));
        Fit(ScreenFrame.Title(header, "Title", new Vector2(-120f, 0f), new Vector2(360f, 52f), MainUi.In(EventTexts.Seasonal)), 16);
        Fit(MainUi.Text(header, "Hint", new Vector2(170f, -2f), new Vector2(240f, 36f), MainUi.In(EventTexts.SeasonalHint), 22), 12);
        for (var i = 0; i < ChristmasEventEgg.Species.Length; i++)
        {
            // The row is centred for three entries, at -260, 0 and 260. A fourth would land at
            // 520, beyond the window's edge at 500, so a longer Species needs a new step.
            var at = new Vector2((i - 1) * 260f, -185f);
            var card = MainUi.DarkPanel(window, "SeasonalCard" + i.ToString(CultureInfo.InvariantCulture), at, SeasonalCardSize);
            var egg = SceneKit.Element(card, "Egg", Vector2.zero, SeasonalCardSize);
            var picture = SceneKit.Picture(egg, "EggImg", new Vector2(0f, 0f), new Vector2(96f, 116f), string.Empty);
            // Whole-number division maps five consecutive species numbers to one egg line: 10 to
            // 14 all give 2.
            picture.sprite = EggPicture(ChristmasEventEgg.Species[i] / 5);
            // A picture is tinted white to keep its own colours; without one, the plain image
            // shows as a light gold patch.
            picture.color = picture.sprite is null ? ArtPalette.GoldLight : Color.white;
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            var watch = card.gameObject.AddComponent<ChristmasEventEgg>();
            (watch.eventnumber, watch.thisCard) = (i, card.gameObject);
        }
    }

    /// <summary>
    /// Gives null when there is no usable state object, which the caller answers with the gold
    /// patch. The picture is looked up once, while the window is built.
    /// </summary>
    private static Sprite? EggPicture(int line) =>
        ControlTowerScript.instance is { } state && state ? NestEggImages.Of(state, line) : null;

    private static void CloseCross(Image window, EventPanelSwitch close)
    {
        // Derived from WindowSize so the cross follows the corner: at 1000 × 600 its centre is
        // (456, 260), which leaves 16 units to the right edge and 14 to the top.
        var cross = ScreenFrame.TextButton(window, "CloseBtn", new Vector2((WindowSize.x / 2f) - 44f, (WindowSize.y / 2f) - 40f),
            new Vector2(56f, 52f), "X", close, nameof(EventPanelSwitch.Close));
        ScreenFrame.LabelOf(cross).fontSize = 24;
    }

    /// <summary>
    /// For decoration only: the art keeps its proportions inside the given size, and presses pass
    /// through to whatever lies behind it.
    /// </summary>
    private static Image Picture(Component parent, string name, Vector2 at, Vector2 size, string sprite)
    {
        var picture = SceneKit.Picture(parent, name, at, size, sprite);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return picture;
    }

    /// <summary>
    /// Light text for the dark cards. It ignores presses, which the god-egg card relies on to work
    /// as one button.
    /// </summary>
    private static UIText Light(Component parent, string name, Vector2 at, Vector2 size, string text, int fontSize)
    {
        var label = SceneKit.Label(parent, name, at, size, text, fontSize, TextAnchor.MiddleCenter, UiKit.LightInk);
        ScreenFrame.UseBodyFont(label);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Keeps a translated label on one line; minSize is the smallest font size passed on for it.
    /// </summary>
    private static void Fit(UIText text, int minSize) => MainUi.FitOneLine(text, minSize);
}
