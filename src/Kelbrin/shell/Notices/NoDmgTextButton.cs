/*
 * Inverts the central state's noDmgText flag and keeps a button label in step with it. OnEnable
 * reads the flag afresh whenever the object is switched on; AutoOnOff flips it, announces the new
 * setting by toast and then stores it. Without a central state both return with nothing changed.
 */
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The damage-number switch of the settings screen: on, the training targets show no coin numbers.</summary>
public sealed class NoDmgTextButton : Behaviour
{
    public const string Shown = "DMG TEXT ON";
    public const string Hidden = "DMG TEXT OFF";

    public bool noDmgText_b;
    public Text? NoDmgText;

    protected override void OnEnable()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        noDmgText_b = state!.noDmgText;
        if (NoDmgText)
        {
            NoDmgText!.text = noDmgText_b ? Hidden : Shown;
            NoDmgText.font = state.TranslateFont();
        }
    }

    public void AutoOnOff()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        // Computed from the central state, not from noDmgText_b, so an outdated copy cannot decide
        // the flip: false becomes true and the label reads DMG TEXT OFF.
        var hidden = !state!.noDmgText;
        var label = hidden ? Hidden : Shown;
        AlarmManager.Toast(label);
        if (NoDmgText)
        {
            NoDmgText!.text = label;
        }

        noDmgText_b = hidden;
        state.noDmgText = hidden;
    }

    public void ScreenProtecter()
    {
        if (AlarmManager.instance)
        {
            AlarmManager.instance!.ScreenProtecter();
        }
    }
}
