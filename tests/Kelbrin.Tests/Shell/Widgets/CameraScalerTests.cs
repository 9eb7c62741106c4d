/*
 * Checks the orthographic size that keeps a 16:9 area in view, first through SizeFor alone and
 * then on a live main camera. The live test changes the reported screen size between frames and
 * expects the camera to follow on the next one.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Shell;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Shell.Widgets;

[Collection(GameCollection.Name)]
public sealed class CameraScalerTests
{
    /// <summary>
    /// Screens at least as wide as 16:9 stay at 5. Narrower ones grow by the ratio of aspects: 1600
    /// × 1200 gives 5 × 1.7778 / 1.3333 = 6.6667.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(2400, 1080, 5f)]
    [InlineData(1600, 1200, 6.666667f)]
    [InlineData(1080, 1920, 15.802469f)]
    [InlineData(100_000, 10, 5f)]
    [InlineData(1, 1, 8.888889f)]
    public void The_view_is_10_units_high_on_wide_screens_and_17_78_wide_on_narrower_ones(int width, int height, float size)
    {
        Assert.Equal(size, CameraScaler.SizeFor(width, height, CameraScaler.Rate16By9, 3f), 4);
    }

    /// <summary>
    /// With a side of zero or less there is no usable aspect, so the passed-in size of 3 comes
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    [InlineData(0, 0)]
    [InlineData(-5, 720)]
    public void A_screen_with_no_width_or_height_keeps_the_size(int width, int height)
    {
        Assert.Equal(3f, CameraScaler.SizeFor(width, height, CameraScaler.Rate16By9, 3f));
    }

    [Fact]
    public void Every_main_camera_follows_the_screen_when_it_changes_shape()
    {
        using var w = new EffectsWorld();
        var camera = SceneKit.MainCamera(Color.black);
        var scaler = camera.GetComponent<CameraScaler>();
        Assert.NotNull(scaler);
        Assert.Same(camera, scaler!.myCam);
        w.Frames(1);
        Assert.Equal(5f, camera.orthographicSize, 4);

        w.Host.World.Services.ScreenWidth = 1600;
        w.Host.World.Services.ScreenHeight = 1200;
        w.Frames(1);
        Assert.Equal(6.666667f, camera.orthographicSize, 4);

        // The last good size stays; it does not fall back to 5.
        w.Host.World.Services.ScreenWidth = 0;
        w.Frames(1);
        Assert.Equal(6.666667f, camera.orthographicSize, 4);

        w.Host.World.Services.ScreenWidth = 2400;
        w.Host.World.Services.ScreenHeight = 1080;
        w.Frames(1);
        Assert.Equal(5f, camera.orthographicSize, 4);
    }
}
