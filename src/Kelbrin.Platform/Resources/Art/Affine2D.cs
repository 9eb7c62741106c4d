using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// A 2D affine transform in canvas pixels: x' = M11·x + M21·y + OffsetX, y' = M12·x + M22·y + OffsetY. Used by
/// <see cref="Canvas"/> to place recipe shapes (translate, scale, mirror, rotate) while sprites are drawn at start-up.
/// </summary>
public readonly struct Affine2D
{
    public Affine2D(float m11, float m12, float m21, float m22, float offsetX, float offsetY)
    {
        M11 = m11;
        M12 = m12;
        M21 = m21;
        M22 = m22;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public float M11 { get; }
    public float M12 { get; }
    public float M21 { get; }
    public float M22 { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }

    public static Affine2D Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine2D Translation(float dx, float dy) => new(1f, 0f, 0f, 1f, dx, dy);

    public static Affine2D Scaling(float sx, float sy) => new(sx, 0f, 0f, sy, 0f, 0f);

    /// <summary>A rotation by <paramref name="degrees"/>; with y pointing down the turn is clockwise on screen.</summary>
    public static Affine2D Rotation(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Affine2D(c, s, -s, c, 0f, 0f);
    }

    /// <summary>The determinant: the factor by which the transform scales areas (negative when it mirrors).</summary>
    public float Determinant => (M11 * M22) - (M12 * M21);

    /// <summary>The mean linear scale, used to turn a stroke width given in local units into pixels.</summary>
    public float MeanScale => MathF.Sqrt(MathF.Abs(Determinant));

    /// <summary>The transform that applies <paramref name="first"/> and then <paramref name="then"/>.</summary>
    public static Affine2D Compose(Affine2D first, Affine2D then) => new(
        (first.M11 * then.M11) + (first.M12 * then.M21),
        (first.M11 * then.M12) + (first.M12 * then.M22),
        (first.M21 * then.M11) + (first.M22 * then.M21),
        (first.M21 * then.M12) + (first.M22 * then.M22),
        (first.OffsetX * then.M11) + (first.OffsetY * then.M21) + then.OffsetX,
        (first.OffsetX * then.M12) + (first.OffsetY * then.M22) + then.OffsetY);

    public Vector2 Apply(Vector2 p) => new((M11 * p.x) + (M21 * p.y) + OffsetX, (M12 * p.x) + (M22 * p.y) + OffsetY);

    public Vector2 Apply(float x, float y) => new((M11 * x) + (M21 * y) + OffsetX, (M12 * x) + (M22 * y) + OffsetY);

    /// <summary>The inverse transform; a degenerate transform (determinant near zero) throws.</summary>
    public Affine2D Invert()
    {
        var det = Determinant;
        if (MathF.Abs(det) < 1e-12f)
        {
            throw new InvalidOperationException("A transform that collapses to a line or a point has no inverse.");
        }

        var inv = 1f / det;
        var m11 = M22 * inv;
        var m12 = -M12 * inv;
        var m21 = -M21 * inv;
        var m22 = M11 * inv;
        return new Affine2D(m11, m12, m21, m22, -((OffsetX * m11) + (OffsetY * m21)), -((OffsetX * m12) + (OffsetY * m22)));
    }
}
