namespace Kelbrin.State;

/// <summary>The soul formulas and the powers of a roster slot and of the battle team. Single precision throughout;
/// rounding is to the nearest, halves to even, and a float stored as an int is truncated toward zero.</summary>
public sealed partial class ControlTowerScript
{
    private const int SoulBound = 1000;

    /// <summary>Souls needed to raise soul level <paramref name="_soulLv"/>: 3L − 2 within 0 and 1000.</summary>
    public int SoulLv_Cost_Checker(int _soulLv) => (int)Math.Clamp((3L * _soulLv) - 2, 0, SoulBound);

    /// <summary>The soul bonus in percent at soul level <paramref name="_soulLv"/>, within 0 and 1000.</summary>
    public int SoulLv_Value_Checker(int _soulLv)
    {
        long value;
        if (_soulLv == 0)
        {
            value = 0;
        }
        else if (_soulLv < 12)
        {
            float l = _soulLv;
            value = (int)((l * (l - 1f) * 0.5f) + 1f);
        }
        else if (_soulLv <= 16)
        {
            value = (10L * _soulLv) - 44;
        }
        else
        {
            value = (11L * _soulLv) - 60;
        }

        return (int)Math.Clamp(value, 0, SoulBound);
    }

    /// <summary>Half of <paramref name="_nextNumber"/> plus every soul level.</summary>
    public float SoulLv_totalValue_Checker(int _nextNumber)
    {
        long sum = _nextNumber;
        foreach (var level in dinoSoulLv)
        {
            sum += level;
        }

        return sum * 0.5f;
    }

    /// <summary>Sets the power of slot <paramref name="i"/> from its power and adrenaline levels; does nothing while
    /// <see cref="sumOfPowers"/> is 0 (before the first tick, and in a new game until the dinosaur in play has written
    /// its power).</summary>
    private void TotalPower(int i)
    {
        if (sumOfPowers == 0f)
        {
            return;
        }

        var a = powerLevel[i] * 10f * ((adrenalineLv[i] * 5f / 100f) + 1f);
        totalPower[i] = MathF.Round(a, MidpointRounding.ToEven);
    }

    /// <summary>The battle team's power: each placed dinosaur's power, truncated, summed over the team positions.</summary>
    public int DefenseDinoPower()
    {
        var sum = 0;
        var places = Math.Min(campPos.Length, battleInv.Length);
        for (var i = 0; i < places; i++)
        {
            var slot = battleInv[i];
            if (IsRosterSlot(slot) && slot < totalPower.Length)
            {
                sum += (int)totalPower[slot];
            }
        }

        return sum;
    }

    /// <summary>The first slots' powers (one slot per team position, taken by number), truncated and summed, leaving
    /// out any of 500 or more.</summary>
    public int Total_DP()
    {
        var sum = 0;
        var slots = Math.Min(campPos.Length, totalPower.Length);
        for (var i = 0; i < slots; i++)
        {
            if (totalPower[i] < 500f)
            {
                sum += (int)totalPower[i];
            }
        }

        return sum;
    }
}
