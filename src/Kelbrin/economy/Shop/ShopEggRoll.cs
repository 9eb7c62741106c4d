namespace Kelbrin.Economy;

/// <summary>The direct egg card's eggs: its own lookup of 26 egg-line names, the class roll of "random" (r from 1
/// to 99: unique to 64, legend to 89, special to 96, god to 99) and the draw of "random_GodLegend".</summary>
internal static class ShopEggRoll
{
    public const string Random = "random";
    public const string GodLegend = "random_GodLegend";

    private static readonly string[] s_lines =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light", "don", "kera", "tego",
        "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo", "rato", "rakio", "unz", "booko", "nito", "freezer",
    ];

    private static readonly (int Last, string Class, string[] Names)[] s_classes =
    [
        (64, "uniq", ["green", "red", "gray", "woods", "rakio", "kera", "tera"]),
        (89, "legend", ["electro", "iron", "dark", "don", "sapho", "ice"]),
        (96, "special", ["ska", "zino", "T", "rato", "hallo", "pino"]),
        (99, "godclass", ["light", "tego", "sinryu", "unz"]),
    ];

    /// <summary>The line of <paramref name="name"/>, or <paramref name="unknown"/> for a name outside the lookup.</summary>
    public static int Line(string? name, int unknown)
    {
        var i = Array.IndexOf(s_lines, name);
        return i >= 0 ? i : unknown;
    }

    /// <summary>The class and name a draw r of 1 to 99 gives, with the name drawn from its class.</summary>
    public static (string Class, string Name) ClassRoll()
    {
        var r = Kelbrin.Platform.Core.Random.Range(1, 100);
        foreach (var (last, className, names) in s_classes)
        {
            if (r <= last)
            {
                return (className, names[Kelbrin.Platform.Core.Random.Range(0, names.Length)]);
            }
        }

        return (s_classes[^1].Class, s_classes[^1].Names[0]);
    }

    /// <summary>One in five a "zino" or "tera", one in five an "ice", "iron" or "dark", else "red" to "ska".</summary>
    public static int GodLegendLine() => Kelbrin.Platform.Core.Random.Range(0, 5) switch
    {
        0 => Kelbrin.Platform.Core.Random.Range(13, 15),
        1 => Kelbrin.Platform.Core.Random.Range(6, 9),
        _ => Kelbrin.Platform.Core.Random.Range(1, 5),
    };
}
