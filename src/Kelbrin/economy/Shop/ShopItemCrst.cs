using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>An item card sold for crystals (herbs, potions, souls, meat, coins), optionally only from a dinosaur
/// power of <see cref="cdtNumber"/> on.</summary>
public sealed class ShopItemCrst : ShopItemCard
{
    public double crstPrice;
    public bool CDTneed;
    public bool cdtFromOut = true;
    public int cdtNumber;

    protected override double Price => crstPrice;

    protected override coinType Currency => coinType.crystal;

    private protected override IReadOnlyDictionary<string, ShopItemGrants.Grant> Table => ShopItemGrants.Crystal;

    protected override bool ConditionHolds => cdtFromOut;

    protected override void Start()
    {
        if (CDTneed)
        {
            CDT();
        }
    }

    /// <summary>The power condition: met from <see cref="cdtNumber"/> on.</summary>
    public void CDT()
    {
        cdtFromOut = ShopCards.State is { } ct && ct.sumOfPowers >= cdtNumber;
        Recheck();
    }
}
