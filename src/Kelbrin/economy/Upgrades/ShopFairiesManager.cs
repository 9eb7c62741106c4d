using Kelbrin.Play;

namespace Kelbrin.Economy.Upgrades;

/// <summary>The shop's fairy tab: its cards, refreshed together after a purchase; leaving the tab shows the main
/// screen's jewels again.</summary>
public sealed class ShopFairiesManager : Behaviour
{
    public static ShopFairiesManager? instance;

    public ShopFairies?[] cards = [];

    /// <summary>Every card's level, price and button again.</summary>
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

    protected override void OnDisable() => JewelsAgain();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    internal static void JewelsAgain()
    {
        if (JewerlyManager.instance is { } jewels && jewels)
        {
            jewels.Renewal();
        }
    }
}
