using System.Collections.Concurrent;
using System.Globalization;

namespace Kelbrin.Effects;

/// <summary>
/// The "+amount" texts of the floating coin numbers (the amount rounded to a whole number, invariant culture). A hit
/// pays one of a few amounts again and again, so the texts of the amounts shown lately are kept and a showing makes
/// no new string. Amounts are told apart by their bits, so −0 keeps its own text.
/// </summary>
public static class CombatTextNumbers
{
    /// <summary>Amounts kept before the store starts again.</summary>
    public const int Capacity = 256;

    private static readonly ConcurrentDictionary<long, string> s_plus = new();

    public static string Plus(double amount)
    {
        var bits = BitConverter.DoubleToInt64Bits(amount);
        if (s_plus.TryGetValue(bits, out var text))
        {
            return text;
        }

        if (s_plus.Count >= Capacity)
        {
            s_plus.Clear();
        }

        text = "+" + amount.ToString("0", CultureInfo.InvariantCulture);
        s_plus[bits] = text;
        return text;
    }
}
