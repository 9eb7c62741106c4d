namespace Kelbrin.Collection;

/// <summary>
/// One grant component's class roll: a roll from 1 to 99 picks the class by the last roll of each class (unique,
/// legend, special, god, in that order; a class whose last roll is below the one before it never comes up), a class
/// the map gate keeps closed falls to the unique class, then one name of that class's list is picked at even odds.
/// Each component keeps its own table, since the lists differ from one source of eggs to the next.
/// </summary>
public sealed class EggClassTable
{
    private readonly int[] _lastRoll;
    private readonly int[] _mapGate;
    private readonly string[] _classNames;
    private readonly string[][] _lists;

    /// <param name="classNames">What the component records for each class.</param>
    /// <param name="lastRoll">The highest roll of each class; the god class ends at 99.</param>
    /// <param name="lists">The names of each class, in the order the pick counts them.</param>
    /// <param name="mapGate">The map number each class needs (null: no gate).</param>
    public EggClassTable(string[] classNames, int[] lastRoll, string[][] lists, int[]? mapGate = null)
    {
        _classNames = classNames;
        _lastRoll = lastRoll;
        _lists = lists;
        _mapGate = mapGate ?? new int[lastRoll.Length];
    }

    /// <summary>The class a roll of <paramref name="r"/> gives on map <paramref name="mapImg"/>: 0 unique, 1 legend,
    /// 2 special, 3 god.</summary>
    public int ClassOf(int r, int mapImg)
    {
        var c = _lastRoll.Length - 1;
        for (var i = 0; i < _lastRoll.Length; i++)
        {
            if (r <= _lastRoll[i])
            {
                c = i;
                break;
            }
        }

        return mapImg >= _mapGate[c] ? c : 0;
    }

    /// <summary>Draws a class and a name of it: the roll first, then the index in the class's list.</summary>
    public (string ClassName, string Name) Roll(int mapImg)
    {
        var c = ClassOf(Random.Range(1, 100), mapImg);
        var list = _lists[c];
        return (_classNames[c], list[Random.Range(0, list.Length)]);
    }

    /// <summary>The line of <paramref name="name"/> in a component's own lookup (case-sensitive); a name it does not
    /// know keeps <paramref name="previous"/>.</summary>
    public static int Lookup(string[] lookup, string? name, int previous)
    {
        ArgumentNullException.ThrowIfNull(lookup);
        var line = name is null ? -1 : Array.IndexOf(lookup, name);
        return line >= 0 ? line : previous;
    }

    /// <summary>The line draw of "random_GodLegend": a draw of 0 to 4 picks the range, 0 lines 13 to 14, 1 lines 6 to
    /// 8, 2 to 4 lines 1 to 4; no class is recorded.</summary>
    public static int GodLegendLine() => Random.Range(0, 5) switch
    {
        0 => Random.Range(13, 15),
        1 => Random.Range(6, 9),
        _ => Random.Range(1, 5),
    };
}
