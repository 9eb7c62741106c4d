using Kelbrin.Collection;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>The coupon box's nest conditions and effect steps.</summary>
public sealed partial class DinoEventScript
{
    /// <summary>Entry of <c>autoLv</c> that counts the auto-attack videos watched.</summary>
    private const int AutoVideoEntry = 25;

    // False when the nest is not as the code needs it; the refusal has been shown and the code stays unused.
    private static bool Allowed(ControlTowerScript ct, CouponCondition condition)
    {
        var free = ControlTowerScript.eggBoxNumber - NestSpots.Filled(ct);
        switch (condition)
        {
            case CouponCondition.NestNotFull:
                // The egg service's test shows the nest-full toast itself.
                if (BuyEgg.instance is { } grants && grants)
                {
                    return !grants.Check_NestSpace_FULL();
                }

                if (free > 0)
                {
                    return true;
                }

                NestSpots.Toast(NestSpots.NestFullText);
                return false;
            case CouponCondition.NestEmpty:
                if (!(BuyEgg.instance is { } b && b ? b.Check_NestSpace_EMPTY() : free == ControlTowerScript.eggBoxNumber))
                {
                    Toast(NestShouldBeEmpty);
                    return false;
                }

                return true;
            case CouponCondition.FreeSpot or CouponCondition.TwoFreeSpots:
                // These codes grant through the shared egg service, which places nothing on a full nest; without
                // room the egg would be lost while the code reports success.
                if (free < (condition == CouponCondition.TwoFreeSpots ? 2 : 1))
                {
                    NestSpots.Toast(NestSpots.NestFullText);
                    return false;
                }

                return true;
            default:
                return true;
        }
    }

    private void Run(ControlTowerScript ct, ExtraSaveFileManager ex, CouponStep step)
    {
        var n = step.Numbers;
        switch (step.Effect)
        {
            case CouponEffect.ResetGroups:
                Array.Clear(Flags(ex));
                break;
            case CouponEffect.RecoverInvenNumber:
                RecoverInvenNumber();
                break;
            case CouponEffect.Smashed:
                ct.smashed = n[0];
                break;
            case CouponEffect.FirstSpecies:
                ct.dinosSpecies[0] = (int)n[0];
                break;
            case CouponEffect.FirstMap:
                ct.map[0] = (int)n[0];
                break;
            case CouponEffect.RepairInventoryFlags:
                RepairInventoryFlags();
                break;
            case CouponEffect.Crystals:
                ct.cristals += n[0];
                break;
            case CouponEffect.Coins:
                // Through the one coin entry point, so the coin cap holds.
                ct.CoinCharge(n[0]);
                break;
            case CouponEffect.Herbs:
                ct.expHurb = Add(ct.expHurb, n[0]);
                break;
            case CouponEffect.GoldHerbs:
                ex.goldHurb = Add(ex.goldHurb, n[0]);
                break;
            case CouponEffect.Eggs:
                GetEggs(step.Egg);
                break;
            case CouponEffect.GodEgg:
                COUPON_GOD_DINO_RANDOM();
                break;
            case CouponEffect.AutoVideos:
                ct.autoLv[AutoVideoEntry] = n[0];
                break;
            case CouponEffect.Jewels:
                (ex.aquamarineLv, ex.crstLv, ex.sapphireLv) = ((int)n[0], (int)n[1], (int)n[2]);
                break;
            case CouponEffect.FindDino:
                FindDino((int)n[0], (int)n[1], (int)n[2]);
                break;
            case CouponEffect.BuyEgg:
                if (FreeGrants() is { } buy)
                {
                    buy.eggSpec = step.Egg;
                    buy.GetEgg(EggType.normal);
                }

                break;
            case CouponEffect.EggString:
                FreeGrants()?.GetEggString(step.Egg);
                break;
            case CouponEffect.RosterFull:
                if (CharacterInstantiating.instance is { } roster && roster)
                {
                    roster.invenNumber = ControlTowerScript.RosterSize;
                }

                break;
        }
    }

    // The shared egg service with no price pending: a coupon egg is free, and a price left by a cancelled purchase
    // must not be charged by it.
    private static BuyEgg? FreeGrants()
    {
        if (BuyEgg.instance is not { } grants || !grants)
        {
            Debug.Log("No coupon egg: there is no egg service.");
            return null;
        }

        (grants.coin, grants.crst) = (0, 0);
        return grants;
    }

    private static int Add(int stock, long amount) => (int)Math.Clamp(stock + amount, int.MinValue, int.MaxValue);
}
