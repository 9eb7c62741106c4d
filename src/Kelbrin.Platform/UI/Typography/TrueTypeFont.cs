namespace Kelbrin.Platform.UI.Typography;

/// <summary>The metrics of one TrueType/OpenType font file, read by our own code (tables head, hhea, maxp, hmtx and
/// cmap) so that text can be measured and glyph coverage checked headless, with no native library. Outlines are not
/// read; the renderer rasterises the same file. Loaded once per font file (at start-up or on first use), then
/// read-only and safe to share.</summary>
public sealed class TrueTypeFont : IFontMetrics
{
    private const uint _trueTypeVersion = 0x00010000;
    private const uint _appleTrueTypeVersion = 0x74727565; // 'true'
    private const uint _openTypeCffVersion = 0x4F54544F; // 'OTTO'
    private const uint _collectionTag = 0x74746366; // 'ttcf'
    private const uint _headMagic = 0x5F0F3CF5;

    private readonly CharacterMap _cmap;
    private readonly ushort[] _advances;

    private TrueTypeFont(string name, int unitsPerEm, int ascender, int descender, int lineGap, int glyphCount,
        ushort[] advances, CharacterMap cmap)
    {
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        GlyphCount = glyphCount;
        _advances = advances;
        _cmap = cmap;
    }

    /// <summary>The file name the font was read from (used in error messages).</summary>
    public string Name { get; }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Number of glyphs in the font (maxp), the missing glyph included.</summary>
    public int GlyphCount { get; }

    /// <summary>Reads a font file. Throws <see cref="FontFormatException"/> when it is damaged or a collection, and
    /// the usual IO exceptions when it cannot be read.</summary>
    public static TrueTypeFont Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Parse(File.ReadAllBytes(path), Path.GetFileName(path));
    }

    /// <summary>Reads font data held in memory; <paramref name="name"/> names it in error messages.</summary>
    public static TrueTypeFont Parse(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(name);
        var data = new FontData(bytes, name);

        if (bytes.Length < 12)
        {
            throw data.Damaged($"the file is {bytes.Length} bytes long, too short for a font");
        }

        var version = data.UInt32(0);
        if (version == _collectionTag)
        {
            throw data.Damaged("it is a font collection (.ttc); a single font file (.ttf or .otf) is needed");
        }

        if (version != _trueTypeVersion && version != _appleTrueTypeVersion && version != _openTypeCffVersion)
        {
            throw data.Damaged($"unknown file signature 0x{version:X8}");
        }

        var tables = TableDirectory.Read(data);
        var head = tables.Get(data, "head", 54);
        if (data.UInt32(head.Offset + 12) != _headMagic)
        {
            throw data.Damaged("the head table has a wrong magic number");
        }

        int unitsPerEm = data.UInt16(head.Offset + 18);
        if (unitsPerEm is < 16 or > 16384)
        {
            throw data.Damaged($"units per em is {unitsPerEm}, outside 16..16384");
        }

        var maxp = tables.Get(data, "maxp", 6);
        int glyphCount = data.UInt16(maxp.Offset + 4);
        if (glyphCount == 0)
        {
            throw data.Damaged("the font has no glyphs");
        }

        var hhea = tables.Get(data, "hhea", 36);
        var advances = ReadAdvances(data, tables, data.UInt16(hhea.Offset + 34), glyphCount);
        var cmap = tables.Get(data, "cmap", 4);

        return new TrueTypeFont(name, unitsPerEm, data.Int16(hhea.Offset + 4), data.Int16(hhea.Offset + 6),
            data.Int16(hhea.Offset + 8), glyphCount, advances, CharacterMap.Read(data, cmap.Offset, cmap.Length, glyphCount));
    }

    public int GetGlyphIndex(int codepoint) => _cmap.GetGlyphIndex(codepoint);

    /// <summary>Whether the font has a glyph of its own for the codepoint (not the missing glyph).</summary>
    public bool HasGlyph(int codepoint) => _cmap.GetGlyphIndex(codepoint) != 0;

    /// <summary>Advance of a glyph, font units. Glyphs past the metrics list share the last advance, as the format
    /// says; an index outside the font gets the missing glyph's advance.</summary>
    public int GetGlyphAdvance(int glyphIndex)
    {
        if ((uint)glyphIndex >= (uint)GlyphCount)
        {
            glyphIndex = 0;
        }

        return _advances[Math.Min(glyphIndex, _advances.Length - 1)];
    }

    /// <summary>Advance of a codepoint's glyph (the missing glyph's when absent), font units.</summary>
    public int GetAdvanceWidth(int codepoint) => GetGlyphAdvance(GetGlyphIndex(codepoint));

    private static ushort[] ReadAdvances(FontData data, TableDirectory tables, int metricCount, int glyphCount)
    {
        if (metricCount == 0)
        {
            throw data.Damaged("hhea lists no horizontal metrics");
        }

        // More metrics than glyphs breaks the format's rule; the extra entries are never looked up.
        metricCount = Math.Min(metricCount, glyphCount);
        var hmtx = tables.Get(data, "hmtx", metricCount * 4L);
        var advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++)
        {
            advances[i] = data.UInt16(hmtx.Offset + (i * 4L));
        }

        return advances;
    }
}
