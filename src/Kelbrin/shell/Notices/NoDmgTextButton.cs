using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The damage-number switch of the settings screen.</summary>
public sealed class NoDmgTextButton : Behaviour
{
    public bool noDmgText_b;
    public Text? NoDmgText;

    public void AutoOnOff()
    {
    }

    public void ScreenProtecter()
    {
    }
}
