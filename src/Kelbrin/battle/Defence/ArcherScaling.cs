namespace Kelbrin.Battle;

/// <summary>How an archer grows with the map m (from 0) and the stage s (1 to 10): health, contact damage and shot
/// damage factors, all whole numbers. From map 4 on the standard archer's health counts the map twice.</summary>
public static class ArcherScaling
{
    public readonly record struct Factors(int Health, int Damage, int Shot);

    public static Factors For(int m, int s, bool eggArcher)
    {
        var health = eggArcher ? ((30 * m) + s) * 3 : ((((m < 4 ? m : 2 * m) * 40) + s) * 3);
        return new Factors(health, s + (3 * m), (int)Math.Round(1.5 * s, MidpointRounding.ToEven));
    }

    /// <summary>A whole-number product that stops at the int range instead of wrapping.</summary>
    public static int Times(int value, int factor) => Saturate((double)value * factor);

    /// <summary><paramref name="total"/> plus the whole-number part of <paramref name="amount"/>, held inside the int
    /// range (a huge shot never turns the counter negative).</summary>
    public static int AddSaturating(int total, double amount) => double.IsNaN(amount) ? total : Saturate(total + Math.Truncate(amount));

    public static int Saturate(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
