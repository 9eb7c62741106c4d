/*
 * Checks TrueTypeFont against the two committed font files and against small fonts put together by
 * TestFontBuilder. A builder test fills in segments or groups of the character map, turns them
 * into bytes with Build and hands these to Parse along with a name; Load does the same from a
 * path. The first tests compare lookups and metrics with known values. The later ones damage the
 * bytes and expect a FontFormatException, since another exception type would fail the test. The
 * committed fonts are loaded once and only read.
 */
using System.Buffers.Binary;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.Tests.UI.Typography;

public class TrueTypeFontTests
{
    /// <summary>
    /// Shared by the tests and keyed by the same constants that the test rows pass in. Nothing may
    /// change these fonts, as other rows read them too.
    /// </summary>
    private static readonly Dictionary<string, TrueTypeFont> _committed = new()
    {
        [CommittedFonts.Regular] = TrueTypeFont.Load(CommittedFonts.PathOf(CommittedFonts.Regular)),
        [CommittedFonts.Bold] = TrueTypeFont.Load(CommittedFonts.PathOf(CommittedFonts.Bold)),
    };

    public static TheoryData<string, string> CommittedCharacters()
    {
        // Pairs both files with each of the 16 texts, which gives 32 rows, so a failure names the
        // font and the character.
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { CommittedFonts.Regular, CommittedFonts.Bold })
        {
            // Latin, accented Latin, Hangul, kana, Han, Thai, and the arrow of the soul cards.
            foreach (var text in new[] { "A", "z", "é", "ß", "한", "알", "コ", "が", "金", "卵", "ก", "ฟ", "ำ", "▶", "0", "%" })
            {
                data.Add(file, text);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CommittedCharacters))]
    public void Committed_font_has_the_glyph_with_an_advance(string file, string text)
    {
        var font = _committed[file];
        // Reads only the first codepoint of the text, so each entry of the list has to be one
        // composed character; with a base letter plus a mark, the mark would go unchecked.
        var cp = char.ConvertToUtf32(text, 0);

        Assert.True(font.HasGlyph(cp));
        Assert.True(font.GetAdvanceWidth(cp) > 0);
    }

    [Theory]
    [InlineData(CommittedFonts.Regular)]
    [InlineData(CommittedFonts.Bold)]
    public void Committed_font_metrics_and_missing_codepoints(string file)
    {
        var font = _committed[file];

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.True(font.Ascender > 0 && font.Descender < 0);
        // The name has to equal the constant itself, without the folder that the font was loaded
        // from.
        Assert.Equal(file, font.Name);
        // Covers printable ASCII, 0x20 to 0x7E; the delete character 0x7F is left out.
        for (var cp = 0x20; cp < 0x7F; cp++)
        {
            Assert.True(font.HasGlyph(cp), $"U+{cp:X4} missing");
        }

        // Thai marks sit on the consonant: the font gives them no advance of their own.
        Assert.Equal(0, font.GetAdvanceWidth(0x0E48));
        Assert.Equal(0, font.GetAdvanceWidth(0x0E34));

        // The first four are valid codepoints these fonts do not map, 0x10FFFF being the last one
        // in Unicode; −1 and 0x110000 lie outside its range. Each must fall back to glyph 0 and
        // its advance rather than throw.
        foreach (var cp in new[] { 0x2603, 0x0416, 0x1F600, 0x10FFFF, -1, 0x110000 })
        {
            Assert.False(font.HasGlyph(cp));
            Assert.Equal(0, font.GetGlyphIndex(cp));
            Assert.Equal(font.GetGlyphAdvance(0), font.GetAdvanceWidth(cp));
        }
    }

    [Fact]
    public void Reads_the_values_written_into_a_built_font()
    {
        // Seven glyphs but only five advances: glyphs 0 to 4 have their own, while 5 and 6 use the
        // last one, 630.
        var builder = new TestFontBuilder { GlyphCount = 7, Advances = [500, 600, 610, 620, 630] };
        // A segment holds first and last character, delta and an optional glyph list. The delta is
        // added to the character, so 'B' gives 'B' + 1 − 'A' = 2.
        builder.Segments.Add(('A', 'C', 1 - 'A', null));         // A..C → glyphs 1..3 by delta
        // The delta turns 'Z' into glyph 9, beyond the 7 present, so the lookup must answer 0.
        builder.Segments.Add(('Z', 'Z', 9 - 'Z', null));         // points past the last glyph
        builder.Segments.Add(('x', 'z', 0, [4, 0, 6]));          // through the glyph array; 'y' unmapped
        var font = TrueTypeFont.Parse(builder.Build(), "built.ttf");

        Assert.Equal((1000, 800, -200, 90, 7), (font.UnitsPerEm, font.Ascender, font.Descender, font.LineGap, font.GlyphCount));
        Assert.Equal([1, 2, 3, 4, 0, 6, 0, 0], "ABCxyzZa".Select(c => font.GetGlyphIndex(c)));
        Assert.Equal(600, font.GetAdvanceWidth('A'));
        Assert.Equal(620, font.GetAdvanceWidth('C'));
        Assert.Equal(630, font.GetAdvanceWidth('z'));   // glyph 6 is past the metrics list: it shares the last advance
        Assert.Equal(500, font.GetAdvanceWidth('y'));   // unmapped: the missing glyph's advance
        // A glyph number out of range gets glyph 0's advance, 500, and not the shared last
        // advance, which is only for glyphs that exist.
        Assert.Equal(500, font.GetGlyphAdvance(99));
    }

    [Fact]
    public void Prefers_the_full_range_map_when_the_font_has_one()
    {
        var builder = new TestFontBuilder { GlyphCount = 7 };
        // The segment maps 'A' to glyph 1 and the group below maps it to 2, so the expected 2
        // shows that the groups win. Within a group glyphs count up from the third value: 0x1F601
        // gives 4 + 1 = 5, and 0x1F602 is past the end and gives 0.
        builder.Segments.Add(('A', 'A', 1 - 'A', null));
        builder.Groups.Add(('A', 'B', 2));
        builder.Groups.Add((0x1F600, 0x1F601, 4));
        var font = TrueTypeFont.Parse(builder.Build(), "built.ttf");

        Assert.Equal([2, 3, 4, 5, 0], new[] { 'A', 'B', 0x1F600, 0x1F601, 0x1F602 }.Select(font.GetGlyphIndex));
    }

    [Fact]
    public void Every_truncation_of_a_font_is_reported_as_damaged_naming_the_file()
    {
        var builder = new TestFontBuilder();
        builder.Segments.Add(('A', 'C', 1 - 'A', null));
        builder.Groups.Add((0x1F600, 0x1F600, 4));
        var bytes = builder.Build();

        // Tries each shorter length, from no bytes to one byte missing. This also needs the
        // builder to end the font without spare bytes, as cutting those would leave a readable
        // font.
        for (var length = 0; length < bytes.Length; length++)
        {
            var error = Assert.Throws<FontFormatException>(() => TrueTypeFont.Parse(bytes[..length], "cut.ttf"));
            Assert.Equal("cut.ttf", error.FontName);
            Assert.Contains("cut.ttf", error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Corrupted_bytes_give_a_damaged_font_error_or_a_font_that_answers_every_lookup()
    {
        var builder = new TestFontBuilder();
        builder.Segments.Add(('A', 'C', 1 - 'A', null));
        builder.Segments.Add(('x', 'z', 0, [4, 0, 6]));
        builder.Groups.Add(('A', 'C', 1));
        builder.Groups.Add((0x1F600, 0x1F600, 4));
        var original = builder.Build();
        // The fixed seed makes each run damage the same bytes, so a failing round can be repeated.
        var random = new System.Random(1234);

        for (var round = 0; round < 3000; round++)
        {
            // Works on a copy, so damage does not add up over the rounds. One to four bytes are
            // overwritten, as the upper bound of Next is excluded.
            var bytes = (byte[])original.Clone();
            for (var flips = random.Next(1, 5); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            TrueTypeFont font;
            try
            {
                font = TrueTypeFont.Parse(bytes, "noise.ttf");
            }
            catch (FontFormatException)
            {
                // A refusal is a good outcome. Only this type is caught, so an index or overflow
                // error from Parse fails the test.
                continue;
            }

            // A font that was accepted must answer for mapped and unmapped codepoints alike, with
            // a glyph number that exists, even if its map was damaged.
            foreach (var cp in new[] { 0, 'A', 'B', 'y', 'z', 0xFFFF, 0x1F600, 0x10FFFF })
            {
                Assert.True(font.GetAdvanceWidth(cp) >= 0);
                Assert.InRange(font.GetGlyphIndex(cp), 0, font.GlyphCount - 1);
            }
        }
    }

    /// <summary>
    /// Offset 0 is the font's signature. Offset 12, right after the header, is the tag of the first
    /// table record, so the renaming row relies on the builder listing 'cmap' first.
    /// </summary>
    public static TheoryData<string, int, byte[], string> DamagedHeaders() => new()
    {
        // what, offset to overwrite, bytes, words the message must hold
        { "collection", 0, "ttcf"u8.ToArray(), "collection" },
        { "unknown signature", 0, [0xDE, 0xAD, 0xBE, 0xEF], "signature" },
        { "cmap renamed", 12, "cmaq"u8.ToArray(), "'cmap' is missing" },
    };

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void Damaged_headers_are_explained(string what, int offset, byte[] patch, string expected)
    {
        var builder = new TestFontBuilder();
        builder.Segments.Add(('A', 'A', 1 - 'A', null));
        var bytes = builder.Build();
        // Overwrites in place and keeps the length, so the error comes from the patched bytes and
        // not from a cut.
        patch.CopyTo(bytes, offset);

        var error = Assert.Throws<FontFormatException>(() => TrueTypeFont.Parse(bytes, "bad.ttf"));
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    [Fact]
    public void Zero_units_per_em_is_refused_rather_than_dividing_by_it_later()
    {
        // Scaling font units to pixels divides by this value. A float division by zero does not
        // throw but gives infinity or NaN, so Parse is the place to stop it.
        var builder = new TestFontBuilder { UnitsPerEm = 0 };
        builder.Segments.Add(('A', 'A', 1 - 'A', null));

        var error = Assert.Throws<FontFormatException>(() => TrueTypeFont.Parse(builder.Build(), "flat.ttf"));
        Assert.Contains("units per em", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Out_of_order_segments_are_refused()
    {
        var builder = new TestFontBuilder();
        // Segments must rise by character code, and 'x' comes after 'A'. The other tests add
        // theirs in rising order for this reason.
        builder.Segments.Add(('x', 'z', 0, null));
        builder.Segments.Add(('A', 'C', 0, null));

        Assert.Throws<FontFormatException>(() => TrueTypeFont.Parse(builder.Build(), "unsorted.ttf"));
    }

    [Fact]
    public void Loading_a_damaged_file_names_it()
    {
        // The random part of the name keeps parallel runs from sharing a file, and the finally
        // block removes it even when an assertion fails.
        var path = Path.Combine(Path.GetTempPath(), $"kelbrin-damaged-{Guid.NewGuid():N}.ttf");
        var bytes = File.ReadAllBytes(CommittedFonts.PathOf(CommittedFonts.Regular));
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 0x7FFF);   // table count far past the file
        File.WriteAllBytes(path, bytes);
        try
        {
            var error = Assert.Throws<FontFormatException>(() => TrueTypeFont.Load(path));
            Assert.Contains(Path.GetFileName(path), error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
