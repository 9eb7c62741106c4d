using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>The event panel's link to the maker's video channel; marked received (and no longer pressable) once the
/// dark-egg coupon has been used.</summary>
public sealed class GodDinoEvent : Behaviour
{
    /// <summary>The coupon flag of the dark-egg code.</summary>
    public const int DarkEggFlag = 2;

    public Button? linkBtn;
    public GameObject? recievedObj;

    protected override void Start()
    {
        if (ExtraSaveFileManager.instance is { } extra && extra && extra.harbrookCoupons is { } flags
            && flags.Length > DarkEggFlag && flags[DarkEggFlag])
        {
            if (linkBtn)
            {
                linkBtn!.interactable = false;
            }

            if (recievedObj)
            {
                recievedObj!.SetActive(true);
            }
        }
    }

    /// <summary>Opens the video channel named in the settings (through the one link opener, which refuses anything
    /// but http and https; an empty setting opens nothing).</summary>
    public void OpenUrl()
    {
        var link = ServiceSettings.Load().VideoChannelLink;
        if (link.Length == 0)
        {
            Debug.Log("The video channel link is switched off.");
            return;
        }

        Application.OpenURL(link);
    }
}
