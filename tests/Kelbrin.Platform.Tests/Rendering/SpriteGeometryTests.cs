/*
 * Checks the quad commands that world sprites turn into. Each test opens a headless host, puts a
 * sprite into its world, sets transform, renderer or camera properties, and then has the host draw
 * and inspects the resulting commands. Nothing is cached between draws in the tests' view: a
 * property changed after one draw has to show in the next, which is how several cases share one
 * host. Expected rectangles are worked out by hand in logical screen pixels, with y growing
 * downwards while world y grows upwards.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.UI;

namespace Kelbrin.Platform.Tests.Rendering;

/// <summary>Where a world sprite lands on the logical screen through the main camera (72 pixels per unit, world origin
/// at (640, 360)); a 100×100-pixel sprite at 100 pixels per unit is one unit, 72 pixels, wide.</summary>
public sealed class SpriteGeometryTests
{
    /// <summary>
    /// With the pivot at (1, 2) the screen point is 640 + 72 = 712 across and 360 - 144 = 216 down.
    /// A lower left pivot makes the sprite reach right and up from there, so its top left is (712,
    /// 144); mirrored about the same point it covers 640 to 712 instead. The turned case keeps its
    /// unrotated rectangle, because the angle travels separately.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float, bool, Rect, bool, bool> Placements => new()
    {
        // name, position, scale, pivot x (and y), z angle, flipX, destination, mirrored across, mirrored down
        { "centred", new Vector3(1, 2, 0), Vector3.one, 0.5f, 0f, false, new Rect(676, 180, 72, 72), false, false },
        { "pivot lower left", new Vector3(1, 2, 0), Vector3.one, 0f, 0f, false, new Rect(712, 144, 72, 72), false, false },
        { "scaled across", new Vector3(0, 0, 0), new Vector3(2, 1, 1), 0.5f, 0f, false, new Rect(568, 324, 144, 72), false, false },
        { "flipped about its pivot", new Vector3(1, 2, 0), Vector3.one, 0f, 0f, true, new Rect(640, 144, 72, 72), true, false },
        { "negative scale mirrors", new Vector3(1, 2, 0), new Vector3(-1, 1, 1), 0f, 0f, false, new Rect(640, 144, 72, 72), true, false },
        { "flip and negative scale cancel", new Vector3(1, 2, 0), new Vector3(-1, 1, 1), 0f, 0f, true, new Rect(712, 144, 72, 72), false, false },
        { "upside down", new Vector3(0, 0, 0), new Vector3(1, -1, 1), 0f, 0f, false, new Rect(640, 360, 72, 72), false, true },
        { "turned", new Vector3(0, 0, 0), Vector3.one, 0.5f, 90f, false, new Rect(604, 324, 72, 72), false, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_sprite_is_placed_by_its_pivot_scale_flip_and_angle(string name, Vector3 position, Vector3 scale, float pivot,
        float angle, bool flipX, Rect expected, bool mirroredAcross, bool mirroredDown)
    {
        using var host = UiScene.Host();
        var sprite = UiScene.Sprite(2, x: 300, y: 40, pivot: new Vector2(pivot, pivot));
        var r = UiScene.SpriteAt(position, sprite, name);
        r.transform.localScale = scale;
        r.transform.localEulerAngles = new Vector3(0, 0, angle);
        r.flipX = flipX;
        // Four different channel values, so a swapped or dropped channel would show in the
        // command's colour.
        r.color = new Color(1f, 0.5f, 0.25f, 0.75f);

        var c = Assert.Single(UiScene.Drawn(host));
        Assert.Equal(DrawCommandKind.Quad, c.Kind);
        Assert.Equal(2, c.Page);
        Assert.Equal(new Rect(300, 40, 100, 100), c.Source);
        AssertRect(expected, c.Destination);
        Assert.Equal(mirroredAcross, c.FlipX);
        Assert.Equal(mirroredDown, c.FlipY);
        // The sign changes because world angles turn anticlockwise with y up, while the screen has
        // y down.
        Assert.Equal(-angle, c.Rotation, 3);
        // The pivot stays at the sprite's world position whatever the scale, flip or angle.
        var screen = new Vector2(640 + (position.x * 72), 360 - (position.y * 72));
        Assert.Equal(screen.x, c.Pivot.x, 3);
        Assert.Equal(screen.y, c.Pivot.y, 3);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.75f), c.Color);
    }

    [Fact]
    public void The_camera_position_and_size_move_and_scale_the_view()
    {
        using var host = UiScene.Host();
        UiScene.SpriteAt(new Vector3(0, -30, 0), UiScene.Sprite(0));
        var cam = Camera.main!;
        cam.transform.position = new Vector3(0, -30, -20);
        cam.orthographicSize = 10f;

        var c = Assert.Single(UiScene.Drawn(host));
        // A size of 10 shows 20 units over 720 pixels, so a unit is 36 pixels; the sprite under
        // the camera is centred on (640, 360) and starts 18 pixels before it, at (622, 342).
        AssertRect(new Rect(622, 342, 36, 36), c.Destination);
    }

    [Fact]
    public void Nothing_is_drawn_without_a_sprite_without_a_camera_without_alpha_or_off_screen()
    {
        using var host = UiScene.Host();
        var r = UiScene.SpriteAt(Vector3.zero, UiScene.Sprite(0));
        // Proves the sprite is drawn to begin with, so each empty result below has a single cause;
        // each property is put back before the next is tried.
        Assert.Single(UiScene.Drawn(host));

        r.sprite = null;
        Assert.Empty(UiScene.Drawn(host));

        r.sprite = UiScene.Sprite(0);
        r.color = new Color(1, 1, 1, 0);
        Assert.Empty(UiScene.Drawn(host));

        r.color = Color.white;
        // The view reaches 8.89 units right of the centre; the sprite is half a unit wide each side.
        r.transform.position = new Vector3(9.3f, 0, 0);
        // The left edge is at 8.8 here, still in view, and at 8.9 in the next step, just past it.
        Assert.Single(UiScene.Drawn(host));
        r.transform.position = new Vector3(9.4f, 0, 0);
        Assert.Empty(UiScene.Drawn(host));

        r.transform.position = Vector3.zero;
        Camera.main!.gameObject.SetActive(false);
        Assert.Empty(UiScene.Drawn(host));
    }

    [Fact]
    public void The_background_is_the_main_camera_colour()
    {
        using var host = UiScene.Host();
        Camera.main!.backgroundColor = new Color(0.1f, 0.2f, 0.3f, 1f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), UiScene.Draw(host).Background);
    }

    /// <summary>
    /// Compares to three decimals, since the rectangles come out of float arithmetic.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, int precision = 3)
    {
        Assert.Equal(expected.x, actual.x, precision);
        Assert.Equal(expected.y, actual.y, precision);
        Assert.Equal(expected.width, actual.width, precision);
        Assert.Equal(expected.height, actual.height, precision);
    }
}
