using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>Shows a language button pressed in while its language is the chosen one, so the player sees the pick.</summary>
public sealed class LanguageChoiceMark : Behaviour
{
    public int languageNumber;
    public Sprite? normal;
    public Sprite? chosen;

    private Image? _face;
    private bool? _shown;

    protected override void Awake() => _face = GetComponent<Image>();

    protected override void Update()
    {
        var isChosen = ControlTowerScript.instance is { } ct && ct.language == languageNumber;
        if (isChosen == _shown || !_face)
        {
            return;
        }

        _shown = isChosen;
        _face!.sprite = isChosen ? chosen : normal;
    }
}
