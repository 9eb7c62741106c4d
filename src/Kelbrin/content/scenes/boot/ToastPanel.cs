using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>The persistent notice layer: the toast near the bottom of the screen, the stop panel and the screen
/// cover, over every screen and under the exit dialog.</summary>
public static class ToastPanel
{
    public const int SortingOrder = 900;

    /// <summary>Light text on the toast: about 14:1 on its plum face, over any backdrop.</summary>
    public static readonly Color Face = new(0.169f, 0.114f, 0.18f, 0.94f);

    public static readonly Vector2 PanelSize = new(860f, 132f);
    // Narrower than the face: the toast picture has round ends.
    public static readonly Vector2 TextSize = new(740f, 108f);
    public const int FontSize = 26;

    // Big enough to cover a very wide or very tall window.
    private static readonly Vector2 s_fullScreen = new(8000f, 8000f);

    public static void Build(AlarmManager alarm)
    {
        ArgumentNullException.ThrowIfNull(alarm);
        var canvas = new GameObject("NoticeCanvas").AddComponent<Canvas>();
        canvas.transform.SetParent(alarm.transform, false);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = SortingOrder;

        var toast = SceneKit.Picture(canvas, "ToastAlarmObj", new Vector2(0f, -250f), PanelSize, "Art/UI/toast");
        toast.type = Image.Type.Sliced;
        toast.color = Face; // tints the picture too, so the text keeps its contrast whatever the picture's colours
        toast.raycastTarget = false;
        var text = SceneKit.Label(toast, "Text", Vector2.zero, TextSize, string.Empty, FontSize,
            TextAnchor.MiddleCenter, UiKit.LightInk);
        text.raycastTarget = false;
        text.supportRichText = false;
        toast.gameObject.AddComponent<ToastFade>();
        toast.gameObject.SetActive(false);

        var stop = SceneKit.Box(canvas, "StopPanel", Vector2.zero, s_fullScreen, new Color(0f, 0f, 0f, 0.6f));
        UiKit.TextButton(stop, "StartBtn", Vector2.zero, new Vector2(220f, 90f), "\u25B6", alarm, nameof(AlarmManager.StartScene));
        stop.gameObject.SetActive(false);

        // A dark cover over the screen; a tap anywhere takes it away again.
        var cover = SceneKit.Box(canvas, "Protecter", Vector2.zero, s_fullScreen, new Color(0f, 0f, 0f, 0.97f));
        var tap = SceneKit.Box(cover, "Tap", Vector2.zero, s_fullScreen, Color.clear);
        var button = tap.gameObject.AddComponent<Button>();
        button.targetGraphic = tap;
        var close = tap.gameObject.AddComponent<ExitFunction>();
        button.onClick.AddPersistentListener(close, nameof(ExitFunction.Stay));
        cover.gameObject.SetActive(false);

        alarm.ToastAlarmObj = toast.gameObject;
        alarm.toastText = text;
        alarm.StopPanel = stop.gameObject;
        alarm.Protecter = cover.gameObject;
    }
}
