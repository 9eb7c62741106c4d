using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>An item card sold for coins (meat, potions, herbs, crystals).</summary>
public sealed class ShopItemCoin : ShopItemCard
{
    public double coinPrice;

    protected override double Price => coinPrice;

    protected override coinType Currency => coinType.coin;

    private protected override IReadOnlyDictionary<string, ShopItemGrants.Grant> Table => ShopItemGrants.Coin;
}
