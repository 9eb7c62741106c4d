namespace Kelbrin.State;

/// <summary>How a price is paid: the currency of a shop card, its icon and its not-enough-money toast.</summary>
public enum purchasing_type
{
    useCash = 0,
    useAds = 1,
    useGold = 2,
    useCrystal = 3,
    useDia = 4,
    useEmerald = 5,
}
