/*
 * Checks how TextLayout reads colour tags: which characters become glyphs, which colour each glyph
 * gets, and that tags add nothing to the measured size. The cases run through the helpers of
 * LayoutText with the grid font, and Hex turns glyph colours into RRGGBBAA text for comparison.
 */
using System.Globalization;
using Kelbrin.Platform.UI.Typography;
using static Kelbrin.Platform.Tests.UI.Typography.LayoutText;

namespace Kelbrin.Platform.Tests.UI.Typography;

public class ColorTagLayoutTests
{
    /// <summary>
    /// Doubles as a shorthand in the table: a colour column equal to this one value stands for
    /// white on every glyph, however many there are.
    /// </summary>
    private const string _white = "FFFFFFFF";

    /// <summary>
    /// Colours are listed per glyph, and blanks are not glyphs, so "a &lt; b" needs three. In the
    /// nested row each closing tag returns to the colour around it: red, green, red, then the base
    /// white.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b</color>c", true, "abc", "FFFFFFFF FF0000FF FFFFFFFF")]
    [InlineData("<color=#00ff0080>x", true, "x", "00FF0080")]                          // alpha, lower case, never closed
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", true, "abcd", "FF0000FF 00FF00FF FF0000FF FFFFFFFF")]
    [InlineData("<COLOR=#0000FF>z</COLOR>", true, "z", "0000FFFF")]
    [InlineData("% ▶ <color=#00FF92>+ 5% </color>", true, "%▶+5%", "FFFFFFFF FFFFFFFF 00FF92FF 00FF92FF 00FF92FF")]
    [InlineData("<color=#ff0000>(-3)</color>", true, "(-3)", "FF0000FF FF0000FF FF0000FF FF0000FF")]
    [InlineData("<color=#FF0000>b</color>", false, "<color=#FF0000>b</color>", _white)]    // rich text off: shown as typed
    [InlineData("<color=#FF00>x", true, "<color=#FF00>x", _white)]                        // malformed: shown as typed
    [InlineData("<color=#FF0000FF00>x", true, "<color=#FF0000FF00>x", _white)]
    [InlineData("<color=#FF0000", true, "<color=#FF0000", _white)]
    [InlineData("a</color>", true, "a</color>", _white)]                                  // nothing open: shown as typed
    [InlineData("a < b", true, "a<b", _white)]
    public void Colour_tags_colour_the_glyphs_between_them(string text, bool richText, string glyphs, string colors)
    {
        // A width of 1000 keeps the longest row, tags shown as typed, on one line.
        var result = Run(text, 1000f, richText: richText);

        Assert.Equal(glyphs, Glyphs(result));
        var expected = colors == _white ? Enumerable.Repeat(_white, result.GlyphCount) : colors.Split(' ');
        Assert.Equal(expected, result.Glyphs.ToArray().Select(g => Hex(g.Color)));
    }

    [Fact]
    public void Tags_take_no_room_and_untagged_text_takes_the_base_colour()
    {
        var settings = Settings() with { Color = new Color(0.2f, 0.4f, 0.6f, 0.8f) };
        var tagged = TextLayout.Measure("<color=#ff0000>aa</color> b", GridFont.Instance, settings);
        var plain = TextLayout.Measure("aa b", GridFont.Instance, settings);
        var result = new TextLayoutResult();
        TextLayout.Layout("x<color=#ff0000>y</color>", GridFont.Instance, settings, result);

        Assert.Equal(plain, tagged);
        // 0.2, 0.4, 0.6 and 0.8 times 255 are 51, 102, 153 and 204, or 33, 66, 99 and CC. The
        // tagged glyph below has alpha FF, not the base's CC.
        Assert.Equal("336699CC", Hex(result.Glyphs[0].Color));
        Assert.Equal("FF0000FF", Hex(result.Glyphs[1].Color));
    }

    /// <summary>
    /// Rounds before the cast, since truncation would lose one whenever a product falls just under
    /// a whole number. Two digits per channel hold only for components from 0 to 1.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{(int)MathF.Round(c.r * 255f):X2}{(int)MathF.Round(c.g * 255f):X2}{(int)MathF.Round(c.b * 255f):X2}{(int)MathF.Round(c.a * 255f):X2}");
}
