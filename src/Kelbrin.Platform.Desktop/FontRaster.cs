using Kelbrin.Platform.UI.Typography;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// A font's glyphs rasterised and packed into one atlas image, in memory only: the CPU half of loading a font, which
/// may run on any thread (it touches no GL state). <see cref="Upload"/>, on the window's thread, turns it into a font
/// raylib can draw with. Each raster is either uploaded or freed, once.
/// </summary>
internal sealed unsafe class FontRaster
{
    // Space between glyphs in the atlas, as raylib's own loader leaves, so scaled glyphs never bleed into each other.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _baseSize;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _baseSize = baseSize;
    }

    /// <summary>Rasterises every glyph the font file maps (our font files are subsets cut to the game's texts) at
    /// <paramref name="baseSize"/> pixels. A file raylib cannot read gives an empty raster, drawn with raylib's own
    /// font.</summary>
    public static FontRaster Rasterise(string path, TrueTypeFont metrics, int baseSize)
    {
        var codepoints = new List<int>();
        for (var cp = 0x20; cp <= 0xFFFF; cp++)
        {
            if (metrics.HasGlyph(cp))
            {
                codepoints.Add(cp);
            }
        }

        var data = File.ReadAllBytes(path);
        var array = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = array)
        {
            glyphs = Raylib.LoadFontData(d, data.Length, baseSize, c, array.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return new FontRaster(null, null, default, 0, baseSize);
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, array.Length, baseSize, GlyphPadding, 0);
        return new FontRaster(glyphs, recs, atlas, array.Length, baseSize);
    }

    /// <summary>Makes the atlas a texture and hands the glyph tables to the font. Call on the window's thread.</summary>
    public Font Upload()
    {
        if (_glyphs is null)
        {
            return Raylib.GetFontDefault();
        }

        var font = new Font
        {
            BaseSize = _baseSize,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Frees a raster that was never uploaded.</summary>
    public void Free()
    {
        if (_glyphs is null)
        {
            return;
        }

        Raylib.UnloadImage(_atlas);
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        _atlas = default;
        _glyphs = null;
        _recs = null;
    }

    /// <summary>Unloads a font that <see cref="Upload"/> made; raylib's own font is shared and never unloaded.</summary>
    public static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }
    }
}
