namespace Kelbrin.Economy.Upgrades;

/// <summary>The shop's jewel tab: its cards, refreshed together after a purchase; leaving the tab shows the main
/// screen's jewels with their new levels.</summary>
public sealed class ShopJewrlys : Behaviour
{
    public static ShopJewrlys? instance;

    public Shop_jewrlyCard?[] cards = [];

    /// <summary>Every card's level, price, labels and button again.</summary>
    public void RenewAll()
    {
        foreach (var card in cards)
        {
            if (card && card!.isActiveAndEnabled)
            {
                card.RenewStatus();
            }
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDisable() => ShopFairiesManager.JewelsAgain();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
