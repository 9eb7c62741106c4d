using Kelbrin.Collection;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes;

/// <summary>The field a player types a dinosaur's name into ("InputField", on the naming panel and the rename panel):
/// at most <see cref="RenameDino.NameLimit"/> units, drawn as plain text in the font that holds every script.</summary>
internal static class NameField
{
    public static InputField Build(Component parent, Vector2 position, float width)
    {
        var field = SceneKit.Box(parent, "InputField", position, new Vector2(width, 60f), Color.white);
        var text = ScreenFrame.Body(field, "Text", Vector2.zero, new Vector2(width - 30f, 52f), string.Empty, TextAnchor.MiddleLeft, 26);
        if (ScreenFrame.AllScriptsFont() is { } font)
        {
            text.font = font;
        }

        var placeholder = ScreenFrame.Body(field, "Placeholder", Vector2.zero, new Vector2(width - 30f, 52f),
            ScreenTexts.In(Main.MainTexts.TypeName), TextAnchor.MiddleLeft, 26);
        placeholder.color = new Color(0.36f, 0.33f, 0.37f, 1f);
        var input = field.gameObject.AddComponent<InputField>();
        input.textComponent = text;
        input.placeholder = placeholder;
        input.characterLimit = RenameDino.NameLimit;
        return input;
    }
}
