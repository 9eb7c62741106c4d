using Kelbrin.Platform.Desktop;

namespace Kelbrin.Tests.Desktop;

public class LetterboxTests
{
    // Window size → expected scale and whole-pixel offsets of the 1280×720 logical screen.
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)] // bars above and below
    [InlineData(2000, 720, 1f, 360f, 0f)] // bars left and right
    [InlineData(1001, 720, 0.78203124f, 0f, 78f)] // odd width: offsets floored
    public void Fit_scales_uniformly_and_centres(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(w, h, 1280, 720);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.True(box.ViewWidth <= w + 1e-3f && box.ViewHeight <= h + 1e-3f);
    }

    // Window point → engine screen point (logical pixels, origin bottom left, y up).
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 720f)] // top left
    [InlineData(1280, 720, 1280f, 720f, 1280f, 0f)] // bottom right
    [InlineData(1280, 720, 100f, 48f, 100f, 672f)]
    [InlineData(1920, 1080, 960f, 540f, 640f, 360f)] // centre at 1.5×
    [InlineData(1920, 1080, 150f, 1080f, 100f, 0f)]
    [InlineData(1280, 1024, 640f, 152f, 640f, 720f)] // top edge of the picture under the upper bar
    [InlineData(1280, 1024, 640f, 10f, 640f, 862f)] // on the upper bar: above the screen
    [InlineData(2000, 720, 360f, 360f, 0f, 360f)] // left edge of the picture beside the left bar
    public void Window_points_map_to_logical_pixels_with_y_up(int w, int h, float wx, float wy, float x, float y)
    {
        var p = Letterbox.Fit(w, h, 1280, 720).WindowToScreen(wx, wy);

        Assert.Equal(x, p.x, 3);
        Assert.Equal(y, p.y, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_window_without_area_maps_nothing(int w, int h)
    {
        var box = Letterbox.Fit(w, h, 1280, 720);

        Assert.False(box.HasArea);
        Assert.Equal(0f, box.WindowToLogical(100f, 100f).x);
    }
}
