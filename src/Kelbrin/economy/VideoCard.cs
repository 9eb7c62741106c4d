using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Economy;

/// <summary>
/// The desktop's rewarded "video": a card over every screen that counts down <see cref="Seconds"/> seconds of real
/// time (so a paused game still gets to the end) and then reports the video as watched. It offers nothing to press,
/// and while it shows it takes the presses meant for the screen below. It lives on the advertisement manager's
/// persistent object, so a screen change does not cut it short.
/// </summary>
public sealed class VideoCard : Behaviour
{
    public const int Seconds = 3;

    /// <summary>Over the screens and their fades, under the toasts (a reward's toast shows once the card is gone).</summary>
    public const int SortingOrder = 850;

    public const string Caption = "Rewarded video";

    private static readonly WaitForSecondsRealtime s_oneSecond = new(1f);
    private static readonly string[] s_counts = ["0", "1", "2", "3"];

    // Big enough to cover a very wide or very tall window.
    private static readonly Vector2 s_fullScreen = new(8000f, 8000f);

    private GameObject? _card;
    private UIText? _count;
    private Action? _watched;

    /// <summary>A video is showing now.</summary>
    public bool Playing { get; private set; }

    /// <summary>The card's root while it exists (tests and tools).</summary>
    public GameObject? Card => _card;

    /// <summary>Shows the card; <paramref name="watched"/> runs once it has counted down. False when one is already
    /// showing (nothing starts then).</summary>
    public bool Play(Action watched)
    {
        ArgumentNullException.ThrowIfNull(watched);
        if (Playing || !isActiveAndEnabled)
        {
            return false;
        }

        _card ??= Build();
        _watched = watched;
        Playing = true;
        _card.SetActive(true);
        StartCoroutine(CountDown());
        return true;
    }

    protected override void OnDisable()
    {
        // The routine stops with the object: a video cut off this way pays nothing.
        Playing = false;
        _watched = null;
        if (_card)
        {
            _card!.SetActive(false);
        }
    }

    private System.Collections.IEnumerator CountDown()
    {
        for (var left = Seconds; left > 0; left--)
        {
            if (_count)
            {
                _count!.text = s_counts[Math.Min(left, s_counts.Length - 1)];
            }

            yield return s_oneSecond;
        }

        _card!.SetActive(false);
        Playing = false;
        var watched = _watched;
        _watched = null;
        watched?.Invoke();
    }

    private GameObject Build()
    {
        var canvas = new GameObject("VideoCanvas").AddComponent<Canvas>();
        canvas.transform.SetParent(transform, false);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = SortingOrder;

        // The cover takes every press and hands it to nobody.
        var cover = SceneKit.Box(canvas, "VideoCover", Vector2.zero, s_fullScreen, new Color(0f, 0f, 0f, 0.8f));
        var card = UiKit.Panel(cover, "VideoCard", Vector2.zero, new Vector2(420f, 260f));
        card.raycastTarget = false;
        var caption = UiKit.Body(card, "Caption", new Vector2(0f, 70f), new Vector2(380f, 50f), Caption);
        caption.raycastTarget = false;
        _count = UiKit.Title(card, "Count", new Vector2(0f, -25f), new Vector2(200f, 120f),
            Seconds.ToString(CultureInfo.InvariantCulture), UiKit.Ink);
        _count.fontSize = 96;
        _count.raycastTarget = false;
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
