/*
 * Builds the object tree of one boss card and hands its changeable parts to a BossCard component.
 * Build makes the panel, adds the component, then stores the number, picture, type, cover, reward
 * texts and skip button in its fields. Lock, RewardRow and Amount make the groups inside, and
 * Light makes their labels. Number and reward texts start empty, while captions are read through
 * MainUi.In during the build and not rewritten here. No state is kept between calls, so
 * BossListParts can call Build once per boss.
 */
using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Select;

/// <summary>One boss card: "Boss" and its number, the boss's picture with its type in the corner (covered by the lock
/// or by the rest countdown), the rewards of a win (crystals and herbs) and of a skip (herbs), and the fight and skip
/// buttons.</summary>
internal static class BossCardView
{
    /// <summary>
    /// BossListParts spaces the cards by this width plus its gap, 214 + 14 = 228 units, and makes
    /// the list at least 396 + 28 = 424 high. Most positions inside the card are fixed numbers and
    /// do not follow a change here.
    /// </summary>
    public static readonly Vector2 Size = new(214f, 396f);
    /// <summary>
    /// From the card's centre the picture spans y -20 to 148, which leaves room for the number
    /// above (from 152) and the win row below (up to -31).
    /// </summary>
    public static readonly Vector2 PictureAt = new(0f, 64f);
    public static readonly Vector2 PictureSize = new(190f, 168f);

    public static readonly Color PictureBack = new(1f, 0.96f, 0.86f, 1f);
    /// <summary>
    /// At 0.62 alpha the boss still shows faintly through the cover.
    /// </summary>
    public static readonly Color Cover = new(0.1f, 0.07f, 0.13f, 0.62f);

    /// <summary>
    /// The number n only goes into the object's name. A card's boss number is its place among its
    /// siblings, so cards must be built in boss order with nothing else put between them in the
    /// list.
    /// </summary>
    public static BossCard Build(RectTransform list, int n, Vector2 position)
    {
        var face = MainUi.DarkPanel(list, "BossCard" + n.ToString(CultureInfo.InvariantCulture), position, Size);
        face.raycastTarget = false;
        // Added before its fields are filled, so the list should be inactive during the build, as
        // BossListParts makes it; otherwise the card could start unwired.
        var card = face.gameObject.AddComponent<BossCard>();

        // Right-aligned, ending at x 20, while the number is left-aligned from x 30, so the two
        // read as one title whatever their lengths.
        var caption = Light(face, "BossCaption", new Vector2(-32f, 172f), new Vector2(104f, 36f), MainUi.In(BossTexts.Boss), 22, TextAnchor.MiddleRight);
        MainUi.FitOneLine(caption, 12);
        card.stageNumberText = Light(face, "stageNumberText", new Vector2(64f, 172f), new Vector2(68f, 40f), string.Empty, 30, TextAnchor.MiddleLeft);

        var back = SceneKit.Box(face, "PictureBack", PictureAt, PictureSize, PictureBack);
        back.raycastTarget = false;
        // The image is 14 units smaller than its back, leaving a 7-unit cream edge on each side.
        card.BossImage = SceneKit.Element(back, "BossImage", new Vector2(0f, -2f), PictureSize - new Vector2(14f, 14f)).gameObject.AddComponent<Image>();
        card.BossImage.preserveAspect = true;
        card.BossImage.raycastTarget = false;
        card.typeImg = SceneKit.Element(back, "typeImg", new Vector2(72f, 62f), new Vector2(38f, 38f)).gameObject.AddComponent<Image>();
        card.typeImg.preserveAspect = true;
        card.typeImg.raycastTarget = false;
        // Called after the picture and type icon are made, because later siblings are drawn on top
        // and the cover must hide both.
        Lock(card, back);

        var win = RewardRow(face, "WinRow", -46f, BossTexts.Win);
        card.RewardText = Amount(win, "RewardCrystal", -10f, "Art/Icon/crystal");
        card.RewardText_2 = Amount(win, "RewardHerb", 62f, "Art/Icon/herb");
        var skip = RewardRow(face, "SkipRow", -80f, BossTexts.Skip);
        // A skip pays no crystals, so its herbs take the first place, at x -10.
        card.RewardText_2_skip = Amount(skip, "RewardHerbSkip", -10f, "Art/Icon/herb");

        // Both buttons call the card by method name, and nameof makes a rename of the method carry
        // over.
        var play = ScreenFrame.TextButton(face, "play", new Vector2(0f, -126f), new Vector2(186f, 52f), MainUi.In(BossTexts.Fight), card, nameof(BossCard.SelectBoss));
        MainUi.FitOneLine(ScreenFrame.LabelOf(play), 14);
        card.SkipBtn = ScreenFrame.TextButton(face, "SkipBtn", new Vector2(0f, -174f), new Vector2(186f, 40f), MainUi.In(BossTexts.Skip), card, nameof(BossCard.Skip));
        var skipLabel = ScreenFrame.LabelOf(card.SkipBtn);
        skipLabel.fontSize = 20;
        MainUi.FitOneLine(skipLabel, 12);
        return card;
    }

    // The cover over the picture: the padlock while the boss before has no win, the countdown while this one rests.
    private static void Lock(BossCard card, Image back)
    {
        var cover = SceneKit.Box(back, "LockObj", Vector2.zero, back.rectTransform.sizeDelta, Cover);
        cover.raycastTarget = false;
        var padlock = SceneKit.Picture(cover, "LockImg", new Vector2(0f, 8f), new Vector2(76f, 76f), BossArt.Lock);
        padlock.preserveAspect = true;
        padlock.raycastTarget = false;
        // A child of the padlock, so switching LockImg off hides this label too; RestingLabel
        // hangs under the countdown for the same reason.
        var locked = Light(padlock, "LockedLabel", new Vector2(0f, -58f), new Vector2(170f, 28f), MainUi.In(BossTexts.Locked), 18, TextAnchor.MiddleCenter);
        MainUi.FitOneLine(locked, 11);

        var time = Light(cover, "leftTime", new Vector2(0f, -12f), new Vector2(170f, 48f), "00:00", 38, TextAnchor.MiddleCenter);
        var resting = Light(time, "RestingLabel", new Vector2(0f, 42f), new Vector2(170f, 28f), MainUi.In(BossTexts.Resting), 18, TextAnchor.MiddleCenter);
        MainUi.FitOneLine(resting, 11);
        // Padlock and countdown overlap in the middle of the cover, so only one should show. A new
        // card starts with the padlock.
        time.gameObject.SetActive(false);
        card.LockObj = cover.gameObject;
        card.LockImg = padlock.gameObject;
        card.leftTime = time;
    }

    // A caption ("Win" or "Skip") before the rewards it pays.
    private static RectTransform RewardRow(Component face, string name, float y, string[] caption)
    {
        var row = SceneKit.Element(face, name, new Vector2(0f, y), new Vector2(Size.x - 12f, 30f));
        var label = Light(row, "Caption", new Vector2(-66f, 0f), new Vector2(52f, 28f), MainUi.In(caption), 16, TextAnchor.MiddleLeft);
        MainUi.FitOneLine(label, 10);
        return row;
    }

    private static UIText Amount(Component row, string name, float x, string icon)
    {
        // The slot must fit the row, which is 202 wide and so ends at x 101: for the slot at 62
        // the text ends at 62 + 12 + 26 = 100.
        var slot = SceneKit.Element(row, name, new Vector2(x, 0f), new Vector2(74f, 30f));
        var picture = SceneKit.Picture(slot, "Icon", new Vector2(-24f, 0f), new Vector2(24f, 24f), icon);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return Light(slot, "Text", new Vector2(12f, 0f), new Vector2(52f, 28f), string.Empty, 17, TextAnchor.MiddleLeft);
    }

    private static UIText Light(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize, TextAnchor alignment)
    {
        var label = MainUi.Text(parent, name, position, size, text, fontSize, alignment);
        label.color = UiKit.LightInk;
        label.raycastTarget = false;
        return label;
    }
}
