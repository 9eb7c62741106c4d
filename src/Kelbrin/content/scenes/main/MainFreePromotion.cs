/*
 * Builds the promotion pop-up in a hidden state and returns its root, which MainFreePanel ties to
 * its "more games" button. Both cards are made whatever the language, and both start hidden;
 * PopupCross holds the references and the two links. One download button and one close button
 * serve either card through that same component.
 */
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The cross-promotion pop-up "PopupCross": a fading cover, one of the two promotion cards ("GlarrowObj" in
/// Korean, "DrennickObj" otherwise) with its line, the download button and a close button.</summary>
internal static class MainFreePromotion
{
    private static readonly Vector2 s_cardSize = new(480f, 270f);

    public static RectTransform Build(Component parent, ServiceSettings settings)
    {
        var root = SceneKit.Element(parent, "PopupCross", Vector2.zero, new Vector2(1280f, 720f));
        // Hidden before anything is added, so PopupCross and the fade are attached and given their
        // references while the root is inactive.
        root.gameObject.SetActive(false);
        var fade = SceneKit.Box(root, "FadeInOut", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.6f));
        fade.gameObject.AddComponent<CoverFadeIn>();
        var window = UiKit.Panel(root, "PromoBox", Vector2.zero, new Vector2(600f, 520f));

        var popup = root.gameObject.AddComponent<PopupCross>();
        popup.FadeInOut = fade.gameObject;
        popup.firstPanel = window.gameObject;
        popup.glarrow = settings.GlarrowLink;
        popup.drennick = settings.DrennickLink;
        popup.GlarrowObj = Card(window, "GlarrowObj", MainFreePanel.GlarrowArt, MainUi.In(FreeTexts.GlarrowPitch));
        popup.DrennickObj = Card(window, "DrennickObj", MainFreePanel.DrennickArt, MainUi.In(FreeTexts.DrennickPitch));

        // The target is the shared popup and not a card, so one button does for both promotions.
        var download = ScreenFrame.TextButton(window, "DownloadBtn", new Vector2(-130f, -205f), new Vector2(230f, 62f),
            MainUi.In(FreeTexts.Download), popup, nameof(PopupCross.DOWNLOAD));
        MainUi.FitOneLine(ScreenFrame.LabelOf(download), 12);
        var close = ScreenFrame.TextButton(window, "CloseBtn", new Vector2(130f, -205f), new Vector2(230f, 62f),
            MainUi.In(FreeTexts.Close), popup, nameof(PopupCross.Close));
        MainUi.FitOneLine(ScreenFrame.LabelOf(close), 12);
        return root;
    }

    /// <summary>
    /// Returns the card hidden. Around its centre the picture spans y −95 to 175 and the pitch line
    /// −150 to −110, so both fit the height of 360 with 15 units between them.
    /// </summary>
    private static GameObject Card(Component window, string name, string art, string pitch)
    {
        var card = SceneKit.Element(window, name, new Vector2(0f, 40f), new Vector2(560f, 360f));
        var picture = SceneKit.Picture(card, "Picture", new Vector2(0f, 40f), s_cardSize, art);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        MainFreePanel.Pitch(card, pitch);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
