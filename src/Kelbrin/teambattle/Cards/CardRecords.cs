using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>
/// Safe reads of the card records and tables for the card screen. The keeper repairs what it loads, but the screen
/// also runs on records a test or an older build left short, and on card numbers a scene lists that the tables do
/// not have; a missing entry reads as "not owned, no cards, level 0" rather than stopping the screen.
/// </summary>
public static class CardRecords
{
    /// <summary>The card line of card <paramref name="dinoNumber"/>: the saved lists are kept per line.</summary>
    public static int Line(int dinoNumber) => dinoNumber / 5;

    public static bool Owned(Z_SaveNLoad? snl, int line) =>
        snl is not null && line >= 0 && line < snl.SV_Dino.Dino_Species.Count && snl.SV_Dino.Dino_Species[line];

    public static int Count(Z_SaveNLoad? snl, int line) =>
        snl is not null && line >= 0 && line < snl.SV_Dino.Dino_Count.Count ? Math.Max(0, snl.SV_Dino.Dino_Count[line]) : 0;

    public static int Level(Z_SaveNLoad? snl, int line) =>
        snl is not null && line >= 0 && line < snl.SV_Dino.Dino_RealLv.Count ? Math.Max(0, snl.SV_Dino.Dino_RealLv[line]) : 0;

    /// <summary>Cards needed to upgrade from <paramref name="level"/>: the table's cost, 10 without a table holder.</summary>
    public static int Cost(Z_DataBase? db, int level)
    {
        level = Math.Max(0, level);
        if (db is null || (level <= 9 && level >= db.enforceCost.Count))
        {
            return 10;
        }

        return db.LvUpCost_enforce(level);
    }

    /// <summary>Whether the card tables have a row for <paramref name="dinoNumber"/>.</summary>
    public static bool HasSpec(Z_DataBase? db, int dinoNumber) =>
        db is not null && dinoNumber >= 0 && db.Z_DinoSpecBase is { } spec && dinoNumber < spec.param.Count;

    public static bool HasPassives(Z_DataBase? db, int dinoNumber) =>
        db is not null && dinoNumber >= 0 && db.Passives_DinoEach is { } each && dinoNumber < each.param.Count
        && db.Passives is { param.Count: > 0 };

    public static bool HasCustom(Z_DataBase? db, int dinoNumber) =>
        db is not null && dinoNumber >= 0 && db.DinoStringCustomiz is { } custom && dinoNumber < custom.param.Count;

    /// <summary>Entry <paramref name="index"/> of an icon array, or none.</summary>
    public static Sprite? Icon(Sprite?[]? icons, int index) =>
        icons is not null && index >= 0 && index < icons.Length ? icons[index] : null;
}
