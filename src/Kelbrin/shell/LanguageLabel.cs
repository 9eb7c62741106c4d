using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>A label with its own words per language number, for panels that show before or beside the translation
/// table (the start screen, the exit dialog). It follows the language as the player picks one, in the body or title
/// font of that language; a number without an entry shows entry 0.</summary>
public sealed class LanguageLabel : Behaviour
{
    /// <summary>This label's text per language number.</summary>
    public string[] texts = [];

    /// <summary>Written in the title font of the language (else the body font).</summary>
    public bool title;

    private Text? _text;
    private int _shown = int.MinValue;

    /// <summary>The entry for a language number, entry 0 when it has none.</summary>
    public string TextFor(int language) =>
        language >= 0 && language < texts.Length && !string.IsNullOrEmpty(texts[language]) ? texts[language]
        : texts.Length > 0 ? texts[0] : string.Empty;

    protected override void Awake() => _text = GetComponent<Text>();

    // Shown again after a language change elsewhere: write the words before the first frame they are seen.
    protected override void OnEnable()
    {
        _shown = int.MinValue;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var state = ControlTowerScript.instance;
        var language = state ? state!.language : 0;
        if (language == _shown || !_text || texts.Length == 0)
        {
            return;
        }

        _shown = language;
        _text!.text = TextFor(language);
        if (state)
        {
            _text.font = title ? state!.TranslateTitleFont() : state!.TranslateFont();
        }
    }
}
