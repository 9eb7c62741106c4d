using System.Globalization;
namespace Kelbrin.State;

/// <summary>
/// The repairs that force every stored array to its size: they run after every load, twice more at start-up and from
/// the support buttons. Arrays come from save files, so any length (or none) is accepted: shorter ones are padded with
/// zero, false or null, longer ones are cut, and the entries that fit are kept.
/// </summary>
public sealed partial class ControlTowerScript
{
    /// <summary>Start-up checks: book, health values, nest flags, the spawner's count, slot numbers and maps.</summary>
    private void CheckSafety()
    {
        bookChar = Resized(bookChar, BookSize);
        dinosHp = Resized(dinosHp, RosterSize);
        saveTime = playTime;

        // Dropping the flags would empty the nest while the eggs' lines and times stay behind.
        eggSpot = Resized(eggSpot, eggBoxNumber);

        var spawner = Spawner;
        if (spawner is not null)
        {
            for (var i = 0; i < thereIsMonster.Length; i++)
            {
                if (thereIsMonster[i])
                {
                    spawner.invenNumber = i + 1;
                }
            }
        }
        else
        {
            Debug.Log("The roster spawner is missing: the roster count was not set.");
        }

        if (invenNumber.Length != RosterSize)
        {
            invenNumber = SlotNumbers();
        }

        // Map progress is kept like every other array, and the first map always stays open.
        map = Resized(map, MapCount);
        map[0] = Math.Max(map[0], 1);
    }

    /// <summary>The roster repair: soul levels, the fifteen per-slot arrays, map progress and the book.</summary>
    public void DPRecover()
    {
        dinoSoulLv = Resized(dinoSoulLv, BookSize);
        dinosName = Resized(dinosName, RosterSize);
        dinosSpecies = Resized(dinosSpecies, RosterSize);
        dinosLevel = Resized(dinosLevel, RosterSize);
        thereIsMonster = Resized(thereIsMonster, RosterSize);
        dinosHp = Resized(dinosHp, RosterSize);
        dinosMaxExp = Resized(dinosMaxExp, RosterSize);
        dinosExp = Resized(dinosExp, RosterSize);
        dinosTotalExp = Resized(dinosTotalExp, RosterSize);
        totalPower = Resized(totalPower, RosterSize);
        powerLevel = Resized(powerLevel, RosterSize);
        adrenalineLv = Resized(adrenalineLv, RosterSize);
        criticalRateLv = Resized(criticalRateLv, RosterSize);
        critPowerLv = Resized(critPowerLv, RosterSize);
        evolutionNumb = Resized(evolutionNumb, RosterSize);
        autoLv = Resized(autoLv, RosterSize);

        // A map whose successor is open counts as fully cleared. One ascending pass: a gap is closed one map per pass.
        map = Resized(map, MapCount);
        for (var m = 0; m < MapCount - 1; m++)
        {
            if (map[m + 1] > 0)
            {
                map[m] = 10;
            }
        }

        bookChar = Resized(bookChar, BookSize);
    }

    /// <summary>The nest repair: lines, times and flags of the five spots, each keeping its own entries. A stored egg
    /// of a line the game does not have becomes a line-0 egg (what it would hatch as anyway), so it shows and can
    /// hatch; seconds below zero count from zero.</summary>
    public void eggRecover()
    {
        eggSpecies = Resized(eggSpecies, eggBoxNumber);
        eggExp = Resized(eggExp, eggBoxNumber);
        eggSpot = Resized(eggSpot, eggBoxNumber);
        for (var i = 0; i < eggBoxNumber; i++)
        {
            if (eggSpecies[i] is < 0 or > Collection.CharacterInstantiating.LastEggLine)
            {
                Debug.Log("Nest spot " + i.ToString(CultureInfo.InvariantCulture) + " held egg line "
                    + eggSpecies[i].ToString(CultureInfo.InvariantCulture) + "; it is a line-0 egg now.");
                eggSpecies[i] = 0;
            }

            if (eggExp[i] < 0f)
            {
                eggExp[i] = 0f;
            }
        }
    }

    /// <summary>
    /// Closes gaps in a stored roster: the game keeps its dinosaurs in slots 0 to n − 1 (hatches take the next slot,
    /// releases shift the slots above down, slot 0 holds the first dinosaur), so a file with gaps — or with no dinosaur
    /// at all — moves the dinosaurs down in order, and an empty roster gets the starter back. The global counters in
    /// <see cref="autoLv"/> and the slot numbers stay where they are. The spawner's count becomes the number of
    /// dinosaurs. Runs after the arrays have their sizes.
    /// </summary>
    private void CompactRoster()
    {
        var next = 0;
        for (var i = 0; i < RosterSize; i++)
        {
            if (!thereIsMonster[i])
            {
                continue;
            }

            if (i != next)
            {
                MoveSlot(i, next);
            }

            next++;
        }

        if (next == 0)
        {
            thereIsMonster[0] = true;
            Update_Name(0, 0, "Gino");
            Update_DinoStats(0, 1, 1, 1, 1);
            Update_Exp(0, 1, 0, 100, 0);
            next = 1;
        }

        // A restored roster may hold fewer or more dinosaurs than the one it replaced.
        if (Spawner is { } spawner)
        {
            spawner.invenNumber = next;
        }
    }

    private void MoveSlot(int from, int to)
    {
        thereIsMonster[to] = true;
        thereIsMonster[from] = false;
        Move(dinosSpecies, from, to);
        Move(dinosName, from, to);
        Move(dinosLevel, from, to);
        Move(dinosHp, from, to);
        Move(dinosMaxExp, from, to);
        Move(dinosExp, from, to);
        Move(dinosTotalExp, from, to);
        Move(totalPower, from, to);
        Move(powerLevel, from, to);
        Move(adrenalineLv, from, to);
        Move(criticalRateLv, from, to);
        Move(critPowerLv, from, to);
        Move(evolutionNumb, from, to);
    }

    private static void Move<T>(T[] array, int from, int to)
    {
        array[to] = array[from];
        array[from] = default!;
    }

    /// <summary>The array itself when it has the size, otherwise a new one holding the entries that fit.</summary>
    internal static T[] Resized<T>(T[]? array, int size)
    {
        if (array is not null && array.Length == size)
        {
            return array;
        }

        var made = new T[size];
        if (array is not null)
        {
            Array.Copy(array, made, Math.Min(array.Length, size));
        }

        return made;
    }

    private static int[] SlotNumbers()
    {
        var numbers = new int[RosterSize];
        for (var i = 0; i < RosterSize; i++)
        {
            numbers[i] = i;
        }

        return numbers;
    }
}
