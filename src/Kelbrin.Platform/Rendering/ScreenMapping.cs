using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Maps world x and y to logical screen pixels (origin top left, y down) by a scale and an offset per axis: the view of
/// an orthographic camera, or the plane of a screen-space canvas. Made in the render and pointer phases from the
/// current camera and canvas placement.
/// </summary>
public readonly struct ScreenMapping
{
    public ScreenMapping(float scaleX, float scaleY, float offsetX, float offsetY)
    {
        ScaleX = scaleX;
        ScaleY = scaleY;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>Screen pixels per world unit across (positive unless the view is mirrored).</summary>
    public float ScaleX { get; }

    /// <summary>Screen pixels per world unit down; negative, since world y points up.</summary>
    public float ScaleY { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    public Vector2 Map(float worldX, float worldY) => new((worldX * ScaleX) + OffsetX, (worldY * ScaleY) + OffsetY);

    public Vector2 Map(Vector3 world) => Map(world.x, world.y);

    /// <summary>A screen point back to world x and y.</summary>
    public Vector2 Unmap(Vector2 screen) =>
        new(ScaleX == 0f ? 0f : (screen.x - OffsetX) / ScaleX, ScaleY == 0f ? 0f : (screen.y - OffsetY) / ScaleY);

    /// <summary>The view of an orthographic camera on a screen of <paramref name="screenWidth"/> ×
    /// <paramref name="screenHeight"/> logical pixels.</summary>
    public static ScreenMapping FromCamera(Camera camera, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var p = camera.transform.position;
        var viewHeight = camera.orthographicSize * 2f;
        var viewWidth = viewHeight * (screenHeight == 0 ? 1f : screenWidth / (float)screenHeight);
        var sx = viewWidth == 0f ? 0f : screenWidth / viewWidth;
        var sy = viewHeight == 0f ? 0f : -screenHeight / viewHeight;
        return new ScreenMapping(sx, sy, (screenWidth * 0.5f) - (p.x * sx), (screenHeight * 0.5f) - (p.y * sy));
    }

    /// <summary>The plane of a screen-space canvas: one local unit of the canvas is one logical pixel and the canvas
    /// position is the centre of the screen, however the canvas is placed and scaled in the world.</summary>
    public static ScreenMapping FromCanvasPlane(Vector3 canvasPosition, Vector3 canvasScale, int screenWidth, int screenHeight)
    {
        var sx = canvasScale.x == 0f ? 0f : 1f / canvasScale.x;
        var sy = canvasScale.y == 0f ? 0f : -1f / canvasScale.y;
        return new ScreenMapping(sx, sy, (screenWidth * 0.5f) - (canvasPosition.x * sx), (screenHeight * 0.5f) - (canvasPosition.y * sy));
    }
}
