/*
 * Builds a small TrueType-style font file in memory from the values set on its properties. Build
 * asks one method per table for its bytes, then writes a directory of tags, offsets and lengths
 * followed by the tables themselves. Cmap in turn joins the format 4 subtable with an optional
 * format 12 one. Numbers are big-endian, as the format demands, and fields that are not written
 * stay zero because new arrays are zeroed. Set the properties and fill Segments and Groups before
 * calling Build.
 */
using System.Buffers.Binary;

namespace Kelbrin.Platform.Tests.UI.Typography;

/// <summary>Writes a minimal font file (head, hhea, maxp, hmtx, cmap) with known values, so the reader can be checked
/// against numbers we chose and fed damaged copies.</summary>
internal sealed class TestFontBuilder
{
    public int UnitsPerEm { get; init; } = 1000;
    public short Ascender { get; init; } = 800;
    public short Descender { get; init; } = -200;
    public short LineGap { get; init; } = 90;
    public int GlyphCount { get; init; } = 7;
    /// <summary>
    /// Fewer advances than glyphs on purpose of the format: glyphs 5 and 6 share the last one, 630.
    /// </summary>
    public ushort[] Advances { get; init; } = [500, 600, 610, 620, 630];

    /// <summary>Format 4 segments: a run mapped by delta (Glyphs null) or through the glyph array.</summary>
    public List<(ushort Start, ushort End, short Delta, ushort[]? Glyphs)> Segments { get; } = [];

    /// <summary>Format 12 groups; when any are given the file has a (3,10) subtable besides the (3,1) one.</summary>
    public List<(uint Start, uint End, uint FirstGlyph)> Groups { get; } = [];

    /// <summary>
    /// Tables are listed in ascending tag order, as the directory requires. With the default values
    /// and no segments the directory ends at 92, and cmap starts there, head at 128, hhea at 184,
    /// hmtx at 220 and maxp at 240; the file is 246 bytes long.
    /// </summary>
    public byte[] Build()
    {
        var tables = new List<(string Tag, byte[] Data)>
        {
            ("cmap", Cmap()),
            ("head", Head()),
            ("hhea", Hhea()),
            ("hmtx", Hmtx()),
            ("maxp", Maxp()),
        };

        var offset = 12 + (16 * tables.Count);
        using var file = new MemoryStream();
        var header = new byte[offset];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Count);
        var dataOffset = offset;
        for (var i = 0; i < tables.Count; i++)
        {
            var record = header.AsSpan(12 + (16 * i));
            for (var c = 0; c < 4; c++)
            {
                record[c] = (byte)tables[i].Tag[c];
            }

            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)dataOffset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            // The record holds the true length, while the offset moves on by the length rounded up
            // to four: head's 54 bytes take 56. The padding written below has to use the same
            // rounding, or later offsets point to the wrong place.
            dataOffset += (tables[i].Data.Length + 3) & ~3;
        }

        file.Write(header);
        for (var i = 0; i < tables.Count; i++)
        {
            // The last table is not padded, so cutting any byte off the file cuts into a table.
            var data = tables[i].Data;
            file.Write(data);
            if (i < tables.Count - 1)
            {
                file.Write(new byte[((data.Length + 3) & ~3) - data.Length]);
            }
        }

        return file.ToArray();
    }

    private byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        // The property is an int but the field has 16 bits, so only 0 to 65535 is stored
        // unchanged.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)UnitsPerEm);
        return head;
    }

    private byte[] Hhea()
    {
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), Ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), Descender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), LineGap);
        // Tells the reader how many entries hmtx holds, so it has to come from the same array that
        // Hmtx writes.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)Advances.Length);
        return hhea;
    }

    private byte[] Maxp()
    {
        // This version of the table consists of the version and the glyph count only, hence six
        // bytes.
        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(maxp, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)GlyphCount);
        return maxp;
    }

    private byte[] Hmtx()
    {
        // An entry is four bytes, the advance and then a left side bearing, which stays zero.
        var hmtx = new byte[Advances.Length * 4];
        for (var i = 0; i < Advances.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), Advances[i]);
        }

        return hmtx;
    }

    /// <summary>
    /// Subtable offsets count from the start of cmap, not of the file. One record puts format 4 at
    /// 12; two put it at 20, with format 12 right behind it. The (3,1) record precedes (3,10)
    /// because records are sorted by platform and encoding.
    /// </summary>
    private byte[] Cmap()
    {
        var format4 = Format4();
        var format12 = Groups.Count > 0 ? Format12() : null;
        var records = format12 is null ? 1 : 2;
        var cmap = new byte[4 + (8 * records) + format4.Length + (format12?.Length ?? 0)];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), (ushort)records);
        var offset = 4 + (8 * records);
        WriteRecord(cmap.AsSpan(4), 3, 1, offset);
        format4.CopyTo(cmap, offset);
        if (format12 is not null)
        {
            WriteRecord(cmap.AsSpan(12), 3, 10, offset + format4.Length);
            format12.CopyTo(cmap, offset + format4.Length);
        }

        return cmap;
    }

    private static void WriteRecord(Span<byte> record, ushort platform, ushort encoding, int offset)
    {
        BinaryPrimitives.WriteUInt16BigEndian(record, platform);
        BinaryPrimitives.WriteUInt16BigEndian(record[2..], encoding);
        BinaryPrimitives.WriteUInt32BigEndian(record[4..], (uint)offset);
    }

    /// <summary>
    /// Writes the segments in the order they were added, without sorting or checking them; the
    /// format wants ascending end codes.
    /// </summary>
    private byte[] Format4()
    {
        // The format requires a last segment ending at 0xFFFF. Its delta of 1 wraps 0xFFFF to
        // glyph 0. It goes into a copy, so Segments stays unchanged and Build can run again.
        var segments = new List<(ushort Start, ushort End, short Delta, ushort[]? Glyphs)>(Segments) { (0xFFFF, 0xFFFF, 1, null) };
        var count = segments.Count;
        var arrayLength = segments.Sum(s => s.Glyphs?.Length ?? 0);
        var data = new byte[16 + (count * 8) + (arrayLength * 2)];
        BinaryPrimitives.WriteUInt16BigEndian(data, 4);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(2), (ushort)data.Length);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(6), (ushort)(count * 2));
        var ends = 14;
        // The extra two bytes are the reserved field between the end codes and the start codes.
        var starts = ends + (count * 2) + 2;
        var deltas = starts + (count * 2);
        var rangeOffsets = deltas + (count * 2);
        var glyphArray = rangeOffsets + (count * 2);
        var arrayUsed = 0;
        for (var s = 0; s < count; s++)
        {
            var (start, end, delta, glyphs) = segments[s];
            BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(ends + (s * 2)), end);
            BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(starts + (s * 2)), start);
            BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(deltas + (s * 2)), delta);
            if (glyphs is not null)
            {
                var at = rangeOffsets + (s * 2);
                var target = glyphArray + (arrayUsed * 2);
                // The offset counts from its own position in the file. With one mapped segment
                // plus the closing one, the field is at 28 and the glyph array at 32, so 4 is
                // stored. Segments without an array keep 0, which selects the delta.
                BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), (ushort)(target - at));
                for (var g = 0; g < glyphs.Length; g++)
                {
                    BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(target + (g * 2)), glyphs[g]);
                }

                // Counts entries, not bytes, so the next mapped segment starts behind this one's
                // glyphs.
                arrayUsed += glyphs.Length;
            }
        }

        return data;
    }

    /// <summary>
    /// Uses 32-bit codepoints, so groups can lie above 0xFFFF, out of format 4's reach. The header
    /// takes 16 bytes and each group 12, so two groups give 40.
    /// </summary>
    private byte[] Format12()
    {
        var data = new byte[16 + (Groups.Count * 12)];
        BinaryPrimitives.WriteUInt16BigEndian(data, 12);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), (uint)data.Length);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), (uint)Groups.Count);
        for (var g = 0; g < Groups.Count; g++)
        {
            var group = data.AsSpan(16 + (g * 12));
            BinaryPrimitives.WriteUInt32BigEndian(group, Groups[g].Start);
            BinaryPrimitives.WriteUInt32BigEndian(group[4..], Groups[g].End);
            BinaryPrimitives.WriteUInt32BigEndian(group[8..], Groups[g].FirstGlyph);
        }

        return data;
    }
}
