namespace Kelbrin.Platform.UI.Typography;

/// <summary>The few Thai rules our own glyph loop applies in place of shaping (the renderer does none): which
/// characters are marks that sit on the previous consonant, which of them go above it, which consonants are tall, and
/// which characters cannot begin a line.</summary>
internal static class ThaiMarks
{
    /// <summary>Rise of a tone mark stacked over an upper vowel or sara am, in em.</summary>
    public const float StackedToneRise = 0.22f;

    /// <summary>Shift to the left of a mark over a consonant with a tall ascender, in em.</summary>
    public const float TallConsonantShift = 0.12f;

    public const int SaraAm = 0x0E33;

    /// <summary>Above and below vowels, tone marks and the other signs drawn on the consonant: they never move the pen,
    /// whatever advance the font gives them.</summary>
    public static bool IsZeroAdvance(int cp) => cp == 0x0E31 || cp is >= 0x0E34 and <= 0x0E3A || cp is >= 0x0E47 and <= 0x0E4E;

    /// <summary>Marks drawn above the consonant (all zero-advance marks but the three below vowels).</summary>
    public static bool IsAbove(int cp) => IsZeroAdvance(cp) && cp is not (>= 0x0E38 and <= 0x0E3A);

    /// <summary>Above vowels (and nikhahit) that take the low position, so a tone mark after them must rise.</summary>
    public static bool IsUpperVowel(int cp) => cp == 0x0E31 || cp is >= 0x0E34 and <= 0x0E37 || cp == 0x0E47 || cp == 0x0E4D;

    /// <summary>The four tone marks and thanthakhat, which stack over an upper vowel.</summary>
    public static bool IsToneMark(int cp) => cp is >= 0x0E48 and <= 0x0E4C;

    /// <summary>ป ฝ ฟ ฬ: their ascender reaches where an above mark is drawn.</summary>
    public static bool IsTallConsonant(int cp) => cp is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;

    /// <summary>Vowels written before their consonant (เ แ โ ใ ไ): a line must not end on them.</summary>
    public static bool IsLeadingVowel(int cp) => cp is >= 0x0E40 and <= 0x0E44;

    /// <summary>Vowels written after their consonant that belong to its syllable: a line must not begin with them.</summary>
    public static bool IsFollowingVowel(int cp) => cp is 0x0E30 or 0x0E32 or SaraAm or 0x0E45;
}
