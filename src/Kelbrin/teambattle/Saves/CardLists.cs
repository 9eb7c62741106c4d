namespace Kelbrin.TeamBattle;

/// <summary>
/// Makes the lists of a loaded card-layer record safe to index: a missing list becomes empty, and every list of a group
/// that is read by the same index (the five card lists, the four lists of one rune kind) is padded with its fresh-record
/// value to at least the capacity and to the longest list of the group. A longer stored list is kept as it is.
/// </summary>
internal static class CardLists
{
    /// <summary>The largest stored capacity taken as it is; the game only ever stores 50 and 35.</summary>
    public const int MaxCapacity = 4096;

    /// <summary>A stored capacity that fresh entries can be appended by without exhausting memory, else the
    /// default; true in <paramref name="changed"/> when it had to be replaced.</summary>
    public static int SaneCapacity(int stored, int fallback, ref bool changed)
    {
        if (stored is >= 0 and <= MaxCapacity)
        {
            return stored;
        }

        changed = true;
        return fallback;
    }

    /// <summary>The length every list of a group is padded to.</summary>
    public static int Target(int capacity, params int[] counts)
    {
        var target = capacity;
        foreach (var count in counts)
        {
            target = Math.Max(target, count);
        }

        return target;
    }

    /// <summary>Appends <paramref name="fill"/> until the list holds <paramref name="length"/> entries; true when it
    /// had to.</summary>
    public static bool Pad<T>(List<T> list, int length, T fill)
    {
        if (list.Count >= length)
        {
            return false;
        }

        while (list.Count < length)
        {
            list.Add(fill);
        }

        return true;
    }

    /// <summary>Raises negative entries to 0 (a count or level below zero is never written by the game); true when one
    /// was.</summary>
    public static bool NotNegative(List<int> list)
    {
        var changed = false;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] < 0)
            {
                list[i] = 0;
                changed = true;
            }
        }

        return changed;
    }
}
