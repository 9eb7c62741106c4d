namespace Kelbrin.Platform.UI.Typography;

/// <summary>Where a line may break besides at blanks: between characters of Chinese and Japanese text, which has no
/// blanks, except before closing punctuation and small kana or after opening punctuation.</summary>
internal static class LineBreakRules
{
    // Not at the start of a line.
    private const string _noBreakBefore =
        "、。，．・：；？！ー―…‥〜々〻」』）］｝〉》】〕〗〙〛ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.:;!?)]}%";

    // Not at the end of a line.
    private const string _noBreakAfter = "「『（［｛〈《【〔〖〘〚([{";

    /// <summary>Ideographs, kana, CJK punctuation and full-width forms: text written without blanks.</summary>
    public static bool IsUnspaced(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF       // CJK radicals
            or >= 0x3000 and <= 0x30FF      // CJK punctuation, hiragana, katakana
            or >= 0x31F0 and <= 0x31FF      // katakana extensions
            or >= 0x3400 and <= 0x4DBF      // Han extension A
            or >= 0x4E00 and <= 0x9FFF      // Han
            or >= 0xF900 and <= 0xFAFF      // Han compatibility
            or >= 0xFF00 and <= 0xFFEF      // full-width and half-width forms
            or >= 0x20000 and <= 0x3FFFF;   // Han extensions B and later

    /// <summary>Whether a line may break between <paramref name="previous"/> and <paramref name="next"/>, two
    /// characters with no blank between them.</summary>
    public static bool CanBreakBetween(int previous, int next) =>
        (IsUnspaced(previous) || IsUnspaced(next))
        && !Contains(_noBreakBefore, next)
        && !Contains(_noBreakAfter, previous);

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp, StringComparison.Ordinal);
}
