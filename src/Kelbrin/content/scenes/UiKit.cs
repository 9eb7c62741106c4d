using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The game's interface look in one place, so every screen reads the same: cream panels with dark ink, rounded
/// buttons with dark labels (white on the light button face would fall below a 4.5:1 contrast), titles in the bold
/// role. Positions and sizes are in canvas units, the element's centre relative to its parent.
/// </summary>
public static class UiKit
{
    /// <summary>Text on light panels and button faces: about 13:1 on the panel colour, 7:1 on the button face.</summary>
    public static readonly Color Ink = new(0.169f, 0.114f, 0.18f, 1f);

    /// <summary>The cream of panels.</summary>
    public static readonly Color PanelColor = new(1f, 0.98f, 0.93f, 0.96f);

    /// <summary>Text drawn straight on dark backdrops.</summary>
    public static readonly Color LightInk = new(1f, 0.992f, 0.969f, 1f);

    public const string PanelSprite = "Art/UI/panel";
    public const string ButtonSprite = "Art/UI/button_normal";

    public const int BodySize = 24;
    public const int ButtonTextSize = 26;
    public const int TitleSize = 36;

    /// <summary>A cream panel (the panel picture, or a plain rectangle while it has none).</summary>
    public static Image Panel(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = SceneKit.Picture(parent, name, position, size, PanelSprite);
        image.color = image.sprite is null ? PanelColor : Color.white;
        image.type = Image.Type.Sliced;
        return image;
    }

    /// <summary>A button whose click calls <paramref name="method"/> of <paramref name="target"/> (a listener kept in
    /// the scene's data, so copies rebind and tools can name it), with its label as the child "Text".</summary>
    public static Button TextButton(Component parent, string name, Vector2 position, Vector2 size, string label,
        Object target, string method)
    {
        var button = PlainButton(parent, name, position, size, label);
        button.onClick.AddPersistentListener(target, method);
        return button;
    }

    /// <summary>A button with a label and no listener yet.</summary>
    public static Button PlainButton(Component parent, string name, Vector2 position, Vector2 size, string label)
    {
        var image = SceneKit.Picture(parent, name, position, size, ButtonSprite);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        SceneKit.Label(image, "Text", new Vector2(0f, 3f), new Vector2(size.x - 16f, size.y - 10f), label,
            ButtonTextSize, TextAnchor.MiddleCenter, Ink);
        return button;
    }

    /// <summary>Body text in ink.</summary>
    public static UIText Body(Component parent, string name, Vector2 position, Vector2 size, string text,
        TextAnchor alignment = TextAnchor.MiddleCenter, int fontSize = BodySize) =>
        SceneKit.Label(parent, name, position, size, text, fontSize, alignment, Ink);

    /// <summary>A title in the bold role.</summary>
    public static UIText Title(Component parent, string name, Vector2 position, Vector2 size, string text, Color color)
    {
        var t = SceneKit.Label(parent, name, position, size, text, TitleSize, TextAnchor.MiddleCenter, color);
        t.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        return t;
    }
}
