using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The on/off switch of the dinosaur's auto fire, with its label ("Auto attack ON" / "OFF" in the player's
/// language). The label also follows auto fire switched on elsewhere (the boost video, potions, packs), so it never
/// shows a state the dinosaur is not in.</summary>
public sealed class AutoAttackButton : Behaviour
{
    public const int OffText = 405;
    public const int OnText = 406;

    /// <summary>The state after the last press (or the last change seen).</summary>
    public bool autoON;

    public Text? AutoOnOffTxt;

    // The state the label shows; none until it has been written.
    private bool? _labelShows;

    protected override void OnEnable()
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        autoON = state.autoOn;
        ShowLabel(state);
    }

    protected override void Update()
    {
        if (ControlTowerScript.instance is { } state && state && (state.autoOn != autoON || _labelShows != autoON))
        {
            autoON = state.autoOn;
            ShowLabel(state);
        }
    }

    /// <summary>Switches auto fire over, with a toast of the new state.</summary>
    public void AutoOnOff()
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var wasOn = state.autoOn;
        AlarmManager.Toast(state.TranslateFunc(wasOn ? OffText : OnText));
        autoON = !wasOn;
        ShowLabel(state);
        state.autoOn = autoON;
    }

    private void ShowLabel(ControlTowerScript state)
    {
        if (!AutoOnOffTxt)
        {
            return;
        }

        AutoOnOffTxt!.text = state.TranslateFunc(autoON ? OnText : OffText);
        _labelShows = autoON;
        if (state.TranslateFont() is { } font)
        {
            AutoOnOffTxt.font = font;
        }
    }
}
