/*
 * Builds the hidden panel that explains videos, with its text, its bar and its OK button, and
 * returns it for the caller to open. The bar's images are made first and then handed to the
 * component that drives them. The button calls the explanation component on the panel, which holds
 * the panel as its own target.
 */
using Kelbrin.Economy.Ads;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The explanation of videos ("AdsExplain"): a short text, a bar that empties while it is read, and "OK",
/// which closes it for the rest of the run.</summary>
internal static class MainAdExplanation
{
    public const string Name = "AdsExplain";

    private static readonly Vector2 s_barSize = new(400f, 14f);

    public static GameObject Build(Canvas canvas)
    {
        var panel = UiKit.Panel(canvas, Name, Vector2.zero, MainPanels.PopupSize);
        var text = MainUi.Text(panel, "Text", new Vector2(0f, 55f), new Vector2(470f, 140f), MainUi.In(AdTexts.Explain), 20);
        text.raycastTarget = false;

        // The back is 8 larger than the fill both ways (408 by 22 around 400 by 14), which leaves
        // an even rim of 4.
        var back = SceneKit.Picture(panel, "AdHurryBar", new Vector2(0f, -45f), s_barSize + new Vector2(8f, 8f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        var fill = SceneKit.Picture(back, "Fill", Vector2.zero, s_barSize, Kelbrin.Content.Art.GaugeArt.WhiteFill);
        fill.color = new Color(0.98f, 0.76f, 0.25f, 1f);
        // A filled image is cut by its fill amount instead of resized: at 0.5 the left or right
        // 200 of 400 remains.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var bar = back.gameObject.AddComponent<AdHurryFillBar>();
        bar.fillImg = fill;
        bar.offObject = [back.gameObject];

        var explain = panel.gameObject.AddComponent<ADsExplain>();
        explain.AdsExp = panel.gameObject;
        UiKit.TextButton(panel, "OkBtn", new Vector2(0f, -105f), new Vector2(200f, 60f), MainUi.In(AdTexts.Understood),
            explain, nameof(ADsExplain.QuitAdsExpScene));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
