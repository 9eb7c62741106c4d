using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>A label of a persistent panel whose words are its own, one per language number (not rows of the
/// translation table): written with the body or title font of the current language every time it is shown. A
/// language number without its own entry shows the first.</summary>
public sealed class LanguageLabel : Behaviour
{
    public string[] texts = [];
    public bool title;

    protected override void OnEnable()
    {
        if (!TryGetComponent<Text>(out var label) || texts.Length == 0)
        {
            return;
        }

        var state = ControlTowerScript.instance;
        var n = state ? state!.language : 0;
        label.text = n >= 0 && n < texts.Length && !string.IsNullOrEmpty(texts[n]) ? texts[n] : texts[0];
        if (state)
        {
            label.font = title ? state!.TranslateTitleFont() : state!.TranslateFont();
        }
    }
}
