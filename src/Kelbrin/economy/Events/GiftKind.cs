namespace Kelbrin.Economy.Events;

/// <summary>What a day of the gift book pays.</summary>
public enum GiftKind
{
    None,
    Herbs,
    Coins,
    Egg,
    Meat,
    Potions,
    Crystals,
}
