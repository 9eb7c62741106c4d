using Kelbrin.Platform.UI;

namespace Kelbrin.State;

/// <summary>
/// A static label that shows one text number in the current language with the language's font. Written before its
/// first frame and each time it is enabled again, so a language change shows on the label's next enable.
/// </summary>
public sealed class Translator : Behaviour
{
    /// <summary>Use <see cref="myFont"/> instead of the language's font.</summary>
    public bool specificFont;
    public TranslateFont myFont;

    /// <summary>The row of the translation table this label shows.</summary>
    public int textNumber;

    private Text? thisText;

    /// <summary>Use the language's title font rather than its body font.</summary>
    public bool isTitle;

    protected override void Awake()
    {
        thisText = GetComponent<Text>();

        // Thai lines need a little more room to stay readable.
        if (ControlTowerScript.instance is { language: 5 })
        {
            transform.localScale *= 1.1f;
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    /// <summary>Sets the label's font: the fixed choice when <see cref="specificFont"/> is set, else the language's
    /// title or body font. Called after each text change.</summary>
    public void CheckTheFont()
    {
        var ct = ControlTowerScript.instance;
        if (thisText is null || ct is null)
        {
            return;
        }

        thisText.font = specificFont
            ? myFont switch
            {
                TranslateFont.SandolFont => ct.Role(ref ct.SandolFont, nameof(ct.SandolFont)),
                TranslateFont.BoldFont => ct.Role(ref ct.BoldFont, nameof(ct.BoldFont)),
                _ => ct.Role(ref ct.KoreanFont, nameof(ct.KoreanFont)),
            }
            : isTitle ? ct.TranslateTitleFont() : ct.TranslateFont();
    }

    private void Refresh()
    {
        var ct = ControlTowerScript.instance;
        if (thisText is null || ct is null)
        {
            return;
        }

        thisText.text = ct.TranslateFunc(textNumber);
        CheckTheFont();
    }
}
