using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Where the logical screen sits in the window: scaled uniformly to fit, centred, with bars on the two sides that are
/// left over. The same scale and offset map window pixels back to logical pixels. Recomputed from the window size
/// whenever input is sampled or a frame is shown, so resizes are followed at once.
/// </summary>
/// <param name="Scale">Window pixels per logical pixel; 0 when the window has no area (minimised).</param>
/// <param name="OffsetX">Left edge of the logical screen in window pixels (whole pixels).</param>
/// <param name="OffsetY">Top edge of the logical screen in window pixels (whole pixels).</param>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int LogicalWidth, int LogicalHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(logicalWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(logicalHeight);
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0f, 0f, 0f, logicalWidth, logicalHeight);
        }

        var scale = MathF.Min(windowWidth / (float)logicalWidth, windowHeight / (float)logicalHeight);

        // Whole-pixel offsets keep a 1:1 view crisp; the mouse mapping uses the same numbers.
        var offsetX = MathF.Floor((windowWidth - (logicalWidth * scale)) / 2f);
        var offsetY = MathF.Floor((windowHeight - (logicalHeight * scale)) / 2f);
        return new Letterbox(scale, offsetX, offsetY, logicalWidth, logicalHeight);
    }

    /// <summary>False while the window has no area; nothing can be mapped then.</summary>
    public bool HasArea => Scale > 0f;

    /// <summary>Width of the logical screen in window pixels.</summary>
    public float ViewWidth => LogicalWidth * Scale;

    /// <summary>Height of the logical screen in window pixels.</summary>
    public float ViewHeight => LogicalHeight * Scale;

    /// <summary>A window pixel position (origin top left, y down) in logical pixels, same orientation. Points on the bars
    /// map outside 0 … width / height.</summary>
    public Vector2 WindowToLogical(float windowX, float windowY) =>
        HasArea ? new Vector2((windowX - OffsetX) / Scale, (windowY - OffsetY) / Scale) : Vector2.zero;

    /// <summary>A window pixel position in the engine's screen convention: logical pixels, origin bottom left, y up (as
    /// <see cref="Input.InputState.mousePosition"/> reports it).</summary>
    public Vector2 WindowToScreen(float windowX, float windowY)
    {
        var logical = WindowToLogical(windowX, windowY);
        return new Vector2(logical.x, LogicalHeight - logical.y);
    }
}
