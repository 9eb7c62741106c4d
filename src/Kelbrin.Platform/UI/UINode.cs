using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>Where one UI element lies on screen this frame: its pivot's screen point, the screen pixels per local unit
/// across and down (signed: y up in local units gives a negative value down), its turn (clockwise on screen, degrees)
/// and its local rectangle around the pivot (y up). Worked out while walking a canvas.</summary>
internal readonly struct UINode
{
    public UINode(Vector2 origin, float pixelsX, float pixelsY, float rotation, Rect rect)
    {
        Origin = origin;
        PixelsX = pixelsX;
        PixelsY = pixelsY;
        Rotation = rotation;
        Rect = rect;
    }

    public Vector2 Origin { get; }

    public float PixelsX { get; }

    public float PixelsY { get; }

    public float Rotation { get; }

    public Rect Rect { get; }

    /// <summary>The local rectangle on screen, not turned.</summary>
    public Rect ScreenRect => ToScreenRect(Rect);

    public Rect ToScreenRect(Rect local) => Rect.MinMaxRect(
        Origin.x + (local.xMin * PixelsX), Origin.y + (local.yMax * PixelsY),
        Origin.x + (local.xMax * PixelsX), Origin.y + (local.yMin * PixelsY));

    /// <summary>A local point (y up) on screen, turned about the pivot.</summary>
    public Vector2 ToScreen(float localX, float localY)
    {
        var dx = localX * PixelsX;
        var dy = localY * PixelsY;
        if (Rotation == 0f)
        {
            return new Vector2(Origin.x + dx, Origin.y + dy);
        }

        var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        return new Vector2(Origin.x + (dx * cos) - (dy * sin), Origin.y + (dx * sin) + (dy * cos));
    }
}
