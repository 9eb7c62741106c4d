using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Draws a string in a font at a size (local units per em) inside its rectangle: lines wrap at the rectangle's width
/// (unless <see cref="horizontalOverflow"/> lets them run on), align by <see cref="alignment"/>, and run past the
/// rectangle's height. With <see cref="supportRichText"/>, <c>&lt;color=#RRGGBB&gt;</c> … <c>&lt;/color&gt;</c> colour
/// parts of the text. The layout is kept until the text, font, size, width, alignment, spacing or colour (not its
/// alpha) changes; laying out the same text again allocates nothing. Drawn in the render phase; the pointer hits its
/// rectangle.
/// </summary>
public sealed class Text : Graphic
{
    [SerializeField]
    private string _text = string.Empty;

    [SerializeField]
    private Font? _font;

    [SerializeField]
    private int _fontSize = 14;

    [SerializeField]
    private TextAnchor _alignment = TextAnchor.UpperLeft;

    [SerializeField]
    private float _lineSpacing = 1f;

    [SerializeField]
    private bool _supportRichText = true;

    [SerializeField]
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;

    private readonly TextLayoutResult _layout = new();
    private bool _laidOut;
    private string? _laidText;
    private Font? _laidFont;
    private int _laidSize;
    private float _laidWidth;
    private TextAnchor _laidAlignment;
    private float _laidSpacing;
    private bool _laidRich;
    private HorizontalWrapMode _laidOverflow;
    private Color _laidColor;

    /// <summary>The string shown; null is stored as empty.</summary>
    public string text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>The font role; null uses the world's default font (<see cref="RenderSystem.DefaultFont"/>).</summary>
    public Font? font
    {
        get => _font;
        set => _font = value;
    }

    /// <summary>Local units per em; 0 or less draws nothing.</summary>
    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = value;
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = value;
    }

    /// <summary>Read colour tags; off, they show as typed.</summary>
    public bool supportRichText
    {
        get => _supportRichText;
        set => _supportRichText = value;
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => _horizontalOverflow = value;
    }

    /// <summary>Where the layout's (0, 0) was drawn last (screen pixels), its screen pixels per layout pixel, the
    /// layout, its font and width, and the frame: an input field places its caret from these.</summary>
    internal Vector2 DrawnOrigin { get; private set; }

    internal float DrawnScaleX { get; private set; }

    internal float DrawnScaleY { get; private set; }

    internal TextLayoutResult? DrawnLayout { get; private set; }

    internal Font? DrawnFont { get; private set; }

    internal float DrawnWidth { get; private set; }

    internal int DrawnFrame { get; private set; } = -1;

    /// <summary>The layout kept for the current settings, laid out again only when one of them changed; null when the
    /// text cannot be laid out (no font, no size).</summary>
    internal TextLayoutResult? Layout(float width, Font? defaultFont)
    {
        var f = _font is not null && !_font.IsDestroyed ? _font : defaultFont;
        if (f is null || _fontSize <= 0 || !float.IsFinite(_lineSpacing))
        {
            return null;
        }

        width = float.IsFinite(width) && width > 0f ? width : 0f;
        var c = DrawColor;
        var color = new Color(c.r, c.g, c.b, 1f);
        if (_laidOut && ReferenceEquals(_laidFont, f) && _laidSize == _fontSize && _laidWidth.Equals(width)
            && _laidAlignment == _alignment && _laidSpacing.Equals(_lineSpacing) && _laidRich == _supportRichText
            && _laidOverflow == _horizontalOverflow && SameRgb(_laidColor, color)
            && (ReferenceEquals(_laidText, _text) || string.Equals(_laidText, _text, StringComparison.Ordinal)))
        {
            return _layout;
        }

        var settings = new TextLayoutSettings(_fontSize, width)
        {
            Wrap = _horizontalOverflow == HorizontalWrapMode.Wrap && width > 0f,
            Alignment = UIElements.Horizontal(_alignment) switch
            {
                0f => TextAlignment.Left,
                0.5f => TextAlignment.Center,
                _ => TextAlignment.Right,
            },
            LineSpacing = _lineSpacing,
            RichText = _supportRichText,
            Color = color,
        };
        TextLayout.Layout(_text, f.metrics, settings, _layout);
        _laidOut = true;
        _laidText = _text;
        _laidFont = f;
        _laidSize = _fontSize;
        _laidWidth = width;
        _laidAlignment = _alignment;
        _laidSpacing = _lineSpacing;
        _laidRich = _supportRichText;
        _laidOverflow = _horizontalOverflow;
        _laidColor = color;
        return _layout;
    }

    internal override void Draw(DrawListBuilder builder, in UINode node, in UIEffects effects)
    {
        var defaultFont = builder.DefaultFont;
        var layout = Layout(node.Rect.width, defaultFont);
        if (layout is null)
        {
            return;
        }

        var local = node.Rect;
        var h = layout.Height;
        var top = local.yMax - ((local.height - h) * UIElements.FromTop(_alignment));
        var ax = node.Origin.x + (local.xMin * node.PixelsX);
        var bx = node.Origin.x + (local.xMax * node.PixelsX);
        var ay = node.Origin.y + (top * node.PixelsY);
        var by = node.Origin.y + ((top - h) * node.PixelsY);
        var scaleX = MathF.Abs(node.PixelsX);
        var scaleY = MathF.Abs(node.PixelsY);
        var origin = new Vector2(MathF.Min(ax, bx), MathF.Min(ay, by));
        var font = (_font is not null && !_font.IsDestroyed ? _font : defaultFont)!;
        DrawnOrigin = origin;
        DrawnScaleX = scaleX;
        DrawnScaleY = scaleY;
        DrawnLayout = layout;
        DrawnFont = font;
        DrawnWidth = float.IsFinite(local.width) && local.width > 0f ? local.width : 0f;
        DrawnFrame = World.Current.Time.frameCount;
        if (layout.LineCount == 0)
        {
            return;
        }

        var minX = float.MaxValue;
        var maxX = float.MinValue;
        foreach (ref readonly var line in layout.Lines)
        {
            minX = MathF.Min(minX, line.X);
            maxX = MathF.Max(maxX, line.X + line.Width);
        }

        // A line of blanks has no width: keep the box at least one em wide so the text is not culled away.
        if (maxX <= minX)
        {
            maxX = minX + _fontSize;
        }

        var box = new Rect(origin.x + (minX * scaleX), origin.y, (maxX - minX) * scaleX, h * scaleY);
        var drawColor = DrawColor;
        var run = new TextRun
        {
            Layout = layout,
            Text = _text,
            Origin = origin,
            ScaleX = scaleX,
            ScaleY = scaleY,
            FontId = font.fileId,
            Size = _fontSize,
            Color = drawColor,
        };
        if (effects.Shadow is { } shadow)
        {
            var d = shadow.effectDistance;
            run = run with
            {
                HasShadow = true,
                ShadowColor = shadow.ColorFor(drawColor.a),
                ShadowOffset = new Vector2(d.x * node.PixelsX, d.y * node.PixelsY),
            };
        }

        if (effects.Outline is { } outline)
        {
            var d = outline.effectDistance;
            run = run with
            {
                HasOutline = true,
                OutlineColor = outline.ColorFor(drawColor.a),
                OutlineDistance = new Vector2(MathF.Abs(d.x * node.PixelsX), MathF.Abs(d.y * node.PixelsY)),
            };
        }

        builder.AddText(run, box);
    }

    private static bool SameRgb(Color a, Color b) => a.r.Equals(b.r) && a.g.Equals(b.g) && a.b.Equals(b.b);
}
