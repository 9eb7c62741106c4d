using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>A label of the start screen with its own text per language number (the screen shows before any table
/// text is needed). It follows the language as the player picks one; a number without an entry shows entry 0.</summary>
public sealed class LanguageLabel : Behaviour
{
    /// <summary>This label's text per language number.</summary>
    public string[] texts = [];

    private Text? _text;
    private int _shown = int.MinValue;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>The entry for a language number, entry 0 when it has none.</summary>
    public string TextFor(int language) =>
        language >= 0 && language < texts.Length && texts[language].Length > 0 ? texts[language]
        : texts.Length > 0 ? texts[0] : string.Empty;

    private void Refresh()
    {
        var language = ControlTowerScript.instance is { } ct ? ct.language : 0;
        if (language == _shown || !_text)
        {
            return;
        }

        _shown = language;
        _text!.text = TextFor(language);
    }
}
