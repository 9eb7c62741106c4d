using System.Globalization;
using Kelbrin.Shell;

namespace Kelbrin.State;

/// <summary>Currencies and checks: the bounded coin change, the battle reward, budget and roster-space checks, the chance
/// roll and the price text. Called on the frame thread by shops, battles and pickups.</summary>
public sealed partial class ControlTowerScript
{
    /// <summary>The toast when the roster has no free slot.</summary>
    public const string InventoryFullToast = "INVENTORY IS FULL";

    /// <summary>Adds coins (negative to pay) and keeps them within 0 and <see cref="MaxCoins"/>.</summary>
    public void CoinCharge(double _amount)
    {
        var next = coins + _amount;

        // An amount that is not a number would wipe the coins for good; it changes nothing instead.
        if (double.IsNaN(next))
        {
            return;
        }

        coins = Math.Clamp(next, 0, MaxCoins);
    }

    /// <summary>Pays the pending battle reward: coins, crystals, and the experience to every team member.</summary>
    public void BattleReward()
    {
        CoinCharge(Coin_Battle);
        cristals += Crst_Battle;
        foreach (var s in battleInv)
        {
            if (IsRosterSlot(s) && s < dinosExp.Length)
            {
                dinosExp[s] += Exp_Battle;
            }
        }

        Crst_Battle = 0;
        Coin_Battle = 0;
        Exp_Battle = 0;
        countGameForAds++;
    }

    public bool EnoughGold(double _cost) => _cost <= coins;

    /// <summary>True when the crystals cover the cost; otherwise the missing-crystal toast shows.</summary>
    public bool EnoughCRST(int _cost)
    {
        if (cristals >= _cost)
        {
            return true;
        }

        AlarmManager.Deficit(coinType.crystal);
        return false;
    }

    public bool BudgetIsEnough(long _cost, purchasing_type _purchasing_type) => _purchasing_type switch
    {
        purchasing_type.useDia => cristals >= _cost,
        purchasing_type.useGold => coins >= _cost,
        _ => 0 >= _cost,
    };

    /// <summary>True when a dinosaur can hatch into the roster; otherwise "INVENTORY IS FULL" shows. Besides the
    /// spawner's count, a free slot from 1 to 29 must exist (slot 0 is never hatched into), so a roster with a stale
    /// count is never written over.</summary>
    public bool EnoughDinoBox()
    {
        var spawner = Spawner;
        if (spawner is not null && spawner.invenNumber < RosterSize && FirstFreeSlot() < RosterSize)
        {
            return true;
        }

        AlarmManager.Toast(InventoryFullToast);
        return false;
    }

    /// <summary>True when a random integer from 0 to 99 is below <paramref name="x"/>.</summary>
    public static bool Probability_x_percent(float x) => Random.Range(0, 100) < x;

    /// <summary>A price as text: "0" for 0, otherwise whole with commas between thousands ("1,234,567"), halves
    /// rounded away from zero.</summary>
    public string GTCT(double data) =>
        data == 0 ? "0" : data.ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary>The unlimited red potion is owned.</summary>
    public bool InfiniteRed() => autoLv[20] > 30f;

    /// <summary>The unlimited green potion is owned.</summary>
    public bool InfiniteGreen() => autoLv[21] > 30f;

    /// <summary>Sets both currencies directly, without bounds.</summary>
    public void Update_Coins(float coins_input, int cristals_input)
    {
        coins = coins_input;
        cristals = cristals_input;
    }

    /// <summary>A battle-team entry that names a roster slot; any other value (1000 included) is an empty place.</summary>
    private static bool IsRosterSlot(int entry) => entry >= 0 && entry < RosterSize;
}
