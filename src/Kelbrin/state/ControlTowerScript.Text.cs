using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.State;

public sealed partial class ControlTowerScript
{
    /// <summary>The translation table; when the scene gives none, the one installed with the game's content.</summary>
    public DinoLanguage? LanguageInfo;

    /// <summary>Fonts chosen by language (scene values; when the scene gives none, the font of the same role from the
    /// game's font library). <see cref="Japanese"/> is never read.</summary>
    public Font? Arial;
    public Font? SandolFont;
    public Font? BoldFont;
    public Font? EnglishFont;
    public Font? KoreanFont;
    public Font? Japanese;
    public Font? ThaiFont;

    /// <summary>The text of row <paramref name="index"/> in the current language; an empty cell, or a language number
    /// outside 0 to 9, reads the English cell; a row outside the table (or no table) gives the empty string. Called
    /// whenever a screen writes a text.</summary>
    public string TranslateFunc(int index)
    {
        var row = Row(index);
        var result = row is null ? string.Empty : Cell(row, language);
        tmpString = result;
        if (result.Length == 0)
        {
            tmpString = row?.English ?? string.Empty;
        }

        return tmpString;
    }

    /// <summary>The body font of the current language (null only when no font library is installed).</summary>
    public Font? TranslateFont() => language switch
    {
        0 or 9 => Role(ref EnglishFont, nameof(EnglishFont)),
        2 or 3 => Role(ref Arial, nameof(Arial)),
        4 => Role(ref SandolFont, nameof(SandolFont)),
        5 => Role(ref ThaiFont, nameof(ThaiFont)),
        _ => Role(ref KoreanFont, nameof(KoreanFont)),
    };

    /// <summary>The title font of the current language (null only when no font library is installed).</summary>
    public Font? TranslateTitleFont() => language switch
    {
        0 or 4 => Role(ref BoldFont, nameof(BoldFont)),
        2 or 3 => Role(ref Arial, nameof(Arial)),
        5 => Role(ref ThaiFont, nameof(ThaiFont)),
        7 or 9 => Role(ref EnglishFont, nameof(EnglishFont)),
        _ => Role(ref KoreanFont, nameof(KoreanFont)),
    };

    /// <summary>The font the game uses for a role: the scene's, else the font library's.</summary>
    internal Font? Role(ref Font? field, string role) =>
        field ??= Resources.Load<Font>(FontLibrary.ResourceFolder + "/" + role);

    private DinoLanguage.Param? Row(int index)
    {
        LanguageInfo ??= Resources.Load<DinoLanguage>(DinoLanguage.ResourcePath);
        var rows = LanguageInfo is { sheets.Count: > 0 } table ? table.sheets[0].list : null;
        return rows is not null && index >= 0 && index < rows.Count ? rows[index] : null;
    }

    // Language 8 has no column of its own and reads the Thai one.
    private static string Cell(DinoLanguage.Param row, int language) => language switch
    {
        0 => row.English,
        1 => row.Korean,
        2 => row.Japanese,
        3 => row.Chinese,
        4 => row.Portuguese,
        5 or 8 => row.Thai,
        6 => row.Franch,
        7 => row.Spanish,
        9 => row.German,
        _ => string.Empty,
    } ?? string.Empty;
}
