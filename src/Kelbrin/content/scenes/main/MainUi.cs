using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's own interface pieces: round icon buttons with a label on their face, and cream pills.</summary>
internal static class MainUi
{
    public const string RoundButton = "Art/UI/round_button";
    public const float IconButtonSize = 100f;
    public const int ButtonLabelSize = 17;

    /// <summary>The smallest a button label shrinks to so that a long word stays on one line.</summary>
    public const int MinLabelSize = 11;

    /// <summary>The menu icon of a name ("Art/Icon/menu_nest").</summary>
    public static string MenuIcon(string name) => "Art/Icon/menu_" + name;

    /// <summary>A round button with its icon above a small label, both on the light face, calling
    /// <paramref name="method"/> of <paramref name="target"/> when clicked (no listener when the target is missing).</summary>
    public static Button IconButton(Component parent, string name, Vector2 position, string label, string icon,
        Object? target, string? method)
    {
        var face = Face(parent, name, position);
        SceneKit.Picture(face, "Icon", new Vector2(0f, 16f), new Vector2(42f, 42f), icon).preserveAspect = true;
        FitOneLine(Text(face, "Text", new Vector2(0f, -22f), new Vector2(IconButtonSize - 12f, 24f), label, ButtonLabelSize), MinLabelSize);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        if (target && method is not null)
        {
            button.onClick.AddPersistentListener(target!, method);
        }

        return button;
    }

    /// <summary>The round light face of a button, without the button.</summary>
    public static Image Face(Component parent, string name, Vector2 position, float size = IconButtonSize)
    {
        var face = SceneKit.Picture(parent, name, position, new Vector2(size, size), RoundButton);
        face.color = face.sprite is null ? UiKit.PanelColor : Color.white;
        return face;
    }

    public const string DarkPanelSprite = "Art/UI/panel_dark";

    /// <summary>The dark of the dark panels while their picture is missing (light text reaches 12:1 on it).</summary>
    public static readonly Color DarkPanelColor = new(0.17f, 0.13f, 0.21f, 0.94f);

    /// <summary>A dark panel, for light text.</summary>
    public static Image DarkPanel(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = SceneKit.Picture(parent, name, position, size, DarkPanelSprite);
        image.color = image.sprite is null ? DarkPanelColor : Color.white;
        image.type = Image.Type.Sliced;
        return image;
    }

    /// <summary>Ink text in the player's language font.</summary>
    public static UIText Text(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UiKit.Body(parent, name, position, size, text, alignment, fontSize);
        if (ControlTowerScript.instance is var state && state && state!.TranslateFont() is { } font)
        {
            t.font = font;
        }

        return t;
    }

    /// <summary>The entry of <paramref name="texts"/> in the player's language (English outside 0 to 9).</summary>
    public static string In(string[] texts)
    {
        var n = ControlTowerScript.instance is var state && state ? state!.language : 0;
        return n >= 0 && n < texts.Length ? texts[n] : texts[0];
    }

    /// <summary>Shrinks the text's size, not below <paramref name="minSize"/>, until each of its lines fits its width
    /// unwrapped (a label of another language may be twice as long as the English one).</summary>
    public static void FitOneLine(UIText text, int minSize)
    {
        var font = text.font ?? World.Current.FindSystem<RenderSystem>()?.DefaultFont;
        var width = text.rectTransform.sizeDelta.x;
        if (font is null || width <= 0f)
        {
            return;
        }

        while (text.fontSize > minSize
            && TextLayout.Measure(text.text, font.metrics, new TextLayoutSettings(text.fontSize, width) { Wrap = false }).Width > width)
        {
            text.fontSize--;
        }
    }

    /// <summary>A translated text number, or the English fallback when there is no central state.</summary>
    public static string Translated(int index, string english) =>
        ControlTowerScript.instance is var state && state ? state!.TranslateFunc(index) : english;

    /// <summary>Loads a sprite without logging a miss (the art may not be there in every build).</summary>
    public static Sprite? OptionalSprite(string path) => Resources.Load(path, typeof(Sprite)) as Sprite;
}
