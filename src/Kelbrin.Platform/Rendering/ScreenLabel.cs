using Kelbrin.Platform.Core;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.Rendering;

/// <summary>A line of text at a fixed place of the logical screen (pixels, origin top left: the top of the line box),
/// for placeholder screens and tools: it sorts in the "Default" layer by <see cref="order"/> at depth 0, in
/// <see cref="font"/> or else the world's default font (nothing is drawn without either). Drawn in the render phase.</summary>
public sealed class ScreenLabel : Behaviour, IDrawSource
{
    public string text = string.Empty;
    public float x;
    public float y;
    public float size = 20f;
    public Color color = Color.white;
    public int order;
    public Font? font;

    private readonly TextLayoutResult _layout = new();
    private string? _laidText;
    private Font? _laidFont;
    private float _laidSize;
    private Color _laidColor;

    public void AddTo(DrawListBuilder builder)
    {
        var f = font ?? builder.DefaultFont;
        if (f is null || string.IsNullOrEmpty(text) || !(size > 0f) || !float.IsFinite(size))
        {
            return;
        }

        var rgb = new Color(color.r, color.g, color.b, 1f);
        if (!ReferenceEquals(_laidFont, f) || !_laidSize.Equals(size) || _laidColor != rgb
            || !string.Equals(_laidText, text, StringComparison.Ordinal))
        {
            TextLayout.Layout(text, f.metrics, new TextLayoutSettings(size, 0f) { Wrap = false, RichText = false, Color = rgb }, _layout);
            _laidText = text;
            _laidFont = f;
            _laidSize = size;
            _laidColor = rgb;
        }

        builder.BeginGroup(builder.SortingLayers.ValueOf(SortingLayers.DefaultName), order, 0f);
        var run = new TextRun
        {
            Layout = _layout,
            Text = text,
            Origin = new Vector2(x, y),
            ScaleX = 1f,
            ScaleY = 1f,
            FontId = f.fileId,
            Size = size,
            Color = color,
        };
        builder.AddText(run, new Rect(x, y, MathF.Max(_layout.Width, size), _layout.Height));
        builder.EndGroup();
    }

    internal override void EngineEnable() => World.Current.GetSystem<RenderSystem>().Register(this);

    internal override void EngineDisable() => World.Current.GetSystem<RenderSystem>().Unregister(this);
}
