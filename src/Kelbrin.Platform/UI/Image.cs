using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Draws a sprite stretched over its rectangle, or a plain rectangle of its colour when it has no sprite. A filled
/// image shows only the part <see cref="fillAmount"/> (kept within 0 … 1) gives, growing from <see cref="fillOrigin"/>
/// across, up or round. Drawn in the render phase; the pointer hits its whole rectangle.
/// </summary>
public sealed class Image : Graphic
{
    [SerializeField]
    private Sprite? _sprite;

    [SerializeField]
    private Type _type = Type.Simple;

    [SerializeField]
    private FillMethod _fillMethod = FillMethod.Radial360;

    [SerializeField]
    private float _fillAmount = 1f;

    [SerializeField]
    private int _fillOrigin;

    [SerializeField]
    private bool _fillClockwise = true;

    [SerializeField]
    private bool _preserveAspect;

    /// <summary>Simple images show the whole picture; filled ones the part <see cref="fillAmount"/> gives.</summary>
    public enum Type
    {
        Simple,
        Filled,

        /// <summary>The sprite's border edges keep their size and the middle stretches (a sprite without a border
        /// draws as a simple image).</summary>
        Sliced,
    }

    /// <summary>How a filled image grows: across, up, or round its centre.</summary>
    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial360 = 4,
    }

    /// <summary><see cref="fillOrigin"/> values of a horizontal fill.</summary>
    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    /// <summary><see cref="fillOrigin"/> values of a vertical fill.</summary>
    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    /// <summary><see cref="fillOrigin"/> values of a radial fill: the edge the filled part starts from.</summary>
    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    /// <summary>The picture; null (or a destroyed sprite, which compares equal to null) draws plain colour.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Type type
    {
        get => _type;
        set => _type = value;
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    /// <summary>The shown part of a filled image, stored clamped to [0, 1]: writing 6 stores 1, writing −1 stores 0.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or
    /// <see cref="Origin360"/> value, by <see cref="fillMethod"/>.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    /// <summary>A radial fill grows clockwise (else counter-clockwise).</summary>
    public bool fillClockwise
    {
        get => _fillClockwise;
        set => _fillClockwise = value;
    }

    /// <summary>Draws the sprite at its own aspect, as large as fits, placed in the rectangle by the pivot.</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    internal override void Draw(DrawListBuilder builder, in UINode node, in UIEffects effects)
    {
        var local = node.Rect;
        if (!(local.width > 0f) || !(local.height > 0f))
        {
            return;
        }

        var hasSprite = _sprite is not null && !_sprite.IsDestroyed;
        var page = hasSprite ? _sprite!.texturePage : -1;
        var source = hasSprite ? new Rect(_sprite!.rect.X, _sprite.rect.Y, _sprite.rect.Width, _sprite.rect.Height) : default;
        if (hasSprite && _preserveAspect)
        {
            local = FitAspect(local, source.width / source.height, rectTransform.pivot);
        }

        var drawColor = DrawColor;
        if (effects.Shadow is { } shadow)
        {
            var d = shadow.effectDistance;
            DrawShape(builder, node, page, source, Offset(local, d.x, d.y), shadow.ColorFor(drawColor.a));
        }

        if (effects.Outline is { } outline)
        {
            var d = outline.effectDistance;
            var c = outline.ColorFor(drawColor.a);
            DrawShape(builder, node, page, source, Offset(local, d.x, d.y), c);
            DrawShape(builder, node, page, source, Offset(local, d.x, -d.y), c);
            DrawShape(builder, node, page, source, Offset(local, -d.x, d.y), c);
            DrawShape(builder, node, page, source, Offset(local, -d.x, -d.y), c);
        }

        DrawShape(builder, node, page, source, local, drawColor);
    }

    private void DrawShape(DrawListBuilder builder, in UINode node, int page, Rect source, Rect local, Color color)
    {
        if (_type == Type.Sliced && page >= 0 && !_sprite!.border.IsEmpty)
        {
            DrawSliced(builder, node, page, source, local, color);
            return;
        }

        if (_type != Type.Filled)
        {
            builder.AddLocalQuad(page, source, local, node.Origin, node.PixelsX, node.PixelsY, node.Rotation, false, false, color);
            return;
        }

        // A fill of NaN (a fraction over a zero maximum) shows nothing.
        var amount = float.IsNaN(_fillAmount) ? 0f : _fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                ImageFill.Linear(_fillMethod == FillMethod.Horizontal, _fillOrigin == 1, amount, ref local, ref source);
                builder.AddLocalQuad(page, source, local, node.Origin, node.PixelsX, node.PixelsY, node.Rotation, false, false, color);
                break;
            default:
                if (amount >= 1f)
                {
                    builder.AddLocalQuad(page, source, local, node.Origin, node.PixelsX, node.PixelsY, node.Rotation, false, false, color);
                }
                else
                {
                    Span<DrawVertex> vertices = stackalloc DrawVertex[ImageFill.MaxRadialVertices];
                    var n = ImageFill.Radial(node, local, source, amount, (Origin360)(_fillOrigin & 3), _fillClockwise, vertices);
                    builder.AddMesh(page, vertices[..n], color);
                }

                break;
        }
    }

    /// <summary>Nine quads: the corners at the border's size (one sprite pixel is one canvas unit at 100 pixels per
    /// unit), the edges stretched along, the middle both ways. Borders wider than the rectangle shrink in proportion.</summary>
    private void DrawSliced(DrawListBuilder builder, in UINode node, int page, Rect source, Rect local, Color color)
    {
        var b = _sprite!.border;
        var toLocal = 100f / _sprite.pixelsPerUnit;
        var l = b.Left * toLocal;
        var r = b.Right * toLocal;
        var bottom = b.Bottom * toLocal;
        var top = b.Top * toLocal;
        if (l + r > local.width)
        {
            var k = local.width / (l + r);
            l *= k;
            r *= k;
        }

        if (bottom + top > local.height)
        {
            var k = local.height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = [local.x, local.x + l, local.xMax - r, local.xMax];
        Span<float> ys = [local.y, local.y + bottom, local.yMax - top, local.yMax];
        Span<float> sxs = [source.x, source.x + b.Left, source.xMax - b.Right, source.xMax];

        // Page rows run from the top: the picture's bottom band is the end of the source.
        Span<float> sys = [source.yMax, source.yMax - b.Bottom, source.y + b.Top, source.y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var w = xs[column + 1] - xs[column];
                var h = ys[row + 1] - ys[row];
                var sw = sxs[column + 1] - sxs[column];
                var sh = sys[row] - sys[row + 1];
                if (!(w > 0f) || !(h > 0f) || !(sw > 0f) || !(sh > 0f))
                {
                    continue;
                }

                builder.AddLocalQuad(page, new Rect(sxs[column], sys[row + 1], sw, sh), new Rect(xs[column], ys[row], w, h),
                    node.Origin, node.PixelsX, node.PixelsY, node.Rotation, false, false, color);
            }
        }
    }

    private static Rect Offset(Rect r, float dx, float dy) => new(r.x + dx, r.y + dy, r.width, r.height);

    private static Rect FitAspect(Rect r, float aspect, Vector2 pivot)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect))
        {
            return r;
        }

        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + ((r.width - w) * pivot.x), r.y, w, r.height);
        }

        var h = r.width / aspect;
        return new Rect(r.x, r.y + ((r.height - h) * pivot.y), r.width, h);
    }
}
