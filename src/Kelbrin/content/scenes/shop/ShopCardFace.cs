/*
 * Builds one shop card under a page and wires it for buying. Build lays the shared parts in
 * drawing order: the panel with its Button, the title, the picture, the hidden veil and the price
 * row. It then branches on the row's kind to General, EggCard, ItemCard or Offer, which adds the
 * component that sells, copies the row's values into it and adds its method to the button's click.
 * Positions are offsets from the card's centre and mostly scale with its size, and nothing is kept
 * between calls.
 */
using System.Globalization;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>
/// One shop card from its table row: a dark card that is its own button, the title on top, the picture, the price
/// row at the bottom (currency picture and price text, named as the card components look them up) and the "CantUse"
/// veil over the picture while it cannot be bought, with the reason on it. The components and the button's handler
/// follow the row's kind.
/// </summary>
internal static class ShopCardFace
{
    private static readonly Color s_veil = new(0.05f, 0.03f, 0.07f, 0.6f);
    private static readonly Color s_priceBack = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// The row's Label must be a key of ShopTexts.Titles, since the lookup throws on an unknown
    /// name. The confirm panel is shared by the cards of a page and reaches only the Direct,
    /// Confirm and Egg kinds.
    /// </summary>
    public static void Build(RectTransform page, ShopCardRow row, Vector2 at, Vector2 size, ShopEggConfirm confirm)
    {
        var face = MainUi.DarkPanel(page, row.Name, at, size);
        var button = face.gameObject.AddComponent<Button>();
        // The panel is the button's graphic, so the whole card shows the pressed state, not just a
        // part of it.
        button.targetGraphic = face;
        var h = size.y;
        // Font truncates and then clamps: a height of 180 gives 19.8 and so 19, a height of 100
        // gives 11 and is raised to 13, and 300 gives 33 and is cut to 24.
        var titleSize = Font(h, 0.11f, 13, 24);
        var title = Light(face, "Title", new Vector2(0f, (h / 2f) - (h * 0.12f)), new Vector2(size.x - 10f, h * 0.2f), ShopTexts.In(ShopTexts.Titles[row.Label]), titleSize);
        MainUi.FitOneLine(title, 10);

        // The auto-attack card and a card with a condition label keep room under the picture for their lines.
        var auto = row.Name == Products_Available.AutoAttackName;
        // Only EggCard builds a "Condition" label, so a condition on another kind does not shrink
        // the picture.
        var labelled = row.Kind == ShopCardKind.Egg && row.Condition.Length > 0;
        // Both numbers are shares of the card's height: the picture's centre above the middle,
        // then its side. At height 200 a plain card has its picture 12 up and 72 wide, unless half
        // the card's width is less. The auto-attack case is tested first and wins.
        var (iconY, iconShare) = auto ? (0.14f, 0.2f) : labelled ? (0.1f, 0.26f) : (0.06f, 0.36f);
        var iconSize = Math.Min(size.x * 0.5f, h * iconShare);
        var icon = SceneKit.Picture(face, "Icon", new Vector2(0f, h * iconY), new Vector2(iconSize, iconSize), row.Icon);
        icon.preserveAspect = true;
        // The picture covers part of the button, so it must not take the press itself.
        icon.raycastTarget = false;

        // The veil has the card's own rounded shape; the price row is drawn after it, so the price stays clear.
        var veil = SceneKit.Picture(face, ShopCards.CantUse, Vector2.zero, size, MainUi.DarkPanelSprite);
        // Slicing stretches the middle of the sprite and keeps its corners, so the veil's outline
        // matches the panel at any card size.
        veil.type = Image.Type.Sliced;
        veil.color = s_veil;
        veil.raycastTarget = false;
        // The reason is a child of the veil, so it appears and disappears with it. It is worked
        // out once here, from the row alone.
        var reason = Light(veil, "Reason", new Vector2(0f, -(h * 0.2f)), new Vector2(size.x - 14f, h * 0.2f), Reason(row), Font(h, 0.068f, 11, 16));
        MainUi.FitOneLine(reason, 9);
        // The veil starts hidden. EggCard and ItemCard hand it to their component as cantuse; the
        // other kinds do not pass it on, so its name has to stay ShopCards.CantUse.
        veil.gameObject.SetActive(false);

        // The title stays clear over the veil: a locked card still says what it sells.
        title.transform.SetAsLastSibling();

        // This has to follow the veil's creation, because later siblings draw on top. The result
        // is null for a card without a currency.
        var price = PriceRow(face, row, size);
        switch (row.Kind)
        {
            case ShopCardKind.Direct or ShopCardKind.Confirm:
                General(face, button, row, confirm, size);
                break;
            case ShopCardKind.Egg:
                EggCard(face, button, row, confirm, veil, price, size);
                break;
            case ShopCardKind.Item:
                ItemCard(face, button, row, veil);
                break;
            case ShopCardKind.Offer:
                Offer(face, button, row, icon, price);
                break;
        }
    }

    /// <summary>
    /// Adds the price at the bottom and returns its text, which Offer stores as cost_t so that the
    /// component can reach it. A row without a currency gets a green "Free" tag instead, and null
    /// comes back.
    /// </summary>
    private static UIText? PriceRow(Image face, ShopCardRow row, Vector2 size)
    {
        if (row.Currency == ShopCurrency.None)
        {
            var free = Light(face, "FreeTag", new Vector2(0f, -(size.y / 2f) + (size.y * 0.12f)), new Vector2(size.x - 16f, size.y * 0.18f),
                ShopTexts.In(ShopTexts.Free), Font(size.y, 0.1f, 12, 24));
            free.color = new Color(0.6f, 1f, 0.6f, 1f);
            return null;
        }

        // The row's centre is 0.38 of the height below the middle, 76 at height 200, the same
        // height as the free tag.
        var y = -(size.y / 2f) + (size.y * 0.12f);
        var back = SceneKit.Box(face, "PriceBack", new Vector2(0f, y), new Vector2(size.x - 26f, size.y * 0.19f), s_priceBack);
        back.raycastTarget = false;
        var coin = row.Currency == ShopCurrency.Coin;
        var iconSide = size.y * 0.14f;
        // The row is filled from the left. On a card 160 by 200 the icon's side is 28 and its
        // centre is at -56; the text is 108 wide, centred at 16, so it ends at 70, 10 short of the
        // right edge.
        var left = -(size.x / 2f) + 10f + (iconSide / 2f);
        var currency = SceneKit.Picture(face, row.Kind == ShopCardKind.Egg ? "Image_price_egg" : "Currency", new Vector2(left, y),
            new Vector2(iconSide, iconSide), coin ? "Art/Icon/coin" : "Art/Icon/crystal");
        currency.preserveAspect = true;
        currency.raycastTarget = false;
        // The object's name depends on the kind, and for Direct and Confirm cards also on the
        // currency. Changing a name here breaks any lookup by that name.
        var name = row.Kind switch
        {
            ShopCardKind.Egg => "Cost",
            ShopCardKind.Item or ShopCardKind.Offer => "Price",
            _ => coin ? ShopCards.CostCoin : ShopCards.CostCrystal,
        };
        // A missing price reads "0". Otherwise at most two decimals are shown, with a point in any
        // language and no grouping: 2.50 gives "2.5" and 1200 gives "1200".
        var text = row.Price is { } p ? p.ToString("0.##", CultureInfo.InvariantCulture) : "0";
        var textWidth = size.x - 24f - iconSide;
        var cost = Light(face, name, new Vector2(left + (iconSide / 2f) + 4f + (textWidth / 2f), y), new Vector2(textWidth, size.y * 0.17f),
            text, Font(size.y, 0.11f, 13, 26), TextAnchor.MiddleLeft);
        MainUi.FitOneLine(cost, 9);
        return cost;
    }

    private static void General(Image face, Button button, ShopCardRow row, ShopEggConfirm confirm, Vector2 size)
    {
        var card = face.gameObject.AddComponent<Products_Available>();
        // An empty EggSpec keeps the component's own default instead of blanking it.
        card.eggSpec = row.EggSpec.Length > 0 ? row.EggSpec : card.eggSpec;
        card.AlarmIsThis = confirm;
        // An event card gets EventItemCardScript in place of the payment gate, so its
        // ConditionNumber is not used here. A row with no condition gets neither.
        if (row.Condition == "event")
        {
            face.gameObject.AddComponent<EventItemCardScript>();
        }
        else if (row.Condition.Length > 0)
        {
            var gate = face.gameObject.AddComponent<EggPaymentCondition>();
            gate.stringForSwitch = row.Condition;
            gate.comparingNumber = row.ConditionNumber;
        }

        if (row.Name == Products_Available.AutoAttackName)
        {
            // The three lines start empty and sit under the raised picture: at height 200 the
            // picture ends 8 above the middle and the first line starts at 4.5.
            var small = Font(size.y, 0.062f, 11, 16);
            Light(face, "CONTENT", new Vector2(0f, -(size.y * 0.03f)), new Vector2(size.x - 10f, size.y * 0.105f), string.Empty, Font(size.y, 0.07f, 12, 18));
            Light(face, "display", new Vector2(0f, -(size.y * 0.135f)), new Vector2(size.x - 8f, size.y * 0.105f), string.Empty, small);
            Light(face, "display_n", new Vector2(0f, -(size.y * 0.235f)), new Vector2(size.x - 8f, size.y * 0.105f), string.Empty, small);
        }

        // The click is bound by method name, and nameof keeps that name in step when the method is
        // renamed.
        button.onClick.AddPersistentListener(card, row.Kind == ShopCardKind.Direct ? nameof(Products_Available.BuyThis) : nameof(Products_Available.BuyEggs));
    }

    private static void EggCard(Image face, Button button, ShopCardRow row, ShopEggConfirm confirm, Image veil, UIText? price, Vector2 size)
    {
        var card = face.gameObject.AddComponent<ShopBuyEggs>();
        card.isThisCrystal = row.Currency == ShopCurrency.Crystal;
        // A missing price becomes 0 here, matching the "0" that PriceRow shows.
        card.price = row.Price ?? 0;
        card.eggSpec = row.EggSpec;
        card.stringForSwitch = row.Condition;
        card.comparingNumber = row.ConditionNumber;
        card.thisBtn = button;
        card.cantuse = veil.gameObject;
        card.AlarmIsThis = confirm;
        _ = price;
        // Without a condition the card gets no label and no padlock, and the component's
        // ThisConditionText and UnlockImg are left unassigned. Only the click condition has
        // starting text; other conditions begin blank.
        if (row.Condition.Length > 0)
        {
            // The condition reads over the veil, so it shows while the card is locked.
            var label = Light(face, "Condition", new Vector2(0f, -(size.y * 0.15f)), new Vector2(size.x - 12f, size.y * 0.2f),
                row.Condition == ShopBuyEggs.ClickCondition ? ShopTexts.In(ShopTexts.UnlockTaps) : string.Empty, Font(size.y, 0.075f, 11, 18));
            label.color = new Color(1f, 0.86f, 0.45f, 1f);
            card.ThisConditionText = label;
            // The padlock is 24 wide and centred 18 from the top and right edges, which leaves a
            // margin of 6.
            var lockPicture = SceneKit.Picture(face, "Lock", new Vector2((size.x / 2f) - 18f, (size.y / 2f) - 18f), new Vector2(24f, 24f), ShopArt.Lock);
            lockPicture.raycastTarget = false;
            card.UnlockImg = lockPicture;
        }

        button.onClick.AddPersistentListener(card, nameof(ShopBuyEggs.BuyEggs));
    }

    private static void ItemCard(Image face, Button button, ShopCardRow row, Image veil)
    {
        // Coin rows get ShopItemCoin and other currencies ShopItemCrst. The fields of the shared
        // base are filled once, after the branch.
        ShopItemCard card;
        if (row.Currency == ShopCurrency.Coin)
        {
            card = face.gameObject.AddComponent<ShopItemCoin>();
            ((ShopItemCoin)card).coinPrice = row.Price ?? 0;
        }
        else
        {
            var crystal = face.gameObject.AddComponent<ShopItemCrst>();
            crystal.crstPrice = row.Price ?? 0;
            // Only the power condition switches the requirement on; the number is copied either
            // way.
            crystal.CDTneed = row.Condition == EggPaymentCondition.Power;
            crystal.cdtNumber = row.ConditionNumber;
            card = crystal;
        }

        card.itemName = row.ItemKey;
        card.thisBtn = button;
        card.cantuse = veil.gameObject;
        button.onClick.AddPersistentListener(card, nameof(ShopItemCard.BuyThis));
    }

    private static void Offer(Image face, Button button, ShopCardRow row, Image icon, UIText? price)
    {
        var offer = face.gameObject.AddComponent<ShopCard_PURCHASING_BTN>();
        // The cast drops any fraction, so 2.9 becomes 2, and a missing price becomes 0.
        offer.cost = (int)(row.Price ?? 0);
        offer.cost_t = price;
        // Only the exact text "legend" selects the legend egg; other values, including an empty
        // one, fall to the all-random egg.
        offer.shopItemType = row.EggSpec == "legend" ? ShopItem.randomEgg_legend : ShopItem.randomEgg_allrandom;
        offer.mySprite_img = icon;
        button.onClick.AddPersistentListener(offer, nameof(ShopCard_PURCHASING_BTN.Send_PurchasingInfo));
    }

    /// <summary>What the veil says while the card is locked.</summary>
    private static string Reason(ShopCardRow row)
    {
        // Only the power text for items uses this number. The two named event eggs carry their own
        // limits, 300 and 400, and must be matched before the plain "event" case. Other conditions
        // leave the veil without words.
        var n = row.ConditionNumber.ToString(CultureInfo.InvariantCulture);
        return row.Condition switch
        {
            "event" when row.EggSpec == "zino" => ShopTexts.In(ShopTexts.Limited) + "\n" + string.Format(CultureInfo.InvariantCulture, ShopTexts.In(ShopTexts.PowerAtMost), "300"),
            "event" when row.EggSpec == "tego" => ShopTexts.In(ShopTexts.Limited) + "\n" + string.Format(CultureInfo.InvariantCulture, ShopTexts.In(ShopTexts.NeedPower), "400"),
            "event" => ShopTexts.In(ShopTexts.Limited) + "\n" + ShopTexts.In(ShopTexts.Locked),
            EggPaymentCondition.BuyCrystal => ShopTexts.In(ShopTexts.Locked),
            EggPaymentCondition.Power when row.Kind == ShopCardKind.Item => string.Format(CultureInfo.InvariantCulture, ShopTexts.In(ShopTexts.NeedPower), n),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// Truncates before clamping; least must not exceed most, or Math.Clamp throws.
    /// </summary>
    private static int Font(float height, float share, int least, int most) => Math.Clamp((int)(height * share), least, most);

    /// <summary>
    /// Light text for the dark card, with raycasts off so the words do not take the button's press.
    /// </summary>
    private static UIText Light(Component parent, string name, Vector2 at, Vector2 size, string text, int fontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = MainUi.Text(parent, name, at, size, text, fontSize, alignment);
        t.color = UiKit.LightInk;
        t.raycastTarget = false;
        return t;
    }
}
