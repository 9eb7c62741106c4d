using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services;

/// <summary>The logical screen the game draws into (16:9, 1280×720), whatever the window's size.</summary>
public static class Screen
{
    public static int width => World.Current.Services.ScreenWidth;
    public static int height => World.Current.Services.ScreenHeight;
    public static float dpi => 96f;
}
