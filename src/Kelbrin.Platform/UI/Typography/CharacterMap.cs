/*
 * Turns a font's cmap table into three parallel arrays of codepoint ranges and answers glyph
 * lookups from them. Read ranks the subtables, passes the winner to the reader for its format, and
 * the private constructor copies the resulting list into the arrays. Both readers reject input
 * that is out of order or overlaps, because the binary search in GetGlyphIndex depends on sorted,
 * disjoint ranges. Damage is reported as a FontFormatException made by FontData.
 */
namespace Kelbrin.Platform.UI.Typography;

/// <summary>A font's Unicode → glyph map (cmap formats 4 and 12), held as sorted ranges of codepoints that map to
/// consecutive glyphs, so a lookup is a binary search with no allocation. Built once when the font is read.</summary>
internal sealed class CharacterMap
{
    /// <summary>
    /// Format 12 stores 32-bit values; checking each group's end against this limit also makes the
    /// casts of its codepoints to int lossless.
    /// </summary>
    private const int _maxCodepoint = 0x10FFFF;

    /// <summary>
    /// One index across the three arrays describes one range; both its start and its end are
    /// inclusive.
    /// </summary>
    private readonly int[] _starts;
    private readonly int[] _ends;
    private readonly int[] _firstGlyphs;
    private readonly int _glyphCount;

    private CharacterMap(List<(int Start, int End, int FirstGlyph)> ranges, int glyphCount)
    {
        _starts = new int[ranges.Count];
        _ends = new int[ranges.Count];
        _firstGlyphs = new int[ranges.Count];
        for (var i = 0; i < ranges.Count; i++)
        {
            (_starts[i], _ends[i], _firstGlyphs[i]) = ranges[i];
        }

        _glyphCount = glyphCount;
    }

    /// <summary>The glyph for a codepoint, 0 when unmapped or when the map points past the font's glyphs.</summary>
    public int GetGlyphIndex(int codepoint)
    {
        var lo = 0;
        var hi = _starts.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (codepoint < _starts[mid])
            {
                hi = mid - 1;
            }
            else if (codepoint > _ends[mid])
            {
                lo = mid + 1;
            }
            else
            {
                // A range starting at 0x41 with first glyph 36 gives 38 for 0x43. The sum cannot
                // overflow, since ReadFormat12 drops groups whose last glyph would exceed int.
                var glyph = _firstGlyphs[mid] + (codepoint - _starts[mid]);
                return glyph < _glyphCount ? glyph : 0;
            }
        }

        return 0;
    }

    /// <summary>Reads the best Unicode subtable of the cmap table at <paramref name="tableOffset"/>: a full-range
    /// (format 12) one when present, else a BMP (format 4) one.</summary>
    public static CharacterMap Read(FontData data, long tableOffset, long tableLength, int glyphCount)
    {
        data.Require(tableOffset, 4, "the cmap header");
        int count = data.UInt16(tableOffset + 2);
        data.Require(tableOffset + 4, count * 8L, "the cmap encoding records");

        long best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = tableOffset + 4 + (i * 8L);
            int platform = data.UInt16(record);
            int encoding = data.UInt16(record + 2);
            var offset = data.UInt32(record + 4);
            // The two extra bytes cover the format number read below; 2L widens the sum, so a huge
            // offset cannot wrap past the check.
            if (offset + 2L > tableLength)
            {
                throw data.Damaged($"cmap subtable {i} starts outside the cmap table");
            }

            var subtable = tableOffset + offset;
            var rank = Rank(platform, encoding, data.UInt16(subtable));
            // The strict comparison keeps the first of equally ranked subtables and never picks
            // rank 0, so best stays -1 when none is usable.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = subtable;
            }
        }

        if (best < 0)
        {
            throw data.Damaged("no Unicode character map (cmap format 4 or 12)");
        }

        var ranges = data.UInt16(best) == 12 ? ReadFormat12(data, best) : ReadFormat4(data, best);
        return new CharacterMap(ranges, glyphCount);
    }

    // Higher is better; 0 means unusable. Full-range Unicode maps first, then BMP Unicode, then the symbol encoding.
    private static int Rank(int platform, int encoding, int format) => (platform, encoding, format) switch
    {
        (3, 10, 12) => 6,
        (0, _, 12) => 5,
        (3, 1, 4) => 4,
        (0, _, 4) => 3,
        (3, 0, 4) => 1,
        _ => 0,
    };

    /// <summary>
    /// Walks each segment codepoint by codepoint, since a segment with a range offset can map
    /// neighbours to unrelated glyphs, and lets Append rebuild the runs.
    /// </summary>
    private static List<(int, int, int)> ReadFormat4(FontData data, long subtable)
    {
        data.Require(subtable, 14, "the cmap format 4 header");
        // The field holds twice the segment count. With 3 segments, the ends begin at byte 14, the
        // starts at 22 (after two padding bytes), the deltas at 28 and the range offsets at 34.
        int segCount = data.UInt16(subtable + 6) / 2;
        var ends = subtable + 14;
        var starts = ends + (segCount * 2L) + 2;
        var deltas = starts + (segCount * 2L);
        var rangeOffsets = deltas + (segCount * 2L);
        data.Require(ends, (segCount * 8L) + 2, "the cmap format 4 segments");

        var ranges = new List<(int, int, int)>();
        var previousEnd = -1;
        for (var s = 0; s < segCount; s++)
        {
            int end = data.UInt16(ends + (s * 2L));
            int start = data.UInt16(starts + (s * 2L));
            int delta = data.UInt16(deltas + (s * 2L));
            var rangeOffsetAt = rangeOffsets + (s * 2L);
            int rangeOffset = data.UInt16(rangeOffsetAt);

            // Segments must be sorted and disjoint: that bounds the walk below to 65,536 codepoints in all.
            if (start > end || start <= previousEnd)
            {
                throw data.Damaged($"cmap format 4 segment {s} ({start:X4}..{end:X4}) is out of order");
            }

            previousEnd = end;
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph arithmetic is modulo 65536, so an unsigned delta can act as a negative
                    // one: 0x41 + 0xFFE3 wraps to 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts bytes from its own entry's position, not from the
                    // subtable's start. A stored 0 means unmapped and must skip the delta, which
                    // would turn it into a real glyph.
                    glyph = data.UInt16(rangeOffsetAt + rangeOffset + ((c - start) * 2L));
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    Append(ranges, c, glyph);
                }
            }
        }

        return ranges;
    }

    private static List<(int, int, int)> ReadFormat12(FontData data, long subtable)
    {
        data.Require(subtable, 16, "the cmap format 12 header");
        var groupCount = data.UInt32(subtable + 12);
        data.Require(subtable + 16, groupCount * 12L, "the cmap format 12 groups");

        // The cap limits only the initial allocation; the list still grows to hold every accepted
        // group.
        var ranges = new List<(int, int, int)>((int)Math.Min(groupCount, 65536));
        long previousEnd = -1;
        for (long g = 0; g < groupCount; g++)
        {
            var group = subtable + 16 + (g * 12);
            long start = data.UInt32(group);
            long end = data.UInt32(group + 4);
            long glyph = data.UInt32(group + 8);
            if (start > end || end > _maxCodepoint || start <= previousEnd)
            {
                throw data.Damaged($"cmap format 12 group {g} ({start:X}..{end:X}) is out of order or out of range");
            }

            previousEnd = end;
            if (glyph <= int.MaxValue - (end - start))
            {
                ranges.Add(((int)start, (int)end, (int)glyph));
            }
        }

        return ranges;
    }

    /// <summary>
    /// Extends the last range only if both codepoint and glyph continue it, so calls must come in
    /// ascending codepoint order. After 0x41..0x42 from glyph 36, 0x43 with glyph 38 extends the
    /// range, while glyph 50 starts a new one.
    /// </summary>
    private static void Append(List<(int Start, int End, int FirstGlyph)> ranges, int codepoint, int glyph)
    {
        if (ranges.Count > 0)
        {
            var last = ranges[^1];
            if (last.End == codepoint - 1 && last.FirstGlyph + (codepoint - last.Start) == glyph)
            {
                ranges[^1] = (last.Start, codepoint, last.FirstGlyph);
                return;
            }
        }

        ranges.Add((codepoint, codepoint, glyph));
    }
}
