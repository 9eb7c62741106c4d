namespace Kelbrin.Battle;

/// <summary>Whole-number amounts of the boss mode that never wrap around: a huge shot stays a huge hit, a full purse
/// stays full.</summary>
internal static class BossAmounts
{
    /// <summary>The whole part of a shot's power, held within the integer range (not a number: 0).</summary>
    public static int Whole(float power)
    {
        if (float.IsNaN(power))
        {
            return 0;
        }

        if (power >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return power <= int.MinValue ? int.MinValue : (int)power;
    }

    /// <summary><paramref name="total"/> + <paramref name="amount"/>, held within the integer range.</summary>
    public static int Add(int total, long amount) => (int)Math.Clamp(total + amount, int.MinValue, int.MaxValue);
}
