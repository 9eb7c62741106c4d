namespace Kelbrin.Economy.Upgrades;

/// <summary>What the next jewel level costs, jewel by jewel. The highest levels, the labels and the pictures are in
/// the jewel table; these are only the prices.</summary>
public static class JewelPrices
{
    /// <summary>The jewels in their shop order.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["stone", "aquamarine", "crystal", "ruby", "sapphire", "emerald", "pearl", "dia", "angelstone"];

    /// <summary>The price of the level after <paramref name="level"/>; false for a name that is not a jewel.</summary>
    public static bool TryPrice(string? jewel, int level, out double price)
    {
        double l = level;
        double? p = jewel switch
        {
            "stone" => StoneTier(level) * ((l * (l + 1)) + 2),
            "aquamarine" => 300 * ((l * (l + 2)) + 2),
            "crystal" => ((l * l) + 1) * (level < 200 ? 40 : level < 300 ? 60 : 100),
            "ruby" => 10_000 * ((l * (l + 1)) + 2),
            "sapphire" => 300 * ((l * l * (l + 1)) + 1),

            // The first emerald is free, on purpose.
            "emerald" => 300_000_000 * l * (l + 1),
            "pearl" => 500_000_000 * ((l * (l + 1)) + 3),
            "dia" => 10_000_000 * Math.Pow(10, l),
            "angelstone" => 1_000_000_000 * ((l * (l + 1)) + 5),
            _ => null,
        };
        price = p ?? 0;
        return p.HasValue;
    }

    // The stone's multiplier doubles every hundred levels: 50, 100, 200, 400, then 800 up to its last level.
    private static double StoneTier(int level) => level switch
    {
        < 100 => 50,
        < 200 => 100,
        < 300 => 200,
        < 400 => 400,
        _ => 800,
    };
}
