using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The five nest spots of the central state as the egg grants see them: how many hold an egg and which one
/// takes the next.</summary>
public static class NestSpots
{
    /// <summary>The toast of a full nest.</summary>
    public const int NestFullText = 404;

    /// <summary>The extra line of a grant refused for a full nest: hatch an egg first.</summary>
    public const int HatchFirstText = 59;

    /// <summary>Seconds a shop egg has already spent in the nest: past the hatch time, so it hatches at once.</summary>
    public const float ShopEggSeconds = 600f;

    /// <summary>Seconds elapsed of an egg of <paramref name="type"/> as it enters the nest.</summary>
    public static float ElapsedFor(EggType type) => type == EggType.shop ? ShopEggSeconds : 0f;

    /// <summary>The first free spot, or −1 when every spot holds an egg.</summary>
    public static int FreeSpot(ControlTowerScript ct)
    {
        ArgumentNullException.ThrowIfNull(ct);
        var spots = Math.Min(ControlTowerScript.eggBoxNumber, Math.Min(ct.eggSpot.Length, Math.Min(ct.eggSpecies.Length, ct.eggExp.Length)));
        for (var i = 0; i < spots; i++)
        {
            if (!ct.eggSpot[i])
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>How many spots hold an egg.</summary>
    public static int Filled(ControlTowerScript ct)
    {
        ArgumentNullException.ThrowIfNull(ct);
        var n = 0;
        for (var i = 0; i < Math.Min(ControlTowerScript.eggBoxNumber, ct.eggSpot.Length); i++)
        {
            n += ct.eggSpot[i] ? 1 : 0;
        }

        return n;
    }

    /// <summary>Puts an egg of <paramref name="line"/> into the first free spot; false when there is none.</summary>
    public static bool Place(ControlTowerScript ct, int line, float elapsed)
    {
        var spot = FreeSpot(ct);
        if (spot < 0)
        {
            return false;
        }

        ct.Update_Eggs(spot, true, line, elapsed);
        return true;
    }

    /// <summary>The text of <paramref name="number"/> in the player's language, shown as a toast.</summary>
    public static void Toast(int number)
    {
        if (ControlTowerScript.instance is { } ct && ct)
        {
            Shell.AlarmManager.Toast(ct.TranslateFunc(number));
        }
    }
}
