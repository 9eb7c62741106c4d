namespace Kelbrin.Shell;

/// <summary>Closes and opens pop-up panels.</summary>
public sealed class Xbtn : Behaviour
{
    /// <summary>The pop-up <see cref="PopUpContinue"/> opens.</summary>
    public GameObject? continuePopUp;

    /// <summary>Closes the panel two levels above the button (the button sits in the panel's frame).</summary>
    public void XbtnOn() => transform.parent?.parent?.gameObject.SetActive(false);

    public void PopUpContinue()
    {
        if (continuePopUp)
        {
            continuePopUp!.SetActive(true);
        }
    }
}
