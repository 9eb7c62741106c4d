using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.UI;

/// <summary>
/// A font role the game picks for its texts ("KoreanFont", "BoldFont" …): its name, the metrics texts are laid out
/// with, and the font file (<see cref="fileId"/>) the backend draws its glyphs from. Several roles may share a file.
/// Made at start-up by <see cref="FontLibrary"/>; read whenever a text lays out or draws.
/// </summary>
public sealed class Font : Object
{
    public Font(string name, IFontMetrics metrics, int fileId)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(metrics);
        ArgumentOutOfRangeException.ThrowIfNegative(fileId);
        this.name = name;
        this.metrics = metrics;
        this.fileId = fileId;
    }

    /// <summary>Line and glyph metrics in font units.</summary>
    public IFontMetrics metrics { get; }

    /// <summary>The font file the glyphs come from (<see cref="FontFile.Id"/>).</summary>
    public int fileId { get; }

    /// <summary>True when the font has a glyph for the character.</summary>
    public bool HasCharacter(int codepoint) => metrics.GetGlyphIndex(codepoint) != 0;
}
