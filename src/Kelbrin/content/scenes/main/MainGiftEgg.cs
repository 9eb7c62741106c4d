using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>
/// The main screen's gift egg: its countdown bar right of the target counter (an egg picture, the fill and the time
/// left), the offer pop-up whose confirm asks for the gift video, and the explanation shown while the gift is not
/// ready. The bar is grey while the countdown is young and turns gold as it fills.
/// </summary>
internal static class MainGiftEgg
{
    /// <summary>Right of the target counter, below the upper row, clear of the falling target.</summary>
    public static readonly Vector2 BarAt = new(520f, 218f);

    public static readonly Vector2 BarSize = new(216f, 54f);
    public static readonly Vector2 FillSize = new(146f, 12f);
    /// <summary>The pop-ups open a little right of the middle, clear of the dinosaur's name and bars and of the
    /// target's life bar, which draw over the main canvas.</summary>
    public static readonly Vector2 PopupAt = new(50f, 20f);

    public static readonly Vector2 PopupSize = new(480f, 320f);

    public static readonly Color LowColor = ArtPalette.Hex("#9E9E9E");
    public static readonly Color FullColor = ArtPalette.Hex("#FFD54F");
    public const float LerpSpeed = 6f;

    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        var barFace = MainUi.DarkPanel(canvas, "Bar_Event", BarAt, BarSize);
        var egg = SceneKit.Picture(barFace, "GiftEggImg", new Vector2(-78f, 2f), new Vector2(46f, 55f), PickupArt.Prefix + "egg");
        egg.preserveAspect = true;
        egg.raycastTarget = false;

        // The time above a slim gauge, so the light digits never sit on the bright fill.
        var back = SceneKit.Picture(barFace, "FillBack", new Vector2(26f, -13f), FillSize + new Vector2(8f, 8f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        var fill = SceneKit.Picture(back, "Fill", Vector2.zero, FillSize, GaugeArt.WhiteFill);
        fill.color = LowColor;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        // The counter finds the bar as its parent.
        var time = SceneKit.Label(barFace, "TimeCounter_Event", new Vector2(26f, 9f), new Vector2(150f, 32f), "00:00", 21, TextAnchor.MiddleCenter, UiKit.LightInk);
        time.raycastTarget = false;
        var counter = time.gameObject.AddComponent<TimeCounter_Event>();
        counter.timeUI = time;

        var bar = barFace.gameObject.AddComponent<Bar_Event>();
        bar.content = fill;
        bar.timeText = time;
        bar.lerpColors = true;
        bar.lowColor = LowColor;
        bar.fullColor = FullColor;
        bar.lerpSpeed = LerpSpeed;
        bar.TimeLeftTxt = counter;
        var press = barFace.gameObject.AddComponent<Button>();
        press.targetGraphic = barFace;
        press.onClick.AddPersistentListener(bar, nameof(Bar_Event.EggAdBtn));

        bar.AdPanel_YN = BuildOffer(canvas, counter);
        bar.Explanation = BuildExplanation(canvas);
    }

    private static GameObject BuildOffer(Canvas canvas, TimeCounter_Event counter)
    {
        var panel = Popup(canvas, "AdPanel_YN", GiftEggTexts.Offer);
        var watch = UiKit.PlainButton(panel, "AdGiftMain", new Vector2(-110f, -110f), new Vector2(200f, 60f), MainUi.In(GiftEggTexts.Watch));
        MainUi.FitOneLine(watch.transform.Find("Text")!.GetComponent<UIText>()!, 16);
        var gift = watch.gameObject.AddComponent<AdGiftMain>();
        gift.thisTimeCounter = counter;
        gift.thisPanel = panel.gameObject;
        watch.onClick.AddPersistentListener(gift, nameof(AdGiftMain.WatchGiftVideo));
        MainPanels.CloseButton(panel, new Vector2(110f, -110f), new Vector2(200f, 60f));
        return panel.gameObject;
    }

    private static GameObject BuildExplanation(Canvas canvas)
    {
        var panel = Popup(canvas, "Explanation", GiftEggTexts.Explain);
        MainPanels.CloseButton(panel, new Vector2(0f, -110f), new Vector2(220f, 60f));
        return panel.gameObject;
    }

    private static Image Popup(Canvas canvas, string name, string[] words)
    {
        var panel = UiKit.Panel(canvas, name, PopupAt, PopupSize);
        var egg = SceneKit.Picture(panel, "GiftEggImg", new Vector2(-175f, 95f), new Vector2(62f, 74f), PickupArt.Prefix + "egg");
        egg.preserveAspect = true;
        egg.raycastTarget = false;
        var title = UiKit.Title(panel, "Title", new Vector2(25f, 100f), new Vector2(310f, 56f), MainUi.In(GiftEggTexts.Title), UiKit.Ink);
        title.raycastTarget = false;
        MainUi.FitOneLine(title, 22);
        var text = MainUi.Text(panel, "Text", new Vector2(0f, 10f), new Vector2(430f, 120f), MainUi.In(words), 22);
        text.raycastTarget = false;
        panel.gameObject.SetActive(false);
        return panel;
    }
}
