using System.Runtime.CompilerServices;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// An RGBA8 pixel canvas that sprite recipes draw on once, at start-up, before the atlas is built. Coordinates are in
/// pixels from the top-left corner, y pointing down; pixel (x, y) covers [x, x+1) × [y, y+1). Shapes are filled with
/// anti-aliased coverage and composited source-over; pixels are kept premultiplied and read back straight. A current
/// transform (translate, scale, mirror, rotate) and clip apply to every shape, saved and restored as a pair. Output
/// depends only on the calls made, so the same recipe always gives the same bytes.
/// </summary>
public sealed class Canvas
{
    private readonly byte[] _pixels;
    private readonly Stack<(Affine2D Transform, float[]? Clip)> _saved = new();
    private readonly CoverageRasterizer _rasterizer = new();
    private readonly AreaRasterizer _areaRasterizer = new();
    private readonly CoverageRasterizer.RowSink _blendRow;
    private readonly CoverageRasterizer.RowSink _clipRow;
    private float[]? _clip;
    private float[]? _newClip;
    private PaintSampler _sampler;

    public Canvas(int width, int height)
    {
        if (width <= 0 || width > 16384)
        {
            throw new ArgumentOutOfRangeException(nameof(width), width, "A canvas is 1 … 16384 pixels wide.");
        }

        if (height <= 0 || height > 16384)
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, "A canvas is 1 … 16384 pixels high.");
        }

        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        _blendRow = BlendRow;
        _clipRow = ClipRow;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The transform from the units recipes draw in to canvas pixels.</summary>
    public Affine2D Transform { get; set; } = Affine2D.Identity;

    /// <summary>The pixels, premultiplied RGBA8, rows from the top.</summary>
    internal ReadOnlySpan<byte> PremultipliedPixels => _pixels;

    /// <summary>Remembers the transform and clip, to be put back by the matching <see cref="Restore"/>.</summary>
    public void Save() => _saved.Push((Transform, _clip));

    public void Restore()
    {
        if (_saved.Count == 0)
        {
            throw new InvalidOperationException("Restore was called more often than Save.");
        }

        (Transform, _clip) = _saved.Pop();
    }

    /// <summary>Moves the origin of what is drawn next by (dx, dy) local units.</summary>
    public void Translate(float dx, float dy) => Transform = Affine2D.Compose(Affine2D.Translation(dx, dy), Transform);

    public void Scale(float s) => Scale(s, s);

    public void Scale(float sx, float sy) => Transform = Affine2D.Compose(Affine2D.Scaling(sx, sy), Transform);

    /// <summary>Turns what is drawn next by <paramref name="degrees"/> about the local origin (clockwise on screen).</summary>
    public void Rotate(float degrees) => Transform = Affine2D.Compose(Affine2D.Rotation(degrees), Transform);

    /// <summary>Mirrors what is drawn next left-to-right about the vertical line x = <paramref name="axisX"/>.</summary>
    public void MirrorX(float axisX = 0f)
    {
        Translate(axisX, 0f);
        Scale(-1f, 1f);
        Translate(-axisX, 0f);
    }

    /// <summary>Mirrors what is drawn next top-to-bottom about the horizontal line y = <paramref name="axisY"/>.</summary>
    public void MirrorY(float axisY = 0f)
    {
        Translate(0f, axisY);
        Scale(1f, -1f);
        Translate(0f, -axisY);
    }

    /// <summary>Sets every pixel to one colour (no blending).</summary>
    public void Clear(Color color)
    {
        var p = PremultipliedColor.From(color);
        var r = ToByte(p.R);
        var g = ToByte(p.G);
        var b = ToByte(p.B);
        var a = ToByte(p.A);
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = r;
            _pixels[i + 1] = g;
            _pixels[i + 2] = b;
            _pixels[i + 3] = a;
        }
    }

    /// <summary>Limits what is drawn next to the inside of <paramref name="path"/> (anti-aliased), on top of any clip
    /// already set, until the matching <see cref="Restore"/>.</summary>
    public void ClipTo(ShapePath path, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(path);
        _newClip = new float[Width * Height];
        Rasterize(PathFlattener.Flatten(path, Transform), rule, _clipRow);
        _clip = _newClip;
        _newClip = null;
    }

    /// <summary>Fills the inside of <paramref name="path"/>; every contour counts as closed.</summary>
    public void Fill(ShapePath path, Paint paint, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(paint);
        Draw(PathFlattener.Flatten(path, Transform), paint, rule);
    }

    /// <summary>Draws a line of <paramref name="width"/> local units centred on the path, with round joins and
    /// caps; open contours stay open.</summary>
    public void Stroke(ShapePath path, float width, Paint paint)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(paint);
        if (!float.IsFinite(width) || width <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(width), width, "A stroke needs a positive width.");
        }

        var halfPixels = width * 0.5f * Transform.MeanScale;
        Draw(Stroker.Outline(PathFlattener.Flatten(path, Transform), halfPixels), paint, FillRule.NonZero);
    }

    /// <summary>Fills the shape with an outline around it: the shape grown by <paramref name="outlineWidth"/> local
    /// units is painted with <paramref name="outline"/> first, then the shape itself with <paramref name="fill"/>.</summary>
    public void FillOutlined(ShapePath path, Paint fill, Paint outline, float outlineWidth)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!float.IsFinite(outlineWidth) || outlineWidth < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(outlineWidth), outlineWidth, "An outline width is zero or more.");
        }

        if (outlineWidth > 0f)
        {
            Grow(path, outline, outlineWidth);
        }

        Fill(path, fill);
    }

    /// <summary>Paints the shape grown by <paramref name="amount"/> local units on every side (a silhouette outline,
    /// a sticker border).</summary>
    public void Grow(ShapePath path, Paint paint, float amount)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(paint);
        if (!float.IsFinite(amount) || amount < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "A shape grows by zero or more.");
        }

        var contours = PathFlattener.Flatten(path, Transform);
        var pixels = amount * Transform.MeanScale;
        if (pixels <= 0f)
        {
            Draw(contours, paint, FillRule.NonZero);
        }
        else if (contours.Count == 1 && AreaRasterizer.IsConvex(contours[0]))
        {
            // A convex shape grows into a convex shape: one exact offset outline instead of a union of pieces.
            Draw([Stroker.GrowConvex(contours[0], pixels)], paint, FillRule.NonZero);
        }
        else
        {
            Draw(contours, paint, FillRule.NonZero);
            foreach (var c in contours)
            {
                c.Closed = true;
            }

            Draw(Stroker.Outline(contours, pixels), paint, FillRule.NonZero);
        }
    }

    /// <summary>The pixel at (x, y), straight alpha.</summary>
    public Rgba32 GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "The column lies outside the canvas.");
        }

        if ((uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(y), y, "The row lies outside the canvas.");
        }

        var i = ((y * Width) + x) * 4;
        return Unpremultiply(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>A copy of the pixels as straight RGBA8, rows from the top: the layout of textures and PNG files.</summary>
    public byte[] ToRgba()
    {
        var result = new byte[_pixels.Length];
        CopyRowsTo(result, Width * 4, 0, 0);
        return result;
    }

    /// <summary>Copies the pixels, straight alpha, into a larger RGBA8 image at (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void CopyRowsTo(Span<byte> destination, int destinationStride, int x, int y)
    {
        for (var row = 0; row < Height; row++)
        {
            var src = row * Width * 4;
            var dst = ((y + row) * destinationStride) + (x * 4);
            for (var col = 0; col < Width; col++, src += 4, dst += 4)
            {
                var p = Unpremultiply(_pixels[src], _pixels[src + 1], _pixels[src + 2], _pixels[src + 3]);
                destination[dst] = p.R;
                destination[dst + 1] = p.G;
                destination[dst + 2] = p.B;
                destination[dst + 3] = p.A;
            }
        }
    }

    private static Rgba32 Unpremultiply(byte r, byte g, byte b, byte a)
    {
        if (a == 0)
        {
            return default;
        }

        if (a == 255)
        {
            return new Rgba32(r, g, b, a);
        }

        var half = a / 2;
        return new Rgba32(
            (byte)Math.Min(255, ((r * 255) + half) / a),
            (byte)Math.Min(255, ((g * 255) + half) / a),
            (byte)Math.Min(255, ((b * 255) + half) / a),
            a);
    }

    private static byte ToByte(float v) => v >= 1f ? (byte)255 : v <= 0f ? (byte)0 : (byte)((v * 255f) + 0.5f);

    private void Draw(List<FlatContour> contours, Paint paint, FillRule rule)
    {
        _sampler = new PaintSampler(paint, Transform);
        if (_sampler.IsSolid && _sampler.Solid.A <= 0f)
        {
            return;
        }

        Rasterize(contours, rule, _blendRow);
    }

    // One convex contour cannot overlap itself, so exact area coverage applies; anything else may overlap and is
    // sampled on sub-scanlines, which unites overlapping pieces by the fill rule.
    private void Rasterize(List<FlatContour> contours, FillRule rule, CoverageRasterizer.RowSink sink)
    {
        if (contours.Count == 1 && AreaRasterizer.IsConvex(contours[0]))
        {
            _areaRasterizer.Rasterize(contours, 0, 0, Width, Height, sink);
        }
        else
        {
            _rasterizer.Rasterize(contours, rule, 0, 0, Width, Height, sink);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRow(int y, int x0, ReadOnlySpan<float> coverage)
    {
        var rowStart = y * Width;
        var solid = _sampler.IsSolid;
        var src = _sampler.Solid;
        var py = y + 0.5f;
        const float inv = 1f / 255f;
        for (var i = 0; i < coverage.Length; i++)
        {
            var cov = coverage[i];
            if (cov <= 0f)
            {
                continue;
            }

            var x = x0 + i;
            if (_clip is not null)
            {
                cov *= _clip[rowStart + x];
                if (cov <= 0f)
                {
                    continue;
                }
            }

            if (!solid)
            {
                src = _sampler.Sample(x + 0.5f, py);
            }

            var sa = src.A * cov;
            if (sa <= 0f)
            {
                continue;
            }

            var j = (rowStart + x) * 4;
            if (sa >= 1f)
            {
                // Opaque and fully covered, as most pixels inside a shape are: nothing below shows through.
                _pixels[j] = ToByte(src.R);
                _pixels[j + 1] = ToByte(src.G);
                _pixels[j + 2] = ToByte(src.B);
                _pixels[j + 3] = 255;
                continue;
            }

            var keep = (1f - sa) * inv;
            _pixels[j] = ToByte((src.R * cov) + (_pixels[j] * keep));
            _pixels[j + 1] = ToByte((src.G * cov) + (_pixels[j + 1] * keep));
            _pixels[j + 2] = ToByte((src.B * cov) + (_pixels[j + 2] * keep));
            _pixels[j + 3] = ToByte(sa + (_pixels[j + 3] * keep));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ClipRow(int y, int x0, ReadOnlySpan<float> coverage)
    {
        var rowStart = y * Width;
        for (var i = 0; i < coverage.Length; i++)
        {
            var k = rowStart + x0 + i;
            _newClip![k] = _clip is null ? coverage[i] : coverage[i] * _clip[k];
        }
    }
}
