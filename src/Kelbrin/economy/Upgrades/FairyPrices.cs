namespace Kelbrin.Economy.Upgrades;

/// <summary>What the next fairy level costs: a × (L × (L + 1) + 2) + b coins at level L, with a and b growing from the
/// first fairy to the last. Levels stop at <see cref="MaxLevel"/>.</summary>
public static class FairyPrices
{
    public const int MaxLevel = 120;

    /// <summary>The fairies in their shop and roster order.</summary>
    public static IReadOnlyList<string> Names { get; } = ["fire", "water", "earth", "forest", "ice", "snow", "wind", "dark", "light"];

    private static readonly (double A, double B)[] s_factors =
    [
        (1300, 10_000), (2050, 50_000), (3100, 90_000), (5000, 490_000), (10_000, 1_000_000), (50_300, 1_200_000),
        (100_100, 3_000_000), (30_000_000, 0), (50_000_000, 0),
    ];

    /// <summary>The price of the level after <paramref name="level"/>; false for a name that is not a fairy.</summary>
    public static bool TryPrice(string? fairy, int level, out double price)
    {
        var i = fairy is null ? -1 : IndexOf(fairy);
        if (i < 0)
        {
            price = 0;
            return false;
        }

        double l = level;
        price = (s_factors[i].A * ((l * (l + 1)) + 2)) + s_factors[i].B;
        return true;
    }

    /// <summary>The fairy's place in <see cref="Names"/>, or −1.</summary>
    public static int IndexOf(string fairy)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (string.Equals(Names[i], fairy, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
