using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>Puts one egg into the first free of the five nest spots of the central state; a full nest gets the
/// nest-full toast and nothing changes.</summary>
public static class NestGrant
{
    public const int NestFullText = 404;

    /// <summary>Seconds a shop egg has already spent in the nest: it is ready to hatch at once.</summary>
    public const float ShopEggSeconds = 600f;

    /// <summary>Egg lines a dropped egg of spec "random" is drawn from (both ends included).</summary>
    public const int RandomLineLast = 25;

    /// <summary>Puts an egg of <paramref name="line"/> with <paramref name="seconds"/> already elapsed into the first
    /// free spot; false (with the nest-full toast) when there is none.</summary>
    public static bool Grant(ControlTowerScript ct, int line, float seconds)
    {
        ArgumentNullException.ThrowIfNull(ct);
        var spot = FreeSpot(ct);
        if (spot < 0)
        {
            AlarmManager.Toast(ct.TranslateFunc(NestFullText));
            return false;
        }

        ct.Update_Eggs(spot, true, line, seconds);
        return true;
    }

    private static int FreeSpot(ControlTowerScript ct)
    {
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
}
