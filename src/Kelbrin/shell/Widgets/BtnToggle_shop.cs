using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>A tab button of a shop panel.</summary>
public sealed class BtnToggle_shop : Behaviour
{
    public List<GameObject?> activeFalse = new();
    public GameObject? activeTrue;
    public List<Image?> btnFalse = new();

    public void changeWindow()
    {
    }

    public void changeWindow_outline()
    {
    }
}
