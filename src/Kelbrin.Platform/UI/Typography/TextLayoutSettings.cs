using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI.Typography;

/// <summary>How <see cref="TextLayout"/> sets a text: the size in pixels per em, the layout width in pixels (lines
/// align inside it and, with <see cref="Wrap"/>, wrap at it), the alignment, the line spacing as a multiple of the
/// font's line height, whether colour tags are read (off: they show as typed) and the colour of untagged text.</summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings(float size, float width)
    {
        Size = size;
        Width = width;
    }

    /// <summary>Pixels per em.</summary>
    public float Size { get; init; }

    /// <summary>Layout width, pixels.</summary>
    public float Width { get; init; }

    /// <summary>Wrap lines at <see cref="Width"/>; when false only explicit line breaks start new lines.</summary>
    public bool Wrap { get; init; } = true;

    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    /// <summary>Multiple of the font's line height (ascender − descender + line gap) between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Read <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> and <c>&lt;/color&gt;</c>.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Colour of text outside colour tags.</summary>
    public Color Color { get; init; } = Color.white;
}
