/*
 * Builds the pickup side of the main screen around one ItemDropper, which is given the release
 * markers, the flying herb, both offer panels and the texts it has to change. Build creates the
 * dropper before the panels, because their buttons call its methods by name. The starter help is
 * separate, with its own HelpHurbScript controller. The item bar has to be on the canvas already,
 * as the soul offer button is added to it last. The herb and the panels all start inactive.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the item dropper with the flying herb, its release markers and its panel, the
/// missing-item panel (with the soul offer button of the item bar), and the starter herb help.</summary>
internal static class MainPickupsAndItems
{
    public const string DropperName = "ItemDropper";
    public const string HerbName = "FlyingHerb";
    public const string HerbPanelName = "HerbPanel";
    public const string BuyItemPanelName = "BuyItemPanel";
    public const string StarterName = "StarterHelp";
    public const string StarterPanelName = "HurbPanel";

    /// <summary>The herb's release line: between these markers, canvas units (world x ±5 at height 3).</summary>
    public static readonly Vector2 XminAt = new(-360f, 216f);
    /// <summary>
    /// Same height as the left marker and mirrored in x. The scale is 72 canvas units to one world
    /// unit: 360 / 72 = 5 and 216 / 72 = 3.
    /// </summary>
    public static readonly Vector2 XmaxAt = new(360f, 216f);

    /// <summary>
    /// Sizes the herb and its ring alike and also sets how far down the caption hangs, so changing
    /// it keeps the three together.
    /// </summary>
    public const float HerbSize = 96f;

    /// <summary>The herb's name in the translation table, shown under the flying herb.</summary>
    public const int HerbText = 128;

    /// <summary>The herb's body: it sinks slowly between the pushes of its flight and drifts a little sideways.</summary>
    public const float HerbMass = 2.5f;

    public const float HerbGravityScale = 0.25f;
    /// <summary>
    /// With gravity scaled to 0.25, the steady sinking speed is gravity x 0.25 / 2, an eighth of
    /// gravity's value. Mass has no part in that; it decides how strongly a push moves the herb.
    /// </summary>
    public const float HerbDrag = 2f;

    public static readonly Vector2 PanelSize = new(560f, 320f);

    /// <summary>
    /// The order matters: each picture's index here becomes its index in the dropper's itemSprite,
    /// so reordering this list would show the wrong picture for an item.
    /// </summary>
    private static readonly string[] s_offerIcons =
        ["Art/Icon/potion", "Art/Play/item_potion_blue", "Art/Play/item_potion_green", "Art/Play/item_potion_gold", "Art/Play/item_herb_gold", "Art/Icon/soul"];

    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        // The starter help may open by itself; the panels a press opens come after it, so they draw over it.
        BuildStarterHelp(canvas);
        // Spans the whole 1280 x 720 canvas around its centre, so positions inside it read the
        // same as canvas positions.
        var area = SceneKit.Element(canvas, DropperName, Vector2.zero, new Vector2(1280f, 720f));
        var dropper = area.gameObject.AddComponent<ItemDropper>();
        // The markers have no size, as only their transforms are handed over.
        dropper.Xmin = SceneKit.Element(area, "Xmin", XminAt, Vector2.zero).transform;
        dropper.Xmax = SceneKit.Element(area, "Xmax", XmaxAt, Vector2.zero).transform;
        dropper.Hurb = BuildFlyingHerb(area);
        BuildHerbPanel(canvas, dropper);
        BuildBuyItemPanel(canvas, dropper);
        // Find looks among the canvas's direct children by name. If MainItemButtons.Build has not
        // run yet, the soul offer button is left out without an error.
        if (canvas.transform.Find(MainItemButtons.BarName) is { } bar)
        {
            MainItemButtons.BuildSoulOffer(bar, dropper);
        }
    }

    private static GameObject BuildFlyingHerb(RectTransform area)
    {
        // Starts at the right marker. The ring and the caption laid over it take no press, so a
        // tap on them still reaches the herb.
        var herb = SceneKit.Picture(area, HerbName, XmaxAt, new Vector2(HerbSize, HerbSize), "Art/Play/flying_herb");
        var ring = SceneKit.Picture(herb, "Ring", Vector2.zero, new Vector2(HerbSize, HerbSize), "Art/Play/flying_herb_ring");
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        // An empty radial fill shows nothing at first; the ring becomes visible only as DropItem,
        // which gets it as fillImg below, raises the amount.
        ring.fillAmount = 0f;
        ring.raycastTarget = false;
        // The caption's centre lies at -(96 / 2) - 4 = -52, just under the herb's lower edge.
        var caption = UiKit.Title(herb, "Caption", new Vector2(0f, -(HerbSize / 2f) - 4f), new Vector2(140f, 28f),
            MainUi.Translated(HerbText, "Herb"), UiKit.LightInk);
        caption.fontSize = 20;
        caption.raycastTarget = false;
        // The dark outline keeps the light caption readable over whatever the herb flies past.
        var outline = caption.gameObject.AddComponent<Outline>();
        outline.effectColor = UiKit.Ink;
        outline.effectDistance = new Vector2(2f, -2f);
        var body = herb.gameObject.AddComponent<Rigidbody2D>();
        body.mass = HerbMass;
        body.gravityScale = HerbGravityScale;
        body.drag = HerbDrag;
        herb.gameObject.AddComponent<DropItem>().fillImg = ring;
        // Switched off last, once the body and DropItem are in place; the dropper receives the
        // object itself and can switch it on.
        herb.gameObject.SetActive(false);
        return herb.gameObject;
    }

    private static void BuildHerbPanel(Canvas canvas, ItemDropper dropper)
    {
        var panel = UiKit.Panel(canvas, HerbPanelName, new Vector2(0f, 20f), PanelSize);
        Fit(UiKit.Title(panel, "Title", new Vector2(0f, 115f), new Vector2(500f, 54f), MainUi.In(PickupTexts.FreeHerbs), UiKit.Ink), 22);
        SceneKit.Picture(panel, "Icon", new Vector2(-60f, 30f), new Vector2(90f, 90f), "Art/Icon/herb").preserveAspect = true;
        dropper.rewardHurbNumber_t = MainUi.Text(panel, "RewardNumber", new Vector2(55f, 30f), new Vector2(130f, 60f), "+ 2", 40);

        // The two buttons call methods with similar names: this one runs GetItem_crst, while the
        // video button runs GetItBtn. Swapping them would give each button the other's action.
        var take = UiKit.TextButton(panel, "GetItBtn", new Vector2(-130f, -75f), new Vector2(220f, 64f), ItemDropper.GetItLabel,
            dropper, nameof(ItemDropper.GetItem_crst));
        // Kept by the dropper because the label shows what taking the herbs costs, so it has to be
        // changeable later.
        dropper.hurbCost_t = ButtonText(take);
        VideoButton(panel, "VideoBtn", new Vector2(130f, -75f), "x5", dropper, nameof(ItemDropper.GetItBtn));
        CloseCross(panel);
        dropper.hurbPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void BuildBuyItemPanel(Canvas canvas, ItemDropper dropper)
    {
        var panel = UiKit.Panel(canvas, BuyItemPanelName, new Vector2(0f, 20f), PanelSize);
        var name = UiKit.Title(panel, "ItemName", new Vector2(50f, 100f), new Vector2(400f, 54f), string.Empty, UiKit.Ink);
        // Wrapping keeps a long item name inside its 400 wide box instead of running over the
        // panel's edge.
        name.horizontalOverflow = HorizontalWrapMode.Wrap;
        dropper.itemName_t = name;
        // Opens with the first offer's picture, so the image is never blank before the dropper
        // picks an item.
        dropper.itemImg = SceneKit.Picture(panel, "ItemImage", new Vector2(-190f, 55f), new Vector2(100f, 100f), s_offerIcons[0]);
        dropper.itemImg.preserveAspect = true;
        dropper.item_number_t = MainUi.Text(panel, "ItemNumber", new Vector2(-190f, -15f), new Vector2(120f, 34f), "x 1", 24);
        dropper.itemDes_t = MainUi.Text(panel, "ItemDescription", new Vector2(50f, 30f), new Vector2(400f, 80f), string.Empty, 21);
        for (var i = 0; i < s_offerIcons.Length; i++)
        {
            // Writes by index, so the dropper's itemSprite must already have room for every entry
            // of s_offerIcons; add a slot there when adding an icon here.
            dropper.itemSprite[i] = Resources.Load<Sprite>(s_offerIcons[i]);
        }

        var buy = UiKit.TextButton(panel, "CrystalBtn", new Vector2(-130f, -85f), new Vector2(220f, 64f), "50",
            dropper, nameof(ItemDropper.GetItem_deficitItem_crst));
        var price = ButtonText(buy);
        // Narrowed and moved right to clear the crystal: the label runs from 25 - 60 = -35 to 85,
        // and the icon ends at -55 + 19 = -36.
        price.rectTransform.sizeDelta = new Vector2(120f, 50f);
        price.transform.localPosition = new Vector3(25f, 3f, 0f);
        SceneKit.Picture(buy, "Icon", new Vector2(-55f, 2f), new Vector2(38f, 38f), "Art/Icon/crystal").preserveAspect = true;
        dropper.cost_t = price;
        // The dropper keeps the button's whole object rather than the Button component, so it can
        // show or hide the offer entirely.
        dropper.AdsBtn = VideoButton(panel, "AdsBtn", new Vector2(130f, -85f), MainUi.In(PickupTexts.Watch), dropper,
            nameof(ItemDropper.GetItBtn_deficitItem)).gameObject;
        CloseCross(panel);
        dropper.BuyItemPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    // The controller stays enabled, so its refresh keeps running while its panel is hidden.
    private static void BuildStarterHelp(Canvas canvas)
    {
        // A sizeless holder at the canvas centre. The script sits here and the panel is its child,
        // so hiding the panel leaves the script's object active.
        var holder = SceneKit.Element(canvas, StarterName, Vector2.zero, Vector2.zero);
        var help = holder.gameObject.AddComponent<HelpHurbScript>();
        var panel = UiKit.Panel(holder, StarterPanelName, new Vector2(0f, 20f), PanelSize);
        Fit(UiKit.Title(panel, "Title", new Vector2(0f, 115f), new Vector2(500f, 54f), MainUi.In(PickupTexts.StarterGift), UiKit.Ink), 22);
        Fit(MainUi.Text(panel, "Note", new Vector2(0f, 65f), new Vector2(500f, 36f), MainUi.In(PickupTexts.StarterNote), 22), 14);
        SceneKit.Picture(panel, "Icon", new Vector2(-55f, -5f), new Vector2(80f, 80f), "Art/Icon/herb").preserveAspect = true;
        help.TextHurb = MainUi.Text(panel, "TextHurb", new Vector2(50f, -5f), new Vector2(120f, 56f), "X3", 36);
        var take = UiKit.TextButton(panel, "GiveBtn", new Vector2(0f, -100f), new Vector2(240f, 64f), MainUi.In(PickupTexts.Take),
            help, nameof(HelpHurbScript.GiveHurbBtn));
        Fit(ButtonText(take), 14);
        CloseCross(panel);
        help.HurbPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// A text button with the video icon at its left. The label is narrowed and shifted right for
    /// the icon, and shrinks down to size 14 when a translation is long.
    /// </summary>
    private static Button VideoButton(Image panel, string name, Vector2 at, string label, Object target, string method)
    {
        var button = UiKit.TextButton(panel, name, at, new Vector2(220f, 64f), label, target, method);
        var text = ButtonText(button);
        text.rectTransform.sizeDelta = new Vector2(130f, 50f);
        text.transform.localPosition = new Vector3(25f, 3f, 0f);
        Fit(text, 14);
        SceneKit.Picture(button, "Icon", new Vector2(-60f, 2f), new Vector2(44f, 44f), "Art/Icon/ad").preserveAspect = true;
        return button;
    }

    // A small close button at the panel's top right corner, inside the panel.
    private static void CloseCross(Image panel)
    {
        // Worked out from PanelSize, so it suits only panels of that size: 560 x 320 puts the
        // centre at (240, 124), and the 52 x 48 button ends at 266 and 148, inside the edges at
        // 280 and 160.
        var close = MainPanels.CloseButton(panel, new Vector2((PanelSize.x / 2f) - 40f, (PanelSize.y / 2f) - 36f), new Vector2(52f, 48f));
        // Replaces the translated word that CloseButton writes, which would not fit so small a
        // button.
        ButtonText(close).text = "X";
    }

    // A button's label, in the player's language font.
    private static UIText ButtonText(Button button)
    {
        var text = button.transform.Find("Text")!.GetComponent<UIText>()!;
        // "is var" matches null too, so the truth test after it is what rejects a missing control
        // tower. Without a tower or a translation font, the label keeps the font it was built
        // with. The font is chosen once, at the time of this call.
        if (Kelbrin.State.ControlTowerScript.instance is var state && state && state!.TranslateFont() is { } font)
        {
            text.font = font;
        }

        return text;
    }

    private static void Fit(UIText text, int minSize) => MainUi.FitOneLine(text, minSize);
}
