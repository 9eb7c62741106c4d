using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Economy.Ads;

/// <summary>
/// Draws the desktop's simulated advertisements in the game's style, on a canvas above every screen that lives on the
/// advertisement manager's persistent object: the video card with its real-time countdown, "Collect" once it has run
/// and "Skip" at any time; the interstitial card with "Close"; and the banner placeholder strip at the top left. The
/// stand-ins hold the game while a card shows, so the card's cover is the only thing a press can reach.
/// </summary>
public sealed class AdOverlay : IAdOverlayPresenter
{
    /// <summary>Over the screens, their fades and the toasts.</summary>
    public const int SortingOrder = 950;

    /// <summary>The banner's standard size in logical pixels, at the top left of the 1280x720 screen.</summary>
    public static readonly Vector2 BannerSize = new(320f, 50f);

    // Big enough to cover a very wide or very tall window.
    private static readonly Vector2 s_fullScreen = new(8000f, 8000f);
    private static readonly string[] s_counts = Enumerable.Range(0, 121).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private readonly Canvas _canvas;
    private readonly GameObject _cover;
    private readonly UIText _caption;
    private readonly UIText _hint;
    private readonly UIText _count;
    private readonly Button _collect;
    private readonly Button _skip;
    private readonly Button _close;
    private readonly GameObject _banner;
    private readonly UIText _bannerLabel;
    private AdOverlaySession? _session;

    private AdOverlay(Transform parent)
    {
        _canvas = new GameObject("AdOverlayCanvas").AddComponent<Canvas>();
        _canvas.transform.SetParent(parent, false);
        _canvas.renderMode = RenderMode.ScreenSpaceCamera;
        _canvas.sortingOrder = SortingOrder;

        // The cover takes every press and hands it to nobody.
        var cover = SceneKit.Box(_canvas, "AdCover", Vector2.zero, s_fullScreen, new Color(0f, 0f, 0f, 0.82f));
        _cover = cover.gameObject;
        var card = UiKit.Panel(cover, "AdCard", Vector2.zero, new Vector2(520f, 340f));
        card.raycastTarget = false;
        _caption = MainUi.Text(card, "Caption", new Vector2(0f, 120f), new Vector2(480f, 50f), string.Empty, 28);
        _caption.raycastTarget = false;
        _hint = MainUi.Text(card, "Hint", new Vector2(0f, 72f), new Vector2(480f, 40f), string.Empty, 20);
        _hint.raycastTarget = false;
        // The "video": a dark screen with the real-time countdown on it.
        var screen = MainUi.DarkPanel(card, "AdScreen", new Vector2(0f, -5f), new Vector2(420f, 118f));
        screen.raycastTarget = false;
        _count = UiKit.Title(screen, "Count", Vector2.zero, new Vector2(200f, 110f), string.Empty, UiKit.LightInk);
        _count.fontSize = 80;
        _count.raycastTarget = false;
        _collect = UiKit.PlainButton(card, "AdCollect", new Vector2(-120f, -120f), new Vector2(210f, 64f), string.Empty);
        _collect.onClick.AddListener(Collect);
        _skip = UiKit.PlainButton(card, "AdSkip", new Vector2(120f, -120f), new Vector2(210f, 64f), string.Empty);
        _skip.onClick.AddListener(Skip);
        _close = UiKit.PlainButton(card, "AdClose", new Vector2(0f, -120f), new Vector2(210f, 64f), string.Empty);
        _close.onClick.AddListener(CloseAd);
        _cover.SetActive(false);

        var strip = SceneKit.Box(_canvas, "BannerPlaceholder", new Vector2(-640f + (BannerSize.x / 2f), 360f - (BannerSize.y / 2f)),
            BannerSize, new Color(0.17f, 0.13f, 0.21f, 0.92f));
        strip.raycastTarget = false;
        _bannerLabel = MainUi.Text(strip, "Label", Vector2.zero, BannerSize - new Vector2(12f, 6f), string.Empty, 20);
        _bannerLabel.color = UiKit.LightInk;
        _bannerLabel.raycastTarget = false;
        _banner = strip.gameObject;
        _banner.SetActive(false);
    }

    /// <summary>The card's root while it shows (tests and tools).</summary>
    public GameObject Cover => _cover;

    public GameObject Banner => _banner;

    public Button CollectButton => _collect;

    public Button SkipButton => _skip;

    public Button CloseButton => _close;

    /// <summary>The countdown as drawn.</summary>
    public string CountText => _count.text;

    public static AdOverlay Create(Transform parent) => new(parent);

    public GameObject Open(AdOverlaySession session)
    {
        _session = session;
        var rewarded = session.Kind == AdOverlayKind.RewardedVideo;
        Label(_caption, AdTexts.Caption);
        _hint.text = rewarded ? MainUi.In(AdTexts.WatchToEnd) : string.Empty;
        SetFont(_hint);
        ButtonLabel(_collect, AdTexts.Collect);
        ButtonLabel(_skip, AdTexts.Skip);
        ButtonLabel(_close, AdTexts.Close);
        _skip.gameObject.SetActive(rewarded);
        _close.gameObject.SetActive(!rewarded);

        // An interstitial plays on the same screen, with no countdown.
        _count.gameObject.SetActive(rewarded);
        Refresh(session);
        _cover.SetActive(true);
        return _canvas.gameObject;
    }

    public void Refresh(AdOverlaySession session)
    {
        var rewarded = session.Kind == AdOverlayKind.RewardedVideo;
        _collect.gameObject.SetActive(rewarded && session.CanCollect);
        _count.text = s_counts[Math.Clamp(session.WholeSecondsLeft, 0, s_counts.Length - 1)];
    }

    public void Close(AdOverlaySession session)
    {
        if (ReferenceEquals(session, _session))
        {
            _session = null;
        }

        _cover.SetActive(false);
    }

    public void ShowBanner(bool visible)
    {
        if (visible)
        {
            Label(_bannerLabel, AdTexts.Banner);
            MainUi.FitOneLine(_bannerLabel, 12);
        }

        _banner.SetActive(visible);
    }

    private void Collect() => _session?.Collect();

    private void Skip() => _session?.Skip();

    private void CloseAd() => _session?.Close();

    private static void Label(UIText text, string[] texts)
    {
        text.text = MainUi.In(texts);
        SetFont(text);
        MainUi.FitOneLine(text, 14);
    }

    private static void ButtonLabel(Button button, string[] texts)
    {
        if (button.transform.Find("Text")?.GetComponent<UIText>() is { } label)
        {
            Label(label, texts);
        }
    }

    private static void SetFont(UIText text)
    {
        if (ControlTowerScript.instance is { } state && state && state.TranslateFont() is { } font)
        {
            text.font = font;
        }
    }
}
