using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The frame every secondary screen shares: the main camera, a canvas, the backdrop of the chosen map, and a cream bar
/// along the top with the back button on the left, the title in the middle and, where the screen shows them, the coin
/// and crystal counts on the right. Labels use the current language's fonts; every label sits on a cream face, so
/// its dark ink keeps its contrast whatever the backdrop shows.
/// </summary>
public static class ScreenFrame
{
    public const float BarY = 310f;
    public const float BarHeight = 84f;

    /// <summary>Top of the content area below the bar, in canvas units.</summary>
    public const float ContentTop = BarY - (BarHeight / 2f) - 12f;

    private static readonly Color[] s_fallbackBackdrops =
    [
        new(0.93f, 0.62f, 0.45f, 1f), new(0.12f, 0.14f, 0.3f, 1f), new(0.2f, 0.42f, 0.26f, 1f),
        new(0.55f, 0.75f, 0.86f, 1f), new(0.86f, 0.62f, 0.74f, 1f), new(0.07f, 0.06f, 0.16f, 1f),
    ];

    /// <summary>Builds the camera, canvas, backdrop and top bar with <paramref name="title"/>.</summary>
    public static Canvas Build(string title)
    {
        var map = Math.Clamp(ControlTowerScript.instance is { } state && state ? state.mapImg : 0, 0, s_fallbackBackdrops.Length - 1);
        SceneKit.MainCamera(s_fallbackBackdrops[map]);
        var canvas = SceneKit.ScreenCanvas();
        var backdrop = SceneKit.Picture(canvas, "Backdrop", Vector2.zero, new Vector2(1280f, 720f), "Art/Map/bg_" + map);
        backdrop.color = backdrop.sprite is null ? s_fallbackBackdrops[map] : Color.white;
        backdrop.raycastTarget = false;
        UiKit.Panel(canvas, "TopBar", new Vector2(0f, BarY), new Vector2(1264f, BarHeight)).raycastTarget = false;
        Title(canvas, "Title", new Vector2(0f, BarY), new Vector2(560f, 64f), title);
        return canvas;
    }

    /// <summary>A screen of the hub moves (nest, book, roster, settings, shop): its back button returns to the hub the
    /// player came from. The nest and the roster are hubs themselves: going back to the hub from there would open the
    /// same screen again, so their back button leads to the main screen.</summary>
    public static Canvas HubScreen(string[] title, bool currency, bool isHub = false)
    {
        var canvas = Build(ScreenTexts.In(title));
        var moves = canvas.gameObject.AddComponent<ExtraFunction>();
        BackButton(canvas, moves, isHub ? nameof(ExtraFunction.GoMainScene) : nameof(ExtraFunction.Xbtn));
        if (currency)
        {
            Currency(canvas, battle: false);
        }

        return canvas;
    }

    /// <summary>A screen of the battle route (stage choice, team, battles): its back button returns to the main
    /// screen through the shared loader.</summary>
    public static Canvas BattleRouteScreen(string[] title, bool battleCurrency)
    {
        var canvas = Build(ScreenTexts.In(title));
        var exits = canvas.gameObject.AddComponent<ScreenExits>();
        BackButton(canvas, exits, nameof(ScreenExits.ToMain));
        if (battleCurrency)
        {
            Currency(canvas, battle: true);
        }

        return canvas;
    }

    /// <summary>The back button at the left of the bar, bound to <paramref name="method"/> of
    /// <paramref name="target"/>; Escape presses it too.</summary>
    public static Button BackButton(Canvas canvas, Object target, string method)
    {
        var button = UiKit.TextButton(canvas, "BackBtn", new Vector2(-520f, BarY), new Vector2(200f, 64f), ScreenTexts.In(ScreenTexts.Back), target, method);
        UseBodyFont(ScreenFrame.LabelOf(button));
        canvas.gameObject.AddComponent<BackKey>().backButton = button;
        return button;
    }

    /// <summary>The coin and crystal counts at the right of the bar ("CoinTxt"/"CrstTxt", or the battle names).</summary>
    public static void Currency(Canvas canvas, bool battle)
    {
        Count(canvas, battle ? "CoinTxt_Battle" : "CoinTxt", 300f, "Art/Icon/coin", new Color(0.96f, 0.72f, 0.2f, 1f));
        Count(canvas, battle ? "CrstTxt_Battle" : "CrstTxt", 470f, "Art/Icon/crystal", new Color(0.42f, 0.72f, 0.95f, 1f));
    }

    /// <summary>Body text in ink, in the current language's body font.</summary>
    public static UIText Body(Component parent, string name, Vector2 position, Vector2 size, string text,
        TextAnchor alignment = TextAnchor.MiddleCenter, int fontSize = UiKit.BodySize)
    {
        var t = UiKit.Body(parent, name, position, size, text, alignment, fontSize);
        UseBodyFont(t);
        return t;
    }

    /// <summary>A title in ink, in the current language's title font.</summary>
    public static UIText Title(Component parent, string name, Vector2 position, Vector2 size, string text)
    {
        var t = UiKit.Title(parent, name, position, size, text, UiKit.Ink);
        if (ControlTowerScript.instance is { } state && state && state.TranslateTitleFont() is { } font)
        {
            t.font = font;
        }

        return t;
    }

    /// <summary>A button with a label in the current language's body font.</summary>
    public static Button TextButton(Component parent, string name, Vector2 position, Vector2 size, string label,
        Object target, string method)
    {
        var button = UiKit.TextButton(parent, name, position, size, label, target, method);
        UseBodyFont(ScreenFrame.LabelOf(button));
        return button;
    }

    /// <summary>The label of a kit button (its child "Text").</summary>
    public static UIText LabelOf(Button button) =>
        button.transform.Find("Text")?.GetComponent<UIText>()
        ?? throw new InvalidOperationException("The button " + button.name + " has no label");

    public static void UseBodyFont(UIText? text)
    {
        if (text is not null && ControlTowerScript.instance is { } state && state && state.TranslateFont() is { } font)
        {
            text.font = font;
        }
    }

    /// <summary>The font that covers every script (for labels written in their own language).</summary>
    public static Font? AllScriptsFont() => Resources.Load<Font>(FontLibrary.ResourceFolder + "/KoreanFont");

    private static void Count(Canvas canvas, string name, float x, string icon, Color swatch)
    {
        var picture = SceneKit.Picture(canvas, name + "Icon", new Vector2(x - 62f, BarY), new Vector2(40f, 40f), icon);
        picture.raycastTarget = false;
        if (picture.sprite is null)
        {
            // Until the icon is drawn, a swatch of its colour says which count is which.
            picture.color = swatch;
        }
        var text = SceneKit.Label(canvas, name, new Vector2(x + 24f, BarY), new Vector2(120f, 48f), "0", UiKit.BodySize,
            TextAnchor.MiddleLeft, UiKit.Ink);
        text.gameObject.AddComponent<CoinAndCristal>();
    }
}
