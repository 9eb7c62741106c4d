using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Economy.Upgrades;

/// <summary>On a card's level-up button: the press going down starts the card's held buying, the press going up
/// ends it. The scroll view taking the press for a drag also sends it up, so scrolling the list never buys.</summary>
public sealed class UpgradePress : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public UpgradeCard? card;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (card)
        {
            card!.BeginHold();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (card)
        {
            card!.EndHold();
        }
    }
}
