/*
 * Checks how TextLayout breaks, aligns, spaces and measures text, using a grid font with round
 * advances so that each expected number can be worked out by hand. Most tests call Run to lay out
 * a text, then flatten the result with Lines and Numbers into strings joined by '|' and ',' that
 * are compared with the test rows. Tests that compare Layout with Measure, or reuse a result, call
 * TextLayout directly so that both calls get the same settings. Each test makes its own result;
 * only the grid font instance is shared.
 */
using Kelbrin.Platform.UI.Typography;
using static Kelbrin.Platform.Tests.UI.Typography.LayoutText;

namespace Kelbrin.Platform.Tests.UI.Typography;

// The grid font at 10 px: 'a' and other Latin letters 5 px, a space 2.5 px, ideographs 10 px, line height 10 px.
public class TextLayoutTests
{
    /// <summary>
    /// The width counts up to the last visible glyph of a line. "Hi 你好世界" at 30: 10 + 2.5 + 10 =
    /// 22.5, and one more ideograph would make 32.5, so the line ends there and the other three
    /// fill 30 exactly. In "你好。世界" at 25 the stop would make 30 but may not start a line, so 好
    /// moves down with it.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 30f, "aaaa|bbbb", "20,20")]
    [InlineData("aa bb", 100f, "aa bb", "22.5")]
    [InlineData("aaaa   bbbb", 30f, "aaaa|bbbb", "20,20")]              // every blank at the break is dropped
    [InlineData("aaaaaaaaaa", 20f, "aaaa|aaaa|aa", "20,20,10")]        // a word longer than the line
    [InlineData("aa aaaaaaaaaa", 20f, "aa|aaaa|aaaa|aa", "10,20,20,10")]
    [InlineData("ab", 3f, "a|b", "5,5")]                              // narrower than one glyph: one per line
    [InlineData("aaaa", 20f, "aaaa", "20")]                           // ends exactly at the width
    [InlineData("你好世界你好", 25f, "你好|世界|你好", "20,20,20")]        // no blanks: break between ideographs
    [InlineData("你好。世界", 25f, "你|好。|世界", "10,20,20")]           // never before a full stop
    [InlineData("「你好」", 25f, "「你|好」", "20,20")]                  // never after an opening bracket
    [InlineData("Hi 你好世界", 30f, "Hi 你|好世界", "22.5,30")]
    [InlineData("ab\ncd", 100f, "ab|cd", "10,10")]
    [InlineData("ab\r\ncd", 100f, "ab|cd", "10,10")]
    [InlineData("ab\n", 100f, "ab|", "10,0")]
    [InlineData("\n", 100f, "|", "0,0")]
    [InlineData("aa\n\nbb", 100f, "aa||bb", "10,0,10")]
    [InlineData("  aa", 100f, "aa", "15")]                            // leading blanks count, trailing ones do not
    [InlineData("aa  ", 100f, "aa", "10")]
    public void Wraps_and_breaks_lines(string text, float width, string lines, string widths)
    {
        var result = Run(text, width);

        Assert.Equal(lines, Lines(result, text));
        Assert.Equal(widths, Numbers(result.Lines.ToArray().Select(l => l.Width)));
        // The result's width is that of its widest line, not the width it was asked to wrap to.
        Assert.Equal(result.Lines.ToArray().Max(l => l.Width), result.Width);
        foreach (var line in result.Lines)
        {
            // An empty line, as after the newline in "ab\n", has no glyph to look up. A text with
            // leading blanks is left out because its first visible glyph sits to the right of the
            // line start: in "  aa" by 5 px.
            if (line.GlyphCount > 0 && result.Glyphs[line.FirstGlyph].Codepoint != ' ' && !text.StartsWith(' '))
            {
                Assert.Equal(line.X, result.Glyphs[line.FirstGlyph].X, 3);
            }
        }
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        // The width of 30 must not matter here: the first line keeps its blank and measures 20 +
        // 2.5 + 20 = 42.5.
        var result = Run("aaaa bbbb\ncc", 30f, wrap: false);

        Assert.Equal("aaaa bbbb|cc", Lines(result, "aaaa bbbb\ncc"));
        Assert.Equal(42.5f, result.Width);
    }

    /// <summary>
    /// The offset is the room left in the box, halved for centring. "aaaa bb" needs 32.5, so it
    /// wraps into lines of 20 and 10, which centre at 5 and 10. Trailing blanks do not push "aa  "
    /// away from the right edge. Eight letters without wrapping are 40 wide, so (30 − 40) / 2 = −5.
    /// </summary>
    [Theory]
    [InlineData("aa", 30f, TextAlignment.Left, true, "0")]
    [InlineData("aa", 30f, TextAlignment.Center, true, "10")]
    [InlineData("aa", 30f, TextAlignment.Right, true, "20")]
    [InlineData("aaaa bb", 30f, TextAlignment.Center, true, "5,10")]
    [InlineData("aaaa bb", 30f, TextAlignment.Right, true, "10,20")]
    [InlineData("aa  ", 30f, TextAlignment.Right, true, "20")]
    [InlineData("aaaaaaaa", 30f, TextAlignment.Center, false, "-5")]   // overflowing, centred on the box
    public void Aligns_each_line_inside_the_width(string text, float width, TextAlignment alignment, bool wrap, string offsets)
    {
        var result = Run(text, width, alignment, wrap);

        Assert.Equal(offsets, Numbers(result.Lines.ToArray().Select(l => l.X)));
        foreach (var line in result.Lines)
        {
            Assert.Equal(line.X, result.Glyphs[line.FirstGlyph].X, 3);
        }
    }

    /// <summary>
    /// Spacing scales only the step between baselines, not the first baseline at 8. With 0.7 the
    /// step is 7, giving 8, 15, 22, and the height is 10 + 2 × 7 = 24.
    /// </summary>
    [Theory]
    [InlineData(1f, "8,18,28", 30f)]
    [InlineData(0.7f, "8,15,22", 24f)]
    [InlineData(2f, "8,28,48", 50f)]
    public void Line_spacing_sets_baselines_and_height(float spacing, string baselines, float height)
    {
        var result = Run("a\nb\nc", lineSpacing: spacing);

        Assert.Equal(baselines, Numbers(result.Lines.ToArray().Select(l => l.Baseline)));
        // Each line holds one letter and a newline makes no glyph, so the glyphs' Y values are the
        // same list as the baselines.
        Assert.Equal(baselines, Numbers(result.Glyphs.ToArray().Select(g => g.Y)));
        Assert.Equal(height, result.Height, 3);
        Assert.Equal(new TextSize(5f, result.Height, 3), TextLayout.Measure("a\nb\nc", GridFont.Instance, Settings(lineSpacing: spacing)));
    }

    /// <summary>
    /// Markup alone counts as nothing to show: a colour tag pair around no text must give no glyph,
    /// and Measure must return the default size.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<color=#FF0000></color>")]
    public void A_text_with_nothing_to_show_has_no_lines(string text)
    {
        var result = Run(text);

        Assert.Equal(0, result.GlyphCount);
        Assert.Equal(default, TextLayout.Measure(text, GridFont.Instance, Settings()));
    }

    [Fact]
    public void Measure_matches_layout_for_wrapped_mixed_text()
    {
        const string text = "Hatch the egg! 卵をかえそう！ <color=#00FF92>+ 5 %</color> ไข่ที่นี่";
        var settings = Settings(width: 45f, alignment: TextAlignment.Center);
        var result = new TextLayoutResult();
        TextLayout.Layout(text, GridFont.Instance, settings, result);

        // Makes sure the text really wrapped, otherwise the comparison below would prove little.
        Assert.True(result.LineCount > 3);
        Assert.Equal(result.Size, TextLayout.Measure(text, GridFont.Instance, settings));
        Assert.All(result.Lines.ToArray(), l => Assert.True(l.Width <= 45f));
    }

    [Fact]
    public void Glyphs_keep_codepoint_source_position_and_presence()
    {
        const string text = "a\u2603 😀b";
        // Source positions count UTF-16 units: the emoji at 3 takes two, so 'b' is at 5. The blank
        // at 2 gives no glyph but still moves the pen: 5 + 5 + 2.5 puts the emoji at 12.5.
        var glyphs = Run(text).Glyphs.ToArray();

        Assert.Equal(['a', GridFont.Missing, 0x1F600, 'b'], glyphs.Select(g => g.Codepoint));
        Assert.Equal([0, 1, 3, 5], glyphs.Select(g => g.SourceIndex));
        Assert.Equal([true, false, true, true], glyphs.Select(g => g.HasGlyph));
        Assert.Equal("0,5,12.5,17.5", Numbers(glyphs.Select(g => g.X)));   // a missing glyph still takes its room
        Assert.All(glyphs, g => Assert.Equal(10f, g.Size));
    }

    [Fact]
    public void Laying_out_again_into_the_same_result_allocates_nothing()
    {
        const string text = "Hatch the egg, <color=#FF8958>+ 12 %</color>\n你好世界你好世界 ฟ้าที่นี่ aaaaaaaaaaaaaaaaaaaa";
        var settings = Settings(width: 40f, alignment: TextAlignment.Right);
        var result = new TextLayoutResult();
        // The first calls grow the buffers held by the result and run any one-time setup, so they
        // must stay outside the measured span. The second pass uses the same text and settings and
        // needs no more room.
        TextLayout.Layout(text, GridFont.Instance, settings, result);
        TextLayout.Measure(text, GridFont.Instance, settings);

        // The counter covers this thread only, so tests running in parallel do not disturb it. The
        // difference is taken before the assertion, which may allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        TextLayout.Layout(text, GridFont.Instance, settings, result);
        TextLayout.Measure(text, GridFont.Instance, settings);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var result = new TextLayoutResult();
        var font = GridFont.Instance;

        // The settings are built inside the lambda, so the test holds whether the constructor or
        // Layout refuses them. NaN needs its own row because each ordering comparison with it is
        // false, and a plain "not positive" check would let it pass.
        Assert.Throws<ArgumentOutOfRangeException>(() => TextLayout.Layout("a", font, new TextLayoutSettings(0f, 10f), result));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextLayout.Layout("a", font, new TextLayoutSettings(10f, float.NaN), result));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextLayout.Layout("a", font, new TextLayoutSettings(10f, -1f), result));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            TextLayout.Layout("a", font, new TextLayoutSettings(10f, 10f) { LineSpacing = float.PositiveInfinity }, result));
        // Assert.Throws wants the exact exception type, so a null text must be told apart from a
        // value out of range.
        Assert.Throws<ArgumentNullException>(() => TextLayout.Layout(null!, font, Settings(), result));
    }
}
