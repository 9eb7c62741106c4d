using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The meat offer: its badge at the left under the pause button, hidden until an offer comes, and its panel
/// over the whole screen. Both of the panel's controls close the offer and resume the battle.</summary>
internal static class BattleMeatOfferParts
{
    public static readonly Vector2 BadgePosition = new(-574f, 190f);
    public static readonly Vector2 BadgeSize = new(104f, 104f);

    public static RewardMeatButton Build(Canvas canvas)
    {
        // The component's object stays on (its routine waits for the offer); the badge inside is what shows.
        var holder = SceneKit.Element(canvas, "RewardMeat", BadgePosition, BadgeSize);
        var offer = holder.gameObject.AddComponent<RewardMeatButton>();
        var badge = SceneKit.Picture(holder, "MeatBtn", Vector2.zero, BadgeSize, BattleHudArt.MeatBadge);
        SceneKit.Picture(badge, "Meat", new Vector2(0f, 10f), new Vector2(52f, 52f), "Art/Icon/meat").raycastTarget = false;
        SceneKit.Picture(badge, "Video", new Vector2(36f, 36f), new Vector2(40f, 28f), BattleHudArt.VideoTag).raycastTarget = false;
        var plus = SceneKit.Label(badge, "Plus", new Vector2(0f, -28f), new Vector2(64f, 28f), "+30", 22,
            TextAnchor.MiddleCenter, UiKit.Ink);
        plus.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        plus.raycastTarget = false;
        offer.ImageObject = badge.gameObject;
        offer.AlarmObject = Panel(canvas, offer);
        return offer;
    }

    private static GameObject Panel(Canvas canvas, RewardMeatButton offer)
    {
        // The pause block already dims the battle behind the panel; this cover only takes the presses around the card.
        var dim = SceneKit.Box(canvas, "MeatPanel", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.01f));
        var card = UiKit.Panel(dim, "Card", Vector2.zero, new Vector2(600f, 380f));
        ScreenFrame.Title(card, "MeatTitle", new Vector2(0f, 136f), new Vector2(540f, 60f), ScreenTexts.In(BattleHudTexts.MeatTitle));
        SceneKit.Picture(card, "MeatBadge", new Vector2(0f, 46f), new Vector2(112f, 112f), BattleHudArt.MeatBadge).raycastTarget = false;
        SceneKit.Picture(card, "Meat", new Vector2(0f, 52f), new Vector2(64f, 64f), "Art/Icon/meat").raycastTarget = false;
        ScreenFrame.Body(card, "MeatBody", new Vector2(0f, -48f), new Vector2(540f, 64f), ScreenTexts.In(BattleHudTexts.MeatBody));
        var watch = ScreenFrame.TextButton(card, "MeatWatch", new Vector2(-130f, -136f), new Vector2(230f, 72f),
            ScreenTexts.In(BattleHudTexts.Watch), offer, nameof(RewardMeatButton.ShowMeatAd));
        SceneKit.Picture(watch, "Video", new Vector2(88f, 26f), new Vector2(40f, 28f), BattleHudArt.VideoTag).raycastTarget = false;
        ScreenFrame.TextButton(card, "MeatNo", new Vector2(130f, -136f), new Vector2(230f, 72f),
            ScreenTexts.In(BattleHudTexts.NoThanks), offer, nameof(RewardMeatButton.DeclineOffer));
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }
}
