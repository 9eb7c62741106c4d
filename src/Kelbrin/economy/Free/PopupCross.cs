using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>The cross-promotion pop-up: in Korean it shows Glarrow, in every other language Drennick, and its download
/// button opens the shown product's store page. Each opening starts its fade again.</summary>
public sealed class PopupCross : Behaviour
{
    public GameObject? FadeInOut;
    public GameObject? GlarrowObj;
    public GameObject? DrennickObj;
    public GameObject? firstPanel;
    public GameObject? secondPanel;

    public string glarrow = string.Empty;
    public string drennick = string.Empty;
    public string openingUrl = string.Empty;

    protected override void OnEnable()
    {
        FadeInOut?.SetActive(false);
        FadeInOut?.SetActive(true);
        GlarrowObj?.SetActive(false);
        DrennickObj?.SetActive(false);
        var korean = ControlTowerScript.instance is { } state && state && state.language == 1;
        openingUrl = korean ? glarrow : drennick;
        (korean ? GlarrowObj : DrennickObj)?.SetActive(true);
    }

    public void DOWNLOAD() => Application.OpenURL(openingUrl);

    public void Close() => gameObject.SetActive(false);
}
