using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI.Typography;

/// <summary>One glyph placed by <see cref="TextLayout"/>: where its pen origin lies, in pixels, with x to the right from
/// the left edge of the layout width and y downwards from the top of the first line; <see cref="Y"/> is the baseline
/// (Thai mark offsets included). A renderer whose font size means ascender-to-descender height draws it at
/// (X, Y − ascender·Size/unitsPerEm) with size Size·(ascender − descender)/unitsPerEm.</summary>
public readonly record struct PositionedGlyph(
    int Codepoint,
    int GlyphIndex,
    float X,
    float Y,
    float Size,
    Color Color,
    int Line,
    int SourceIndex)
{
    /// <summary>False when the font has no glyph for <see cref="Codepoint"/> (the renderer shows its missing glyph).</summary>
    public bool HasGlyph => GlyphIndex != 0;
}
