using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;
using Kelbrin.Shell;

namespace Kelbrin.Collection;

/// <summary>A soul card's button: the shop sound on every press, even at the highest level, and one try at a level
/// when the press is let go on the active button. The try waits for the release because the cards sit in a scroll
/// view: a drag that starts on a button to scroll the list must not spend souls.</summary>
public sealed class A_percent_Enforce_OnMouse : Behaviour, IPointerDownHandler
{
    public A_percent_Cost? thePercentCost;

    public Button? myBtn;

    public void OnPointerDown(PointerEventData eventData) => BtnSounds.instance?.ShopBtns();

    /// <summary>The button's click: one try at a level of the card's line.</summary>
    public void Enforce()
    {
        if (myBtn && myBtn!.interactable && thePercentCost)
        {
            thePercentCost!.OnClick_EnforcementBtn();
        }
    }

    protected override void Awake() => myBtn ??= GetComponent<Button>();
}
