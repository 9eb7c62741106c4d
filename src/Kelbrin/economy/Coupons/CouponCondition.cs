namespace Kelbrin.Economy;

/// <summary>What a coupon needs of the nest before it pays: nothing, a nest that is not full, an empty nest, or a
/// number of free spots (codes whose eggs would otherwise be lost on a full nest).</summary>
public enum CouponCondition
{
    None,
    NestNotFull,
    NestEmpty,
    FreeSpot,
    TwoFreeSpots,
}
