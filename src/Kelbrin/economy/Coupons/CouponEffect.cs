namespace Kelbrin.Economy;

/// <summary>What one step of a coupon's effect does; its name in "coupons.csv" is in <see cref="CouponStep"/>.</summary>
public enum CouponEffect
{
    ResetGroups,
    RecoverInvenNumber,
    Smashed,
    FirstSpecies,
    FirstMap,
    RepairInventoryFlags,
    Crystals,
    Coins,
    Herbs,
    GoldHerbs,
    Eggs,
    GodEgg,
    AutoVideos,
    Jewels,
    FindDino,
    BuyEgg,
    EggString,
    RosterFull,
}
