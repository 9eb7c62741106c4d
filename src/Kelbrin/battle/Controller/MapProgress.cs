namespace Kelbrin.Battle;

/// <summary>How a won stage moves the maps: each entry of the map table is the highest open stage of that map.</summary>
public static class MapProgress
{
    public const int StagesPerMap = 10;

    /// <summary>Winning <paramref name="stage"/> on map <paramref name="m"/>: winning the highest open stage (or a
    /// higher one) opens the next; winning the tenth opens the next map at its first stage, keeping any progress it
    /// already has. Returns the stage that plays next. A map outside the table moves nothing but the stage.</summary>
    public static int Win(int[] map, int m, int stage)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (m >= 0 && m < map.Length && stage >= map[m])
        {
            map[m] = map[m] == int.MaxValue ? int.MaxValue : map[m] + 1;
            if (map[m] > StagesPerMap)
            {
                map[m] = StagesPerMap;
                if (m + 1 < map.Length)
                {
                    map[m + 1] = Math.Max(map[m + 1], 1);
                }
            }
        }

        return stage == int.MaxValue ? stage : stage + 1;
    }
}
