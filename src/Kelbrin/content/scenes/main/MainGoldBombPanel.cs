/*
 * Builds the gold-bomb pop-up under the canvas and returns it hidden, so whoever keeps the
 * returned object decides when it opens. Build lays out the texts first, then the video button
 * with its cover on the same spot, and only then adds GoldBombScript, because the script is handed
 * references to those finished parts. Presses reach their scripts through persistent listeners
 * that name the method. The explanation object has to be built before this panel, since the info
 * button's listener carries it as its argument.
 */
using Kelbrin.Economy.Ads;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The gold-bomb panel ("GoldBombPanel"): the coins of the next bomb and its level, the video button, and a
/// cover with the time left over the button while the bomb cools down.</summary>
internal static class MainGoldBombPanel
{
    public const string Name = "GoldBombPanel";

    public static readonly Vector2 Size = new(560f, 360f);

    /// <summary>
    /// Size and position are shared by the video button and its cover, so moving or resizing one
    /// moves the other and the cover keeps hiding the whole button.
    /// </summary>
    private static readonly Vector2 s_buttonSize = new(210f, 62f);
    private static readonly Vector2 s_watchAt = new(-120f, -125f);

    public static GameObject Build(Canvas canvas, GameObject explanation)
    {
        var panel = UiKit.Panel(canvas, Name, Vector2.zero, Size);
        var title = UiKit.Title(panel, "Title", new Vector2(0f, 140f), new Vector2(400f, 52f), MainUi.In(AdTexts.GoldBomb), UiKit.Ink);
        title.raycastTarget = false;
        MainUi.FitOneLine(title, 22);
        var hint = MainUi.Text(panel, "Hint", new Vector2(0f, 80f), new Vector2(500f, 64f), MainUi.In(AdTexts.GoldBombHint), 18);
        hint.raycastTarget = false;

        var coin = SceneKit.Picture(panel, "Coin", new Vector2(-150f, 18f), new Vector2(52f, 52f), "Art/Icon/coin");
        coin.preserveAspect = true;
        coin.raycastTarget = false;
        var amount = UiKit.Title(panel, "GoldAmount", new Vector2(20f, 18f), new Vector2(300f, 56f), "x100000", UiKit.Ink);
        amount.raycastTarget = false;
        var level = MainUi.Text(panel, "GoldLevel", new Vector2(0f, -36f), new Vector2(400f, 34f), "Lv.1(max Lv.10)", 22);
        level.raycastTarget = false;

        var watch = UiKit.PlainButton(panel, "GoldBombBtn", s_watchAt, s_buttonSize, MainUi.In(AdTexts.Watch));
        // The label is looked up by its child name "Text"; if that child were renamed, this line
        // would throw while the scene is being built.
        MainUi.FitOneLine(watch.transform.Find("Text")!.GetComponent<UIText>()!, 16);

        // The cover sits on the button and shows the time left; it takes no press, the button is off meanwhile.
        var cover = MainUi.DarkPanel(panel, "CoverImg", s_watchAt, s_buttonSize);
        cover.raycastTarget = false;
        var left = SceneKit.Label(cover, "Auto_LeftTime_t", Vector2.zero, s_buttonSize, "00:00", 26, TextAnchor.MiddleCenter, UiKit.LightInk);
        left.raycastTarget = false;
        cover.gameObject.SetActive(false);

        var script = panel.gameObject.AddComponent<GoldBombScript>();
        script.GoldBombBtn = watch;
        script.CoverImg = cover.gameObject;
        script.Auto_LeftTime_t = left;
        script.GoldAmount = amount;
        script.GoldLevel = level;
        watch.onClick.AddPersistentListener(script, nameof(GoldBombScript.WatchGoldBomb));

        // Mirrors the video button at x 120 against -120: with both 210 wide, the inner edges lie
        // at 15 and -15, a gap of 30.
        MainPanels.CloseButton(panel, new Vector2(120f, -125f), s_buttonSize);
        var info = UiKit.PlainButton(panel, "AdsInfoBtn", new Vector2(235f, 135f), new Vector2(56f, 56f), "?");
        var opener = info.gameObject.AddComponent<ExtraFunction>();
        info.onClick.AddPersistentListener(opener, nameof(ExtraFunction.SetActiveFalse), explanation);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
