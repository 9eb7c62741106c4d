namespace Kelbrin.Battle;

/// <summary>
/// Where the battle camera may stand at a given zoom: the view keeps inside the field's world edges (x −14.4 .. 52.5)
/// and drifts less far up and down the wider it looks.
/// </summary>
/// <remarks>
/// The field was framed for a screen about 1.3 times as wide as high: the old bounds, 14.3 = 11 × 1.3 per zoom step,
/// are exactly the half-width of such a view. Our window is 16:9 and may be any shape, and with those bounds a wider
/// view shows past the field's edges, so the x bounds take the half-width from the real aspect instead. On a 1.3
/// screen the two agree. The y bounds do not depend on the width and stay as framed.
/// </remarks>
public readonly record struct CameraBounds(float XMin, float XMax, float YMin, float YMax)
{
    /// <summary>The widest zoom (orthographic size) and the closest.</summary>
    public const float MaxSize = 11f;
    public const float MinSize = 3f;

    /// <summary>The field's left and right world edges; the zoom's immediate check uses a left edge a tenth further
    /// in.</summary>
    public const float LeftEdge = -14.4f;
    public const float ZoomLeftEdge = -14.3f;
    public const float RightEdge = 52.5f;

    /// <summary>How far the camera may move up or down at the closest zoom, shrinking to none at the widest.</summary>
    public const float VerticalReach = 8f;

    /// <summary>The aspect the field was framed for (14.3 ÷ 11).</summary>
    public const float FramedAspect = 1.3f;

    /// <summary>The range check lifts the camera by this much when it puts it back.</summary>
    public const float Lift = 0.6f;

    /// <summary>How far inside a bound the range check puts the camera.</summary>
    public const float Inset = 0.001f;

    /// <summary>The bounds for orthographic size <paramref name="size"/> on a screen <paramref name="aspect"/> times
    /// as wide as high. A screen so wide that the view is wider than the field keeps the camera on the field's
    /// middle.</summary>
    public static CameraBounds For(float size, float aspect, float leftEdge = LeftEdge)
    {
        var halfWidth = size * aspect;
        var xMin = leftEdge + halfWidth;
        var xMax = RightEdge - halfWidth;
        if (xMin > xMax)
        {
            xMin = xMax = (leftEdge + RightEdge) / 2f;
        }

        var reach = VerticalReach - (size / MaxSize * VerticalReach);
        return new CameraBounds(xMin, xMax, -reach, reach);
    }

    /// <summary>The orthographic size after a pinch (or wheel) of <paramref name="pixels"/>: positive zooms out.</summary>
    public static float Zoom(float size, float pixels, float speed)
    {
        var s = MathF.Max(size + (pixels * speed), 0.1f);
        return s >= MaxSize ? MaxSize : s <= MinSize ? MinSize : s;
    }

    /// <summary>The size a double click zooms to: the widest view from any closer one, else the closest.</summary>
    public static float Toggle(float size) => size < MaxSize ? MaxSize : MinSize;

    /// <summary>Whether the point lies strictly inside the bounds.</summary>
    public bool Contains(Vector3 p) => p.x > XMin && p.x < XMax && p.y > YMin && p.y < YMax;

    /// <summary>Where the range check puts a camera that stands on or past a bound (the first bound that matches:
    /// left, right, bottom, top), lifted and offset by <paramref name="offset"/>; null when it is inside.</summary>
    public Vector3? PutBack(Vector3 p, Vector3 offset)
    {
        if (Contains(p))
        {
            return null;
        }

        Vector3 back;
        if (p.x <= XMin)
        {
            back = new Vector3(XMin + Inset, p.y + Lift, 0f);
        }
        else if (p.x >= XMax)
        {
            back = new Vector3(XMax - Inset, p.y + Lift, 0f);
        }
        else if (p.y <= YMin)
        {
            back = new Vector3(p.x, YMin + Inset + Lift, 0f);
        }
        else
        {
            back = new Vector3(p.x, YMax - Inset + Lift, 0f);
        }

        return back + offset;
    }

    /// <summary>The point clamped into the bounds, with the lift's room at the top; z is kept.</summary>
    public Vector3 Clamp(Vector3 p) =>
        new(MathF.Min(MathF.Max(p.x, XMin), XMax), MathF.Min(MathF.Max(p.y, YMin), YMax + Lift), p.z);
}
