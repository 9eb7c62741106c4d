using System.Globalization;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.Tests.UI.Typography;

/// <summary>Helpers that write a layout down as text, so tables of cases can state what they expect.</summary>
internal static class LayoutText
{
    public static TextLayoutResult Run(string text, float width = 100f, TextAlignment alignment = TextAlignment.Left,
        bool wrap = true, float lineSpacing = 1f, bool richText = true)
    {
        var result = new TextLayoutResult();
        TextLayout.Layout(text, GridFont.Instance, Settings(width, alignment, wrap, lineSpacing, richText), result);
        return result;
    }

    public static TextLayoutSettings Settings(float width = 100f, TextAlignment alignment = TextAlignment.Left,
        bool wrap = true, float lineSpacing = 1f, bool richText = true) =>
        new(10f, width) { Alignment = alignment, Wrap = wrap, LineSpacing = lineSpacing, RichText = richText };

    /// <summary>Each line as the source text it shows (from its first glyph to its last), joined by '|'.</summary>
    public static string Lines(TextLayoutResult result, string text)
    {
        var glyphs = result.Glyphs;
        var lines = new List<string>();
        foreach (var line in result.Lines)
        {
            if (line.GlyphCount == 0)
            {
                lines.Add("");
                continue;
            }

            var first = glyphs[line.FirstGlyph].SourceIndex;
            var last = glyphs[line.FirstGlyph + line.GlyphCount - 1];
            lines.Add(text[first..(last.SourceIndex + (last.Codepoint > 0xFFFF ? 2 : 1))]);
        }

        return string.Join("|", lines);
    }

    /// <summary>Values joined by ',' in invariant notation, rounded to 0.01.</summary>
    public static string Numbers(IEnumerable<float> values) =>
        string.Join(",", values.Select(v => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture)));

    /// <summary>The glyphs' codepoints as a string (blanks are not glyphs).</summary>
    public static string Glyphs(TextLayoutResult result)
    {
        var builder = new System.Text.StringBuilder();
        foreach (var glyph in result.Glyphs)
        {
            builder.Append(char.ConvertFromUtf32(glyph.Codepoint));
        }

        return builder.ToString();
    }
}
