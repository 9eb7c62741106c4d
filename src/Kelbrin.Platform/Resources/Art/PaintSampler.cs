/*
 * Prepares a paint so that its colour can be read cheaply per pixel. The constructor does the
 * costly work once: it inverts the transform, premultiplies the stop colours and, for gradients,
 * tabulates their blend. Sample then maps a pixel back into the paint's own space, reduces it to
 * an offset along the line or radius, and picks the nearest table entry.
 */
using System.Runtime.CompilerServices;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>A <see cref="Paint"/> prepared for one draw call: gives the premultiplied colour at a pixel centre.</summary>
internal readonly struct PaintSampler
{
    private readonly Paint _paint;
    private readonly Affine2D _toLocal;
    private readonly PremultipliedColor _solid;
    private readonly PremultipliedColor[] _stopColors;
    private readonly PremultipliedColor[] _table;
    private readonly float _dx;
    private readonly float _dy;
    private readonly float _invLengthSquared;

    public PaintSampler(Paint paint, Affine2D transform)
    {
        _paint = paint;
        _solid = PremultipliedColor.From(paint.Color);
        // Pixels arrive in canvas space but the paint's points are local, hence the inverse. A
        // solid paint ignores position, so its transform is not inverted.
        _toLocal = paint.Kind == PaintKind.Solid ? Affine2D.Identity : transform.Invert();
        _stopColors = new PremultipliedColor[paint.Stops.Count];
        for (var i = 0; i < _stopColors.Length; i++)
        {
            _stopColors[i] = PremultipliedColor.From(paint.Stops[i].Color);
        }

        // Gradients are looked up in a table of 256 steps: finer than 8-bit output can show.
        _table = [];
        if (paint.Kind != PaintKind.Solid)
        {
            _table = new PremultipliedColor[TableSize];
            for (var i = 0; i < TableSize; i++)
            {
                _table[i] = AtOffset(paint, _stopColors, i / (TableSize - 1f));
            }
        }

        _dx = paint.End.x - paint.Start.x;
        _dy = paint.End.y - paint.Start.y;
        var len2 = (_dx * _dx) + (_dy * _dy);
        // Zero when start and end coincide, so each linear offset becomes 0 instead of a division
        // by zero.
        _invLengthSquared = len2 > 0f ? 1f / len2 : 0f;
    }

    private const int TableSize = 256;

    public bool IsSolid => _paint.Kind == PaintKind.Solid;

    public PremultipliedColor Solid => _solid;

    /// <summary>The colour at canvas pixel position (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PremultipliedColor Sample(float x, float y)
    {
        if (_paint.Kind == PaintKind.Solid)
        {
            return _solid;
        }

        var p = _toLocal.Apply(x, y);
        float t;
        if (_paint.Kind == PaintKind.Linear)
        {
            // Projects onto the start-to-end line, as a fraction of its length: from (0, 0) to
            // (10, 0), point (5, 3) gives 50 × 0.01 = 0.5.
            t = (((p.x - _paint.Start.x) * _dx) + ((p.y - _paint.Start.y) * _dy)) * _invLengthSquared;
        }
        else
        {
            var rx = p.x - _paint.Start.x;
            var ry = p.y - _paint.Start.y;
            t = MathF.Sqrt((rx * rx) + (ry * ry)) / _paint.Radius;
        }

        // Adding 0.5 rounds to the nearest step, so offset 0.5 gives entry 128. Offsets beyond 0 …
        // 1 take the end entries.
        var index = (int)((t * (TableSize - 1)) + 0.5f);
        return _table[index < 0 ? 0 : index >= TableSize ? TableSize - 1 : index];
    }

    private static PremultipliedColor AtOffset(Paint paint, PremultipliedColor[] stopColors, float t)
    {
        // Needs at least one stop, in ascending order, because the search ends at the first stop
        // at or past t.
        var stops = paint.Stops;
        if (t <= stops[0].Offset)
        {
            return stopColors[0];
        }

        for (var i = 1; i < stops.Count; i++)
        {
            if (t <= stops[i].Offset)
            {
                var span = stops[i].Offset - stops[i - 1].Offset;
                var f = span > 0f ? (t - stops[i - 1].Offset) / span : 1f;
                return PremultipliedColor.Lerp(stopColors[i - 1], stopColors[i], f);
            }
        }

        return stopColors[^1];
    }
}
