using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.Tests.UI.Typography;

/// <summary>A font with round numbers, so layout positions can be written down: 1000 units per em, ascender 800,
/// descender −200, no gap (at 10 px: ascent 8 px, line height 10 px). Spaces advance 250, ideographs, kana and full-width forms 1000,
/// everything else 500 — Thai marks included, so a test shows the layout ignores a mark's advance. U+2603 is missing.</summary>
internal sealed class GridFont : IFontMetrics
{
    public const int Missing = 0x2603;

    public static GridFont Instance { get; } = new();

    public int UnitsPerEm => 1000;
    public int Ascender => 800;
    public int Descender => -200;
    public int LineGap => 0;

    // The glyph index is the codepoint itself, so the advance can be chosen from it.
    public int GetGlyphIndex(int codepoint) => codepoint == Missing ? 0 : codepoint;

    public int GetGlyphAdvance(int glyphIndex) => glyphIndex switch
    {
        ' ' => 250,
        >= 0x3000 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF => 1000,
        _ => 500,
    };
}
