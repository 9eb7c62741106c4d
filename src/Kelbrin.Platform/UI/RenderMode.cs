namespace Kelbrin.Platform.UI;

/// <summary>How a root canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>The canvas follows the main camera: one canvas unit is one logical pixel, its centre is the screen's
    /// centre, and its object sits <see cref="Canvas.planeDistance"/> in front of the camera.</summary>
    ScreenSpaceCamera,

    /// <summary>The canvas is an ordinary object in the world, seen through the main camera.</summary>
    WorldSpace,
}
