using Kelbrin.Battle;

namespace Kelbrin.Tests.Battle.Interface;

public sealed class CameraBoundsTests
{
    private const float Wide = 16f / 9f;

    /// <summary>At the framed 1.3 aspect the bounds are the field's own; at 16:9 the x bounds narrow by the wider
    /// half-width so the view still ends at the field's edges (x −14.4 .. 52.5).</summary>
    [Theory]
    [InlineData(11f, 1.3f, -0.1f, 38.2f, 0f, 0f)]
    [InlineData(3f, 1.3f, -10.5f, 48.6f, -5.8182f, 5.8182f)]
    [InlineData(11f, Wide, 5.1556f, 32.9444f, 0f, 0f)]
    [InlineData(3f, Wide, -9.0667f, 47.1667f, -5.8182f, 5.8182f)]
    [InlineData(7f, Wide, -1.9556f, 40.0556f, -2.9091f, 2.9091f)]
    // A view wider than the field keeps the camera on its middle.
    [InlineData(11f, 4f, 19.05f, 19.05f, 0f, 0f)]
    public void Bounds_follow_the_zoom_and_the_aspect(float size, float aspect, float xMin, float xMax, float yMin, float yMax)
    {
        var b = CameraBounds.For(size, aspect);
        Assert.Equal(xMin, b.XMin, 3);
        Assert.Equal(xMax, b.XMax, 3);
        Assert.Equal(yMin, b.YMin, 3);
        Assert.Equal(yMax, b.YMax, 3);
        if (b.XMin < b.XMax)
        {
            Assert.Equal(CameraBounds.LeftEdge, b.XMin - (size * aspect), 3);
            Assert.Equal(CameraBounds.RightEdge, b.XMax + (size * aspect), 3);
        }
    }

    [Theory]
    [InlineData(11f, 10f, 11f)] // would grow to 12
    [InlineData(3f, -10f, 3f)] // would shrink to 2
    [InlineData(11f, -10f, 10f)]
    [InlineData(5f, 10f, 6f)]
    [InlineData(11f, -1000f, 3f)]
    [InlineData(3f, 1000f, 11f)]
    [InlineData(7f, 0f, 7f)]
    public void Zoom_moves_the_size_a_tenth_per_pixel_between_three_and_eleven(float size, float pixels, float expected) =>
        Assert.Equal(expected, CameraBounds.Zoom(size, pixels, 0.1f), 4);

    [Theory]
    [InlineData(11f, 3f)]
    [InlineData(10.5f, 11f)]
    [InlineData(3f, 11f)]
    public void A_double_click_toggles_between_the_widest_and_the_closest_view(float size, float expected) =>
        Assert.Equal(expected, CameraBounds.Toggle(size));

    /// <summary>The first bound passed wins (left, right, bottom, top); the camera comes back just inside, lifted by
    /// 0.6, with the offset's depth. Inside, nothing moves.</summary>
    [Theory]
    [InlineData(21.5f, 1.19f, 11f, 21.5f, 0.599f)]
    [InlineData(-20f, 9f, 11f, 5.1566f, 9.6f)]
    [InlineData(40f, -3f, 11f, 32.9434f, -2.4f)]
    [InlineData(20f, -9f, 3f, 20f, -5.2172f)]
    [InlineData(20f, 6f, 3f, 20f, 6.4172f)]
    public void The_range_check_puts_the_camera_back_inside(float x, float y, float size, float backX, float backY)
    {
        var b = CameraBounds.For(size, Wide);
        var back = b.PutBack(new Vector3(x, y, -50f), new Vector3(0f, 0f, -50f));
        Assert.NotNull(back);
        Assert.Equal(backX, back!.Value.x, 3);
        Assert.Equal(backY, back.Value.y, 3);
        Assert.Equal(-50f, back.Value.z);
    }

    [Fact]
    public void Inside_the_bounds_nothing_moves_and_the_clamp_keeps_the_lift_and_the_depth()
    {
        var b = CameraBounds.For(3f, Wide);
        Assert.Null(b.PutBack(new Vector3(20f, 1f, -50f), Vector3.zero));

        var clamped = b.Clamp(new Vector3(-100f, 100f, -50f));
        Assert.Equal(new Vector3(b.XMin, b.YMax + CameraBounds.Lift, -50f), clamped);
        Assert.Equal(b.YMin, b.Clamp(new Vector3(0f, -100f, 0f)).y);
    }
}
