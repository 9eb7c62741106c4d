using Kelbrin.Platform.Core;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// A laid-out text to draw. Glyph positions of <see cref="Layout"/> are in layout pixels; glyph i is drawn with its pen
/// origin (baseline) at <c>Origin + (g.X · ScaleX, g.Y · ScaleY)</c> in logical screen pixels and at
/// <c>g.Size · ScaleY</c> pixels per em, in <c>g.Color</c> with its alpha multiplied by <see cref="Color"/>.a. Outline
/// copies (four, at (±d.x, ±d.y)) and the shadow copy are drawn first, every glyph in the effect's colour. The layout
/// belongs to the text element and is valid until the next render phase.
/// </summary>
public readonly struct TextRun
{
    /// <summary>Glyphs and lines, laid out in the text element's own units.</summary>
    public TextLayoutResult Layout { get; init; }

    /// <summary>The text as written (colour tags included when rich text is on), for recorders and tests.</summary>
    public string Text { get; init; }

    /// <summary>Screen point of the layout's (0, 0): the left edge of the layout width and the top of the first line.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>Screen pixels per layout pixel across; always positive (texts are never drawn mirrored).</summary>
    public float ScaleX { get; init; }

    /// <summary>Screen pixels per layout pixel down; always positive.</summary>
    public float ScaleY { get; init; }

    /// <summary>The font file (<see cref="UI.FontFile.Id"/>) whose glyphs to draw.</summary>
    public int FontId { get; init; }

    /// <summary>The layout size, pixels per em (screen size = Size · ScaleY).</summary>
    public float Size { get; init; }

    /// <summary>The text element's colour: glyph colours are already in the layout (alpha 1 outside colour tags); only
    /// this alpha multiplies them, so a fade needs no new layout.</summary>
    public Color Color { get; init; }

    public bool HasShadow { get; init; }

    /// <summary>Shadow colour, its alpha already multiplied by the text's.</summary>
    public Color ShadowColor { get; init; }

    /// <summary>Offset of the shadow copy in screen pixels (y down).</summary>
    public Vector2 ShadowOffset { get; init; }

    public bool HasOutline { get; init; }

    /// <summary>Outline colour, its alpha already multiplied by the text's.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>Distance of the four outline copies in screen pixels (both components 0 or more).</summary>
    public Vector2 OutlineDistance { get; init; }
}
