using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI.Typography;

/// <summary>The output of <see cref="TextLayout.Layout"/>: positioned glyphs, lines and the measured size, in pixels.
/// Reuse one per text element: its buffers only grow, so laying out the same text again allocates nothing. Filled when
/// a text element lays out (on a text, size or width change); read by the renderer while drawing.</summary>
public sealed class TextLayoutResult
{
    private PositionedGlyph[] _glyphs = new PositionedGlyph[32];
    private TextLine[] _lines = new TextLine[4];
    private Color[] _colors = new Color[4];

    public ReadOnlySpan<PositionedGlyph> Glyphs => _glyphs.AsSpan(0, GlyphCount);

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    public int GlyphCount { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>Width of the widest line, pixels.</summary>
    public float Width { get; internal set; }

    /// <summary>From the top of the first line box to the bottom of the last, pixels; 0 with no lines.</summary>
    public float Height { get; internal set; }

    public TextSize Size => new(Width, Height, LineCount);

    internal int ColorDepth { get; private set; }

    internal Span<PositionedGlyph> MutableGlyphs => _glyphs.AsSpan(0, GlyphCount);

    internal void Clear()
    {
        GlyphCount = 0;
        LineCount = 0;
        ColorDepth = 0;
        Width = 0f;
        Height = 0f;
    }

    internal void AddGlyph(in PositionedGlyph glyph)
    {
        if (GlyphCount == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        }

        _glyphs[GlyphCount++] = glyph;
    }

    internal void AddLine(in TextLine line)
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        _lines[LineCount++] = line;
    }

    internal void SetLine(int index, in TextLine line) => _lines[index] = line;

    internal void PushColor(Color color)
    {
        if (ColorDepth == _colors.Length)
        {
            Array.Resize(ref _colors, _colors.Length * 2);
        }

        _colors[ColorDepth++] = color;
    }

    internal void PopColor() => ColorDepth--;

    internal Color TopColor => _colors[ColorDepth - 1];
}
