using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// What a shape is filled or stroked with: a solid colour or a linear or radial gradient. Gradient geometry is given
/// in the same local units as the shape and follows the canvas transform in force when the shape is drawn (so a
/// radial gradient under a flattening scale is elliptical). Beyond its ends a gradient keeps its end colours.
/// </summary>
public sealed class Paint
{
    private Paint(PaintKind kind, Color color, Vector2 start, Vector2 end, float radius, GradientStop[] stops)
    {
        Kind = kind;
        Color = color;
        Start = start;
        End = end;
        Radius = radius;
        Stops = stops;
    }

    public PaintKind Kind { get; }

    /// <summary>The colour of a solid paint.</summary>
    public Color Color { get; }

    /// <summary>A linear gradient's start point, or a radial gradient's centre (local units).</summary>
    public Vector2 Start { get; }

    /// <summary>A linear gradient's end point (local units).</summary>
    public Vector2 End { get; }

    /// <summary>A radial gradient's radius (local units).</summary>
    public float Radius { get; }

    /// <summary>The gradient stops, in increasing offset; empty for a solid paint.</summary>
    public IReadOnlyList<GradientStop> Stops { get; }

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, default, default, 0f, []);

    public static Paint Linear(Vector2 start, Vector2 end, Color startColor, Color endColor) =>
        Linear(start, end, new GradientStop(0f, startColor), new GradientStop(1f, endColor));

    public static Paint Linear(Vector2 start, Vector2 end, params GradientStop[] stops)
    {
        if ((end - start).sqrMagnitude <= 1e-12f)
        {
            throw new ArgumentException("A linear gradient needs distinct start and end points.", nameof(end));
        }

        return new Paint(PaintKind.Linear, default, start, end, 0f, CheckStops(stops));
    }

    public static Paint Radial(Vector2 centre, float radius, Color innerColor, Color outerColor) =>
        Radial(centre, radius, new GradientStop(0f, innerColor), new GradientStop(1f, outerColor));

    public static Paint Radial(Vector2 centre, float radius, params GradientStop[] stops)
    {
        if (!float.IsFinite(radius) || radius <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radial gradient needs a positive radius.");
        }

        return new Paint(PaintKind.Radial, default, centre, default, radius, CheckStops(stops));
    }

    public static implicit operator Paint(Color color) => Solid(color);

    private static GradientStop[] CheckStops(GradientStop[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        for (var i = 0; i < stops.Length; i++)
        {
            var o = stops[i].Offset;
            if (!float.IsFinite(o) || o < 0f || o > 1f || (i > 0 && o < stops[i - 1].Offset))
            {
                throw new ArgumentException("Gradient stop offsets must lie in 0 … 1 and never decrease.", nameof(stops));
            }
        }

        return (GradientStop[])stops.Clone();
    }
}
