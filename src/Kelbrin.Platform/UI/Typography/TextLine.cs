namespace Kelbrin.Platform.UI.Typography;

/// <summary>One laid-out line: its glyphs are <see cref="GlyphCount"/> entries from <see cref="FirstGlyph"/> in
/// <see cref="TextLayoutResult.Glyphs"/>. <see cref="Width"/> is the advance up to its last visible glyph (trailing
/// blanks not counted), <see cref="X"/> the alignment offset already added to its glyphs, <see cref="Baseline"/> its
/// baseline y; all in pixels.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Width, float Baseline);
