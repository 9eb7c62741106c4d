using Kelbrin.Platform.UI.Typography;
using static Kelbrin.Platform.Tests.UI.Typography.LayoutText;

namespace Kelbrin.Platform.Tests.UI.Typography;

// At 10 px a Thai consonant or spacing vowel is 5 px wide, the baseline is at 8, a stacked tone mark rises
// 0.22 em = 2.2 px and a mark over ป ฝ ฟ ฬ moves 0.12 em = 1.2 px left.
public class ThaiLayoutTests
{
    [Theory]
    [InlineData("ก่", "0,5", "8,8")]                             // tone mark alone stays low
    [InlineData("กิ่", "0,5,5", "8,8,5.8")]                       // after an upper vowel it rises
    [InlineData("ที่", "0,5,5", "8,8,5.8")]
    [InlineData("น้ำ", "0,5,5", "8,5.8,8")]                       // before sara am it rises
    [InlineData("กุก", "0,5,5", "8,8,8")]                         // a below vowel does not move the pen
    [InlineData("ป่", "0,3.8", "8,8")]                            // over ป it moves left
    [InlineData("ปี่", "0,3.8,3.8", "8,8,5.8")]                   // both rules at once
    [InlineData("ปุ่", "0,5,3.8", "8,8,8")]                       // below vowels stay; the tone mark over ป moves
    [InlineData("ป่ำ", "0,3.8,5", "8,5.8,8")]
    [InlineData("ฟ้า", "0,3.8,5", "8,8,8")]
    [InlineData("ฝั่ง", "0,3.8,3.8,5", "8,8,5.8,8")]
    [InlineData("บาฬี", "0,5,10,13.8", "8,8,8,8")]
    [InlineData("สิทธิ์", "0,5,5,10,15,15", "8,8,8,8,8,5.8")]        // thanthakhat stacks like a tone mark
    [InlineData("ก่ก่", "0,5,5,10", "8,8,8,8")]                    // the rise does not carry to the next consonant
    public void Places_marks_on_their_consonant(string text, string xs, string ys)
    {
        var result = Run(text);

        Assert.Equal(xs, Numbers(result.Glyphs.ToArray().Select(g => g.X)));
        Assert.Equal(ys, Numbers(result.Glyphs.ToArray().Select(g => g.Y)));
    }

    [Fact]
    public void Marks_take_no_width_in_the_committed_font_either()
    {
        var font = TrueTypeFont.Load(CommittedFonts.PathOf(CommittedFonts.Regular));
        var result = new TextLayoutResult();
        TextLayout.Layout("ที่", font, new TextLayoutSettings(20f, 500f), result);

        var glyphs = result.Glyphs.ToArray();
        var advance = font.GetAdvanceWidth('ท') * 20f / font.UnitsPerEm;
        var baseline = font.Ascender * 20f / font.UnitsPerEm;
        Assert.Equal(advance, result.Width, 3);
        Assert.Equal(Numbers([0f, advance, advance]), Numbers(glyphs.Select(g => g.X)));
        Assert.Equal(baseline - 4.4f, glyphs[2].Y, 3);
        Assert.All(glyphs, g => Assert.True(g.HasGlyph));
    }

    public static TheoryData<string> ThaiLines() =>
    [
        "ฟักไข่ไดโนเสาร์ที่นี่!",
        "ดื่มน้ำแล้วบินขึ้นฟ้าค่ำนี้ทำดาเมจเพิ่ม",
        "ปี่ของฝั่งทะเลภาษาบาฬีเลเวลอัป",
        "ช่องเก็บของเต็มแล้วต้องใช้ไวไฟ",
    ];

    [Theory]
    [MemberData(nameof(ThaiLines))]
    public void Unspaced_thai_breaks_only_between_syllables(string text)
    {
        for (var width = 6f; width <= 60f; width += 3f)
        {
            var result = Run(text, width);
            var glyphs = result.Glyphs;

            Assert.Equal(text.Length, result.GlyphCount);
            foreach (var line in result.Lines[1..])
            {
                var first = glyphs[line.FirstGlyph].Codepoint;
                var previous = glyphs[line.FirstGlyph - 1].Codepoint;
                var where = $"width {width}: line starts at '{(char)first}' after '{(char)previous}'";
                Assert.False(first is 0x0E31 or >= 0x0E34 and <= 0x0E3A or >= 0x0E47 and <= 0x0E4E, where);
                Assert.False(first is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45, where);
                Assert.False(previous is >= 0x0E40 and <= 0x0E44, where);
            }
        }
    }
}
