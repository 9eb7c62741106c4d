namespace Kelbrin.Platform.UI.Typography;

/// <summary>What text layout needs from a font: line metrics and per-glyph advances, all in font units (divide by
/// <see cref="UnitsPerEm"/> and multiply by the size in pixels per em). Read-only; safe to share between threads.</summary>
public interface IFontMetrics
{
    /// <summary>Font units per em (1000 or 2048 in most fonts).</summary>
    int UnitsPerEm { get; }

    /// <summary>Distance from the baseline up to the top of the line box, font units (positive).</summary>
    int Ascender { get; }

    /// <summary>Distance from the baseline down to the bottom of the line box, font units (negative).</summary>
    int Descender { get; }

    /// <summary>Extra space between lines, font units.</summary>
    int LineGap { get; }

    /// <summary>The glyph for a Unicode codepoint; 0 (the "missing glyph") when the font has none.</summary>
    int GetGlyphIndex(int codepoint);

    /// <summary>Horizontal advance of a glyph, font units.</summary>
    int GetGlyphAdvance(int glyphIndex);
}
