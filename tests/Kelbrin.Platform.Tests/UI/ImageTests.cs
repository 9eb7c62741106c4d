/*
 * Checks what an Image draws for each of its types: simple, filled, sliced, without a sprite, and
 * with outline or shadow effects. Most tests take a host and image from the Scene helper, change a
 * few properties, draw, and compare the resulting commands with rectangles worked out by hand.
 * Destinations are in screen pixels with y growing downwards, while sources are in sprite pixels.
 * The sprite is half the size of the image, so a source measure is half the matching destination
 * measure.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Platform.Tests.Rendering;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Images: the stored fill, and the quads and triangles a fill draws. The test image is 200×100 canvas units
/// at the centre of a screen-space canvas (one unit, one pixel), so its rectangle is (540, 310, 200, 100) on screen;
/// its sprite is 100×50 pixels at the top left of page 1.</summary>
public sealed class ImageTests
{
    /// <summary>
    /// Values outside 0 to 1 are cut to the nearer end, infinities included, and values inside come
    /// back exactly as written.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Fill_amount_is_stored_clamped_to_0_1(float written, float stored)
    {
        using var host = Build.Host();
        var image = new GameObject("fill").AddComponent<Image>();
        image.fillAmount = written;
        Assert.Equal(stored, image.fillAmount);
    }

    /// <summary>
    /// Builds the scene the class summary describes. The caller owns the host and must dispose of
    /// it; since a deconstruction cannot carry a using, the tests alias it as "owned".
    /// </summary>
    private static (HeadlessHost Host, Image Image) Scene(Image.Type type = Image.Type.Filled, bool withSprite = true)
    {
        var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        var image = UiScene.Image(canvas, "image", Vector2.zero, new Vector2(200, 100));
        if (withSprite)
        {
            image.sprite = UiScene.Sprite(1, 100, 50);
        }

        image.type = type;
        return (host, image);
    }

    /// <summary>
    /// Each row gives the method, the origin, and the destination and source for a fill of 0.25.
    /// From the right, the visible quarter is 200 × 0.25 = 50 wide and starts at 540 + 150 = 690,
    /// with its source at 75 of 100. From the bottom it starts at 310 + 75 = 385, with its source
    /// at 37.5 of 50. The origin is an int because fillOrigin is one property shared by methods
    /// with different origin enums.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, Rect, Rect> LinearFills => new()
    {
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, new Rect(540, 310, 50, 100), new Rect(0, 0, 25, 50) },
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, new Rect(690, 310, 50, 100), new Rect(75, 0, 25, 50) },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom, new Rect(540, 385, 200, 25), new Rect(0, 37.5f, 100, 12.5f) },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, new Rect(540, 310, 200, 25), new Rect(0, 0, 100, 12.5f) },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void A_linear_fill_shows_the_part_of_the_picture_from_its_origin(Image.FillMethod method, int origin, Rect destination, Rect source)
    {
        var (host, image) = Scene();
        using var owned = host;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        // Source and destination are cut together, so the picture is revealed and not squeezed
        // into the smaller area.
        var c = Assert.Single(UiScene.Drawn(host));
        Assert.Equal(1, c.Page);
        SpriteGeometryTests.AssertRect(destination, c.Destination);
        SpriteGeometryTests.AssertRect(source, c.Source);
    }

    [Fact]
    public void A_simple_image_ignores_the_fill_and_an_empty_or_undefined_fill_draws_nothing()
    {
        var (host, image) = Scene(Image.Type.Simple);
        using var owned = host;
        image.fillAmount = 0f;
        // A fill of 0 would hide a filled image, but a simple one still draws its whole rectangle.
        SpriteGeometryTests.AssertRect(new Rect(540, 310, 200, 100), Assert.Single(UiScene.Drawn(host)).Destination);

        image.type = Image.Type.Filled;
        Assert.Empty(UiScene.Drawn(host));

        // 0 ÷ 0 from a gauge with no maximum yet.
        image.fillAmount = 0f / 0f;
        Assert.Empty(UiScene.Drawn(host));
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_covers_the_upper_right_quarter()
    {
        var (host, image) = Scene();
        using var owned = host;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillAmount = 0.25f;

        var list = UiScene.Draw(host);
        var c = Assert.Single(UiScene.Drawn(host));
        Assert.Equal(DrawCommandKind.Mesh, c.Kind);
        // The command only refers to its vertices; they are read through the draw list.
        var v = list.VerticesOf(c).ToArray();

        // Two triangles fanned from the centre: top middle → top right corner → right middle.
        Assert.Equal(6, v.Length);
        // Each entry pairs a screen position with a sprite pixel. The centre (640, 360) maps to
        // (50, 25), the middle of the 100×50 sprite, and the top right corner (740, 310) maps to
        // (100, 0).
        var expected = new (float X, float Y, float U, float V)[]
        {
            (640, 360, 50, 25), (640, 310, 50, 0), (740, 310, 100, 0),
            (640, 360, 50, 25), (740, 310, 100, 0), (740, 360, 100, 25),
        };
        for (var i = 0; i < v.Length; i++)
        {
            Assert.Equal(expected[i].X, v[i].Position.x, 3);
            Assert.Equal(expected[i].Y, v[i].Position.y, 3);
            Assert.Equal(expected[i].U, v[i].Uv.x, 3);
            Assert.Equal(expected[i].V, v[i].Uv.y, 3);
        }

        // The bounds enclose just the drawn wedge, a quarter of the image, and not its full
        // rectangle.
        SpriteGeometryTests.AssertRect(new Rect(640, 310, 100, 50), c.Bounds);
    }

    /// <summary>
    /// Each corner the sweep passes adds a triangle, so the vertex count is 3 × (corners passed +
    /// 1). Half a turn passes two corners and gives 9; 0.9 of a turn passes all four and gives 15.
    /// An eighth gives 3 because it ends exactly on a corner, even though the image is twice as
    /// wide as it is high: the angle is scaled to the rectangle's shape. With true angles, 45° from
    /// the left would pass the corner and need 6.
    /// </summary>
    [Theory]
    [InlineData(Image.Origin360.Bottom, false, 0.5f, 9, 640f, 740f)]
    [InlineData(Image.Origin360.Bottom, true, 0.5f, 9, 540f, 640f)]
    [InlineData(Image.Origin360.Left, true, 0.125f, 3, 540f, 640f)]
    [InlineData(Image.Origin360.Right, true, 0.9f, 15, 540f, 740f)]
    public void A_radial_fill_sweeps_from_its_origin_in_its_direction(Image.Origin360 origin, bool clockwise, float amount,
        int vertices, float minX, float maxX)
    {
        var (host, image) = Scene();
        using var owned = host;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = (int)origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;

        var list = UiScene.Draw(host);
        var c = Assert.Single(UiScene.Drawn(host));
        var v = list.VerticesOf(c).ToArray();
        Assert.Equal(vertices, v.Length);
        // The x range tells the direction: starting from the bottom, counter-clockwise covers the
        // right half (640 to 740) and clockwise the left half (540 to 640).
        Assert.Equal(minX, v.Min(p => p.Position.x), 3);
        Assert.Equal(maxX, v.Max(p => p.Position.x), 3);
    }

    [Fact]
    public void A_full_radial_fill_is_one_quad()
    {
        var (host, image) = Scene();
        using var owned = host;
        image.fillAmount = 1f;
        var c = Assert.Single(UiScene.Drawn(host));
        // A complete fill needs no triangles and comes out as an ordinary quad. The fill method is
        // not set here, so the default one is used.
        Assert.Equal(DrawCommandKind.Quad, c.Kind);
        SpriteGeometryTests.AssertRect(new Rect(540, 310, 200, 100), c.Destination);
    }

    [Fact]
    public void Without_a_sprite_an_image_draws_its_colour_and_says_it_has_no_sprite()
    {
        var (host, image) = Scene(Image.Type.Simple, withSprite: false);
        using var owned = host;
        image.color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Assert.True(image.sprite == null);

        var c = Assert.Single(UiScene.Drawn(host));
        // Page -1 marks a quad with no picture behind it, and its source rectangle stays empty.
        Assert.Equal(-1, c.Page);
        Assert.Equal(default, c.Source);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), c.Color);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_the_rectangle()
    {
        var (host, image) = Scene(Image.Type.Simple);
        using var owned = host;
        // The sprite is twice as wide as high, so in a 200×200 box it is 200 wide and 100 high,
        // centred from y 310 to 410.
        image.rectTransform.sizeDelta = new Vector2(200, 200);
        image.preserveAspect = true;
        SpriteGeometryTests.AssertRect(new Rect(540, 310, 200, 100), Assert.Single(UiScene.Drawn(host)).Destination);
    }

    [Fact]
    public void Outline_and_shadow_draw_copies_underneath_in_their_colour_with_the_image_alpha()
    {
        var (host, image) = Scene(Image.Type.Simple);
        using var owned = host;
        image.color = new Color(1, 1, 1, 0.5f);
        var outline = image.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0, 0, 0, 1);
        // The outline uses both signs of each distance, so the minus makes no difference: the
        // copies sit at ±2 and ±3.
        outline.effectDistance = new Vector2(2, -3);

        var drawn = UiScene.Drawn(host);
        Assert.Equal(5, drawn.Length);
        // The copies take the effect's colour with its alpha times the image's: 1 × 0.5 = 0.5.
        // They come first in the list so that the image covers them.
        Assert.All(drawn.Take(4), c => Assert.Equal(new Color(0, 0, 0, 0.5f), c.Color));
        Assert.Equal(new Color(1, 1, 1, 0.5f), drawn[4].Color);
        // Sorted by x and then y, so the check does not depend on the order in which the four
        // copies are drawn.
        var offsets = drawn.Take(4).Select(c => (c.Destination.x - 540, c.Destination.y - 310)).OrderBy(p => p).ToArray();
        Assert.Equal(new[] { (-2f, -3f), (-2f, 3f), (2f, -3f), (2f, 3f) }, offsets);

        Object.Destroy(outline);
        // Destroy takes effect only when the frame runs; without this the outline's copies would
        // still be drawn beside the shadow's.
        host.RunFrames(1);
        var shadow = image.gameObject.AddComponent<Shadow>();
        shadow.useGraphicAlpha = false;
        drawn = UiScene.Drawn(host);
        Assert.Equal(2, drawn.Length);
        // With useGraphicAlpha off, this 0.5 is the default shadow colour's own alpha. Multiplied
        // by the image's alpha it would be 0.25.
        Assert.Equal(new Color(0, 0, 0, 0.5f), drawn[0].Color);
        SpriteGeometryTests.AssertRect(new Rect(541, 311, 200, 100), drawn[0].Destination);
    }

    /// <summary>
    /// Each row gives the width, the top left and bottom right corners, and the middle, where
    /// default means that no middle is drawn. At 15 wide the image runs from 632.5 to 647.5, so
    /// each side column gets 7.5; the height still has room, so the corners stay 10 high.
    /// </summary>
    public static TheoryData<float, Rect, Rect, Rect> SlicedCorners => new()
    {
        // Room for the border: corners keep their 10 units, the middle stretches.
        { 200f, new Rect(540, 310, 10, 10), new Rect(730, 400, 10, 10), new Rect(550, 320, 180, 80) },

        // Narrower than two borders: the side columns share the width and the middle column vanishes.
        { 15f, new Rect(632.5f, 310, 7.5f, 10), new Rect(640, 400, 7.5f, 10), default },
    };

    [Theory]
    [MemberData(nameof(SlicedCorners))]
    public void A_sliced_image_keeps_its_border_at_size_and_stretches_the_middle(float width, Rect topLeft, Rect bottomRight, Rect middle)
    {
        var (host, image) = Scene(Image.Type.Sliced);
        using var owned = host;
        image.sprite = new Sprite("panel", 1, new PixelRect(0, 0, 100, 50), new Vector2(0.5f, 0.5f), 100f, SpriteBorder.All(10f));
        image.rectTransform.sizeDelta = new Vector2(width, 100f);

        // Drawn bottom row first, left to right.
        var quads = UiScene.Drawn(host);
        // With nine quads the rows start at 0, 3 and 6, which puts the bottom right at 2, the
        // centre at 4 and the top left at 6. With the middle column gone the rows start at 0, 2
        // and 4, so those corners move to 1 and 4.
        Assert.Equal(middle == default ? 6 : 9, quads.Length);
        var first = quads[middle == default ? 4 : 6];
        SpriteGeometryTests.AssertRect(topLeft, first.Destination);
        // The source corner is the full 10×10 in both cases; a narrow image squeezes the border
        // rather than cropping it.
        SpriteGeometryTests.AssertRect(new Rect(0, 0, 10, 10), first.Source);
        SpriteGeometryTests.AssertRect(bottomRight, quads[middle == default ? 1 : 2].Destination);
        SpriteGeometryTests.AssertRect(new Rect(90, 40, 10, 10), quads[middle == default ? 1 : 2].Source);
        if (middle != default)
        {
            SpriteGeometryTests.AssertRect(middle, quads[4].Destination);
            SpriteGeometryTests.AssertRect(new Rect(10, 10, 80, 30), quads[4].Source);
        }
    }

    [Fact]
    public void A_sliced_image_whose_sprite_has_no_border_draws_as_a_simple_one()
    {
        var (host, image) = Scene(Image.Type.Sliced);
        using var owned = host;
        // One quad instead of nine, since this sprite has no border to slice along.
        var c = Assert.Single(UiScene.Drawn(host));
        SpriteGeometryTests.AssertRect(new Rect(540, 310, 200, 100), c.Destination);
    }
}
