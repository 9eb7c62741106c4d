using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;
using Kelbrin.Shell;

namespace Kelbrin.Collection;

/// <summary>The press on a soul card's button: the shop sound, then one try at a level when the button is active.</summary>
public sealed class A_percent_Enforce_OnMouse : Behaviour, IPointerDownHandler
{
    public A_percent_Cost? thePercentCost;

    public Button? myBtn;

    public void OnPointerDown(PointerEventData eventData)
    {
        BtnSounds.instance?.ShopBtns();
        if (myBtn && myBtn!.interactable && thePercentCost)
        {
            thePercentCost!.OnClick_EnforcementBtn();
        }
    }

    protected override void Awake() => myBtn ??= GetComponent<Button>();
}
