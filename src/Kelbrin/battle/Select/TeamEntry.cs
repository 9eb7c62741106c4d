using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// What an entry of the battle team holds. Any value up to 499 counts as "filled" (the start control's rule), but only
/// 0 to 29 name a roster slot: the roster's arrays are 30 long, so every lookup treats 30 to 499 as an empty place.
/// </summary>
public static class TeamEntry
{
    /// <summary>Highest entry that still counts as a filled place.</summary>
    public const int HighestFilled = 499;

    /// <summary>The entry counts as a filled place (the start control's test).</summary>
    public static bool IsFilled(int entry) => entry is >= 0 and <= HighestFilled;

    /// <summary>The entry names a roster slot that arrays may be read at.</summary>
    public static bool IsSlot(int entry) => entry is >= 0 and < ControlTowerScript.RosterSize;

    /// <summary>The slot names a roster slot that holds a dinosaur now.</summary>
    public static bool HoldsDinosaur(ControlTowerScript ct, int entry) =>
        IsSlot(entry) && entry < ct.thereIsMonster.Length && ct.thereIsMonster[entry];

    /// <summary>Some place of the team counts as filled.</summary>
    public static bool AnyFilled(ControlTowerScript ct)
    {
        foreach (var entry in ct.battleInv)
        {
            if (IsFilled(entry))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts <paramref name="slot"/> on <paramref name="place"/> alone: a dinosaur stands on one place only,
    /// so any other place naming the same slot is emptied.</summary>
    public static void PlaceOnly(ControlTowerScript ct, int place, int slot)
    {
        var team = ct.battleInv;
        if (place < 0 || place >= team.Length)
        {
            return;
        }

        for (var i = 0; i < team.Length; i++)
        {
            if (i != place && team[i] == slot)
            {
                team[i] = ControlTowerScript.EmptyTeamEntry;
            }
        }

        team[place] = slot;
    }
}
