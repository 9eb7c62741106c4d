namespace Kelbrin.TeamBattle;

/// <summary>The rune record's lists by kind (0 power, 1 speed; the third kind keeps lists and no behaviour), read
/// past their end as zero so a short list from an old or damaged file shows empty runes instead of failing.</summary>
internal static class RuneBook
{
    public const int PowerKind = 0;
    public const int SpeedKind = 1;

    /// <summary>Runes of one kind merged five to one.</summary>
    public const int MergeSize = 5;

    public static bool Works(int kind) => kind is PowerKind or SpeedKind;

    public static List<int>? Counts(Z_SaveNLoad.SVData_Rune rune, int kind) => kind switch
    {
        PowerKind => rune.PowerRune_Count,
        SpeedKind => rune.SpeedRune_Count,
        _ => null,
    };

    public static List<int>? Levels(Z_SaveNLoad.SVData_Rune rune, int kind) => kind switch
    {
        PowerKind => rune.PowerRune_Lv,
        SpeedKind => rune.SpeedRune_Lv,
        _ => null,
    };

    public static List<bool>? Owned(Z_SaveNLoad.SVData_Rune rune, int kind) => kind switch
    {
        PowerKind => rune.PowerRune,
        SpeedKind => rune.SpeedRune,
        _ => null,
    };

    public static int Count(Z_SaveNLoad.SVData_Rune? rune, int kind, int number) => At(rune is null ? null : Counts(rune, kind), number);

    public static int Level(Z_SaveNLoad.SVData_Rune? rune, int kind, int number) => At(rune is null ? null : Levels(rune, kind), number);

    /// <summary>Adds <paramref name="amount"/> to the count of one rune; a list shorter than the rune number is
    /// filled with empty entries first, so a draw is never lost.</summary>
    public static void AddCount(List<int> counts, int number, int amount)
    {
        Reach(counts, number);
        counts[number] += amount;
    }

    public static void MarkOwned(List<bool> owned, int number)
    {
        Reach(owned, number);
        owned[number] = true;
    }

    private static int At(List<int>? list, int number) => list is not null && number >= 0 && number < list.Count ? list[number] : 0;

    private static void Reach<T>(List<T> list, int number)
    {
        while (list.Count <= number)
        {
            list.Add(default!);
        }
    }
}
