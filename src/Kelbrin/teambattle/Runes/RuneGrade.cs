using Kelbrin.Platform.Resources;

namespace Kelbrin.TeamBattle;

/// <summary>Rune numbers come in grades of five (0 to 4 grade 0, up to 25 to 29 grade 5); the numbers past the
/// last grade, and any negative one, read as grade 0.</summary>
internal static class RuneGrade
{
    public const int Grades = 6;
    public const int PerGrade = 5;

    public static int Of(int runeNumber) => runeNumber is >= 0 and < Grades * PerGrade ? runeNumber / PerGrade : 0;

    /// <summary>The entry of a picture list, or none when the scene gave fewer pictures.</summary>
    public static Sprite? Pick(Sprite?[]? pictures, int entry) =>
        pictures is not null && entry >= 0 && entry < pictures.Length ? pictures[entry] : null;
}
