/*
 * Builds the nest's egg picture and hatch controls in two steps that must run in order. BuildSide
 * makes the picture and returns its script; BuildBar needs that script, because it hangs the bar
 * under the egg and hands the egg's Image to the bar. The Bar_EggTimeScript made there is the hub:
 * it receives the clicks of the buttons here and holds references to the objects that start
 * hidden. The panel, buttons and choices are placed on the canvas, while the bar is placed
 * relative to the egg.
 */
using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Nest;

/// <summary>The right side of the nest: the large picture of the selected egg, the hatch bar under it (its fill, its
/// time text, its own tap area), the hatch button with its choices (crystals or a video) and the "completed" button
/// of a ready egg.</summary>
internal static class NestSidePanel
{
    /// <summary>
    /// Centred here with PanelSize, the panel spans x 70 to 610 and y -290 to 230; the choices
    /// panel reuses both values to cover it exactly.
    /// </summary>
    public static readonly Vector2 PanelAt = new(340f, -30f);
    public static readonly Vector2 PanelSize = new(540f, 520f);
    public static readonly Vector2 BarSize = new(420f, 56f);

    /// <summary>Where the bar sits under the egg, from the egg's centre.</summary>
    private static readonly Vector2 BarBelowEgg = new(0f, -175f);
    /// <summary>
    /// With BarBelowEgg added, the bar's centre lands at (340, -80) on the canvas. Moving the egg
    /// therefore moves the bar and the pick hint, but not the hatch buttons, which follow PanelAt.
    /// </summary>
    private static readonly Vector2 EggAt = new(340f, 95f);

    private static readonly Color LowColor = ArtPalette.Hex("#9E9E9E");
    private static readonly Color FullColor = ArtPalette.Hex("#FFD54F");

    /// <summary>The panel, the pick hint and the large egg picture; the bar goes under the egg afterwards.</summary>
    public static Egg_SideImgScript BuildSide(Canvas canvas)
    {
        UiKit.Panel(canvas, "SidePanel", PanelAt, PanelSize).raycastTarget = false;
        SceneKit.Picture(canvas, "SideRing", EggAt + new Vector2(0f, -92f), new Vector2(220f, 100f), NestArt.SpotRing).raycastTarget = false;
        // The hint takes the same spot as the bar, so the two are meant for the same space and
        // should keep sharing EggAt + BarBelowEgg.
        var pick = ScreenFrame.Body(canvas, "PickEgg", EggAt + BarBelowEgg, new Vector2(440f, 56f), ScreenTexts.In(NestTexts.PickEgg));
        pick.raycastTarget = false;
        // The size is fitted once, to the text set at build time; a text changed later would need
        // fitting again.
        MainUi.FitOneLine(pick, 18);

        var egg = SceneKit.Element(canvas, "SideEgg", EggAt, new Vector2(170f, 204f)).gameObject;
        egg.tag = "Egg_SideImg";
        var picture = egg.AddComponent<Image>();
        // No sprite is set here, and an Image without one would draw as a white box, so it starts
        // fully transparent.
        picture.color = new Color(1f, 1f, 1f, 0f);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return egg.AddComponent<Egg_SideImgScript>();
    }

    /// <summary>The hatch bar under the egg, the buttons and the choices; the bar hides itself once made.</summary>
    public static Bar_EggTimeScript BuildBar(Canvas canvas, Egg_SideImgScript side, Transform nestCircle)
    {
        // As a child of the egg, the bar takes an offset from the egg's centre rather than a
        // canvas position, and it disappears if the egg's object is switched off.
        var barGo = SceneKit.Element(side, "HatchBar", BarBelowEgg, BarSize).gameObject;
        var back = barGo.AddComponent<Image>();
        back.sprite = Resources.Load<Sprite>("Art/UI/gauge_back");
        back.color = back.sprite is null ? new Color(0.23f, 0.17f, 0.25f, 1f) : Color.white;
        back.type = Image.Type.Sliced;
        back.raycastTarget = false;
        // The image ignores raycasts, so this collider alone defines the bar's tap area; it must
        // keep the size of the bar.
        barGo.AddComponent<BoxCollider2D>().size = BarSize;

        // Sixteen units less each way leaves a fill of 404 by 40, an even border of 8 inside the
        // bar.
        var fill = SceneKit.Picture(barGo.transform.GetComponent<RectTransform>()!, "Fill", Vector2.zero, BarSize - new Vector2(16f, 16f), NestArt.BarFill);
        // fillAmount only has an effect on a Filled image: 0 shows nothing, and 0.5 would show 202
        // of the 404 units.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        var time = SceneKit.Label(barGo.transform.GetComponent<RectTransform>()!, "TimeLeftText", new Vector2(0f, 1f), BarSize,
            TimeCounter.Format(TimeCounter.DefaultHatchSeconds), 26, TextAnchor.MiddleCenter, UiKit.LightInk);
        time.raycastTarget = false;
        var outline = time.gameObject.AddComponent<Outline>();
        outline.effectColor = UiKit.Ink;
        outline.effectDistance = new Vector2(2f, -2f);
        var timer = time.gameObject.AddComponent<TimeCounter>();
        timer.timeUI = time;
        // The label's first text, this count and the bar's MaxTimeValue all start from
        // DefaultHatchSeconds, so the time shown and the bar's scale agree.
        timer.CountTime = TimeCounter.DefaultHatchSeconds;

        // The fields are filled only after AddComponent returns, so anything the script runs while
        // being added sees their defaults.
        var bar = barGo.AddComponent<Bar_EggTimeScript>();
        bar.content = fill;
        bar.lerpColors = true;
        bar.lowColor = LowColor;
        bar.fullColor = FullColor;
        bar.lerpSpeed = 6f;
        bar.MaxTimeValue = TimeCounter.DefaultHatchSeconds;
        bar.TimeLftTxtObj = time.gameObject;
        bar.Click = Resources.Load<GameObject>(NestTemplates.ReadyMarker);
        bar.NestCircle = nestCircle;
        // BuildSide put the Image on the same object as the script, which is why this lookup finds
        // it.
        bar.SideEgg_SprRenderer = side.GetComponent<Image>();

        // Both buttons share this place, (340, -225), and one size. They start hidden, and if both
        // were shown the later one would cover the other.
        var buttonAt = PanelAt + new Vector2(0f, -195f);
        // The click is bound to the bar by method name, so the bar must exist before its buttons;
        // nameof makes a rename show up when compiling.
        var hatch = ScreenFrame.TextButton(canvas, "HatchBtn", buttonAt, new Vector2(320f, 68f), ScreenTexts.In(NestTexts.Hatch),
            bar, nameof(Bar_EggTimeScript.OpenHatchPanel));
        MainUi.FitOneLine(ScreenFrame.LabelOf(hatch), 16);
        hatch.gameObject.SetActive(false);
        var done = ScreenFrame.TextButton(canvas, "HatchBtn_completed", buttonAt, new Vector2(320f, 68f), ScreenTexts.In(NestTexts.HatchReady),
            bar, nameof(Bar_EggTimeScript.Hatch_BTN_COMPLETED));
        MainUi.FitOneLine(ScreenFrame.LabelOf(done), 16);
        done.gameObject.SetActive(false);
        bar.HatchBtn = hatch.gameObject;
        bar.HatchBtn_completed = done.gameObject;
        bar.hatchPanel = Choices(canvas, bar);
        return bar;
    }

    /// <summary>The hatch choices over the side panel. A collider under it keeps a press on it from reaching the
    /// hatch bar behind.</summary>
    private static GameObject Choices(Canvas canvas, Bar_EggTimeScript bar)
    {
        var panel = UiKit.Panel(canvas, "hatchPanel", PanelAt, PanelSize);
        // The negative z brings this panel's collider nearer the camera than the bar's, which lies
        // behind it at y -108 to -52. The whole vector is replaced, so x and y are given again.
        panel.transform.localPosition = new Vector3(PanelAt.x, PanelAt.y, -20f);
        panel.gameObject.AddComponent<BoxCollider2D>().size = PanelSize;
        MainUi.FitOneLine(ScreenFrame.Title(panel, "Title", new Vector2(0f, 170f), new Vector2(470f, 60f), ScreenTexts.In(NestTexts.ChoicesTitle)), 18);

        // The price comes from the bar's own CrystalPrice, so the label follows a change there;
        // the invariant culture keeps its format the same on every device.
        var crystals = ScreenFrame.TextButton(panel, "CrstBtn", new Vector2(0f, 60f), new Vector2(400f, 84f),
            ScreenTexts.In(NestTexts.Hatch) + "   " + Bar_EggTimeScript.CrystalPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            bar, nameof(Bar_EggTimeScript.Hatch_CRST));
        Priced(crystals, "Art/Icon/crystal");
        var video = ScreenFrame.TextButton(panel, "VideoBtn", new Vector2(0f, -50f), new Vector2(400f, 84f),
            ScreenTexts.In(NestTexts.WithVideo), bar, nameof(Bar_EggTimeScript.Hatch_ADs));
        Priced(video, "Art/Icon/ad");
        var close = ScreenFrame.TextButton(panel, "CloseBtn", new Vector2(0f, -170f), new Vector2(220f, 60f),
            ScreenTexts.In(ScreenTexts.Close), bar, nameof(Bar_EggTimeScript.CloseHatchPanel));
        MainUi.FitOneLine(ScreenFrame.LabelOf(close), 16);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The price icon at the button's right end; the label keeps clear of it.</summary>
    private static void Priced(Button button, string icon)
    {
        var label = ScreenFrame.LabelOf(button);
        var size = button.GetComponent<RectTransform>()!.sizeDelta;
        // The label must be narrowed before FitOneLine, which measures against this width. On a
        // 400 by 84 button it becomes 310 wide, and the shift of -28 puts it at x -183 to 127.
        label.rectTransform.sizeDelta = new Vector2(size.x - 90f, size.y - 10f);
        label.transform.localPosition = new Vector3(-28f, 3f, 0f);
        MainUi.FitOneLine(label, 16);
        // On the same button the icon's centre is at x 156, so it spans 130 to 182 and leaves 3
        // units between it and the label.
        var picture = SceneKit.Picture(button, "Icon", new Vector2((size.x / 2f) - 44f, 2f), new Vector2(52f, 52f), icon);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
    }
}
