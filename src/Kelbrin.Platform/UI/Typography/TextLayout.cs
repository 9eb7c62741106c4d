namespace Kelbrin.Platform.UI.Typography;

/// <summary>Lays out a text without a graphics library: positioned glyphs and lines in pixels, for the renderer to draw
/// and for measuring, through one code path so that what is measured is what is drawn. Wraps at blanks, between
/// characters of Chinese and Japanese text, and inside a word only when it does not fit a line by itself (never inside
/// a Thai syllable); breaks at "\n"; places Thai marks by the rules of <see cref="ThaiMarks"/>; reads colour tags when
/// rich text is on. Called when a text element's text, font, size or width changes, and by code that needs a size.
/// Texts are expected in NFC: decomposed characters are laid out as they come.</summary>
public static class TextLayout
{
    [ThreadStatic]
    private static TextLayoutResult? _scratch;

    /// <summary>Lays out <paramref name="text"/> into <paramref name="result"/>, replacing what it held.</summary>
    public static void Layout(string text, IFontMetrics font, in TextLayoutSettings settings, TextLayoutResult result)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(result);
        Validate(settings);
        if (font.UnitsPerEm <= 0)
        {
            throw new ArgumentException("The font's units per em must be positive.", nameof(font));
        }

        result.Clear();
        var builder = new LineBuilder(font, settings, result);
        builder.Run(text);
    }

    /// <summary>The size <see cref="Layout"/> would give, without keeping the glyphs.</summary>
    public static TextSize Measure(string text, IFontMetrics font, in TextLayoutSettings settings)
    {
        var scratch = _scratch ??= new TextLayoutResult();
        Layout(text, font, settings, scratch);
        return scratch.Size;
    }

    private static void Validate(in TextLayoutSettings settings)
    {
        if (!(settings.Size > 0f) || !float.IsFinite(settings.Size))
        {
            throw new ArgumentOutOfRangeException(nameof(settings), settings.Size, "The text size must be a positive number of pixels.");
        }

        if (!(settings.Width >= 0f) || !float.IsFinite(settings.Width))
        {
            throw new ArgumentOutOfRangeException(nameof(settings), settings.Width, "The layout width must be a finite number of pixels, 0 or more.");
        }

        if (!float.IsFinite(settings.LineSpacing))
        {
            throw new ArgumentOutOfRangeException(nameof(settings), settings.LineSpacing, "The line spacing must be finite.");
        }
    }
}
