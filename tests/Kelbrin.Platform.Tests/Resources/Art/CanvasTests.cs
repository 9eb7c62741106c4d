/*
 * Checks the software drawing surface that sprite recipes paint on. Each test fills or strokes
 * paths on a small canvas and reads the result back pixel by pixel, or sums the alpha of the whole
 * canvas and compares it with the area known from geometry. Sample points are chosen by pixel
 * centre: pixel 9 spans 9 to 10 and is sampled at 9.5. Transforms and clips affect the drawing
 * calls that come after them, so the order of calls within a test matters. Tolerances leave room
 * for rounding to bytes and for curves flattened to straight pieces.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Tests.Resources.Art;

public class CanvasTests
{
    private static readonly Color s_red = new(1f, 0f, 0f);
    private static readonly Color s_blue = new(0f, 0f, 1f);
    private static readonly Color s_black = new(0f, 0f, 0f);

    /// <summary>
    /// Adds up alpha as a fraction of a pixel, so partly covered edge pixels count in proportion.
    /// The sum equals the area only for opaque paint and where shapes do not overlap.
    /// </summary>
    private static float CoveredArea(Canvas c)
    {
        var sum = 0f;
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                sum += c.GetPixel(x, y).A / 255f;
            }
        }

        return sum;
    }

    /// <summary>
    /// The rectangle is 20 wide, so its right edge has the same fraction as its left. With left at
    /// 10.25, column 10 is covered by 0.75, alpha about 191, and column 30 by 0.25, alpha about 64.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 0.5f)]
    [InlineData(10.25f, 0.75f)]
    [InlineData(10.75f, 0.25f)]
    public void Vertical_edges_get_their_exact_fractional_coverage(float left, float expected)
    {
        var c = new Canvas(40, 10);
        c.Fill(ShapePath.Rect(left, 0f, 20f, 10f), s_black);

        Assert.Equal(0, c.GetPixel(9, 5).A);
        Assert.Equal(expected * 255f, c.GetPixel(10, 5).A, 1.0);
        Assert.Equal(255, c.GetPixel(15, 5).A);
        Assert.Equal((1f - expected) * 255f, c.GetPixel(30, 5).A, 1.0);
        Assert.Equal(0, c.GetPixel(31, 5).A);
    }

    [Fact]
    public void A_slanted_edge_is_anti_aliased_with_partial_coverage_between_0_and_255()
    {
        var c = new Canvas(64, 64);
        c.Fill(ShapePath.Polygon(new Vector2(0f, 0f), new Vector2(64f, 0f), new Vector2(0f, 50f)), s_black);

        // The edge moves 64 / 50 = 1.28 columns a row and so crosses two or three pixels in each,
        // which gives the upper bound of three a row.
        var partial = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = c.GetPixel(x, y).A;
                if (a is > 0 and < 255)
                {
                    partial++;
                }
            }
        }

        // Every row the edge passes through has at least one partly covered pixel.
        Assert.InRange(partial, 50, 64 * 3);
        // The triangle's area is 1600 pixels, with 1% or 16 pixels allowed.
        Assert.Equal(64f * 50f / 2f, CoveredArea(c), 64f * 50f / 2f * 0.01f);
    }

    /// <summary>
    /// The circles cover a tiny one, one off the pixel grid and one almost as large as the canvas.
    /// Each lies wholly inside the 128 pixel canvas, so no area is lost to clipping.
    /// </summary>
    [Theory]
    [InlineData(4f, 32f, 32f)]
    [InlineData(20.5f, 32.3f, 31.7f)]
    [InlineData(60f, 64f, 64f)]
    public void A_filled_circle_covers_pi_r_squared(float r, float cx, float cy)
    {
        var c = new Canvas(128, 128);
        c.Fill(ShapePath.Circle(cx, cy, r), s_black);

        var expected = MathF.PI * r * r;
        Assert.Equal(expected, CoveredArea(c), expected * 0.02f);
    }

    [Fact]
    public void Quadratic_and_cubic_curves_are_flattened_to_the_area_they_enclose()
    {
        // A parabolic segment 80 wide and 20 high encloses two thirds of its bounding box.
        var quad = new Canvas(100, 80);
        // The curve rises only half way to its control point, from 60 to 40, which makes the
        // segment 20 high and its area about 1067.
        quad.Fill(new ShapePath().MoveTo(10f, 60f).QuadTo(50f, 20f, 90f, 60f).Close(), s_black);
        Assert.Equal(2f / 3f * 80f * 20f, CoveredArea(quad), 10f);

        // The same segment written as the equivalent cubic (control points two thirds towards the quadratic's).
        var cubic = new Canvas(100, 80);
        // Two thirds of the way from (10, 60) to (50, 20) is (36.667, 33.333), and the other
        // control point mirrors it.
        cubic.Fill(new ShapePath().MoveTo(10f, 60f).CubicTo(36.667f, 33.333f, 63.333f, 33.333f, 90f, 60f).Close(), s_black);
        Assert.Equal(CoveredArea(quad), CoveredArea(cubic), 2f);
    }

    [Fact]
    public void An_outlined_shape_has_the_outline_colour_at_its_border_and_the_fill_inside()
    {
        var c = new Canvas(100, 100);
        // The outline of 4 is added outside the shape, so the fill keeps its radius of 30 and
        // black reaches to 34.
        c.FillOutlined(ShapePath.Circle(50f, 50f, 30f), s_red, s_black, 4f);

        Assert.Equal(new Rgba32(255, 0, 0, 255), c.GetPixel(50, 50));
        Assert.Equal(new Rgba32(255, 0, 0, 255), c.GetPixel(50 + 27, 50));
        Assert.Equal(new Rgba32(0, 0, 0, 255), c.GetPixel(50 + 31, 50));
        Assert.Equal(new Rgba32(0, 0, 0, 255), c.GetPixel(50, 50 - 32));
        Assert.Equal(0, c.GetPixel(50 + 36, 50).A);

        // The area tells an outer outline from one centred on the border: radius 34 gives about
        // 3632, radius 32 about 3217, far beyond the 2% allowed.
        var grown = MathF.PI * 34f * 34f;
        Assert.Equal(grown, CoveredArea(c), grown * 0.02f);
    }

    [Fact]
    public void A_stroke_is_centred_on_its_path_with_round_caps()
    {
        var c = new Canvas(100, 40);
        // A width of 8 reaches 4 to each side of y = 20, so rows 16 to 23 are covered; the round
        // cap extends the bar to x = 16.
        c.Stroke(ShapePath.Polyline(new Vector2(20f, 20f), new Vector2(80f, 20f)), 8f, s_black);

        Assert.Equal(255, c.GetPixel(50, 17).A);
        Assert.Equal(255, c.GetPixel(50, 22).A);
        Assert.Equal(0, c.GetPixel(50, 25).A);
        Assert.Equal(0, c.GetPixel(50, 14).A);
        // Pixel (17, 19) lies before the path's start but wholly inside the cap: its farthest
        // corner is about 3.2 from the end point, within the radius of 4.
        Assert.Equal(255, c.GetPixel(17, 19).A);
        Assert.Equal(0, c.GetPixel(15, 14).A);

        // A bar of 60 × 8 plus two half discs of radius 4.
        var expected = (60f * 8f) + (MathF.PI * 16f);
        Assert.Equal(expected, CoveredArea(c), expected * 0.02f);
    }

    [Fact]
    public void A_stroke_around_a_bend_has_no_seams()
    {
        var c = new Canvas(100, 100);
        // Gentle bends leave the thinnest gaps between segment pieces; a sharp one comes last.
        var zigzag = ShapePath.Polyline(new Vector2(10f, 50f), new Vector2(40f, 49f), new Vector2(70f, 51f), new Vector2(90f, 20f));
        c.Stroke(zigzag, 10f, s_black);

        // Along the middle of the stroke every pixel is fully covered.
        for (var x = 12; x <= 68; x++)
        {
            // The height of the path at x: it falls from 50 to 49 up to x = 40, then rises by 2
            // over the next 30. The rows 3 above and below are also well inside the half width of
            // 5.
            var y = x <= 40 ? 50f - ((x - 10f) / 30f) : 49f + ((x - 40f) * 2f / 30f);
            Assert.Equal(255, c.GetPixel(x, (int)y).A);
            Assert.Equal(255, c.GetPixel(x, (int)y + 3).A);
            Assert.Equal(255, c.GetPixel(x, (int)y - 3).A);
        }
    }

    [Fact]
    public void A_linear_gradient_has_its_stop_colours_at_its_ends_and_keeps_them_beyond()
    {
        var c = new Canvas(120, 4);
        // The gradient starts at 10 and ends at 110, inside the rectangle, so there are pixels
        // beyond both ends to check.
        c.Fill(ShapePath.Rect(0f, 0f, 120f, 4f), Paint.Linear(new Vector2(10f, 0f), new Vector2(110f, 0f), s_red, s_blue));

        Assert.Equal(new Rgba32(255, 0, 0, 255), c.GetPixel(0, 1));
        Assert.Equal(new Rgba32(255, 0, 0, 255), c.GetPixel(9, 1));
        Assert.Equal(new Rgba32(0, 0, 255, 255), c.GetPixel(110, 1));
        Assert.Equal(new Rgba32(0, 0, 255, 255), c.GetPixel(119, 1));
        // The centre of pixel 59 is at 59.5, or 0.495 of the way, which gives about 129 red and
        // 126 blue.
        var mid = c.GetPixel(59, 1);
        Assert.InRange(mid.R, 125, 130);
        Assert.InRange(mid.B, 125, 130);
    }

    [Fact]
    public void A_radial_gradient_runs_from_its_centre_to_its_radius_and_follows_the_transform()
    {
        var c = new Canvas(100, 100);
        // The translation comes first, so the scale squashes around the canvas centre: the circle
        // becomes 48 by 24 and the gradient 40 by 20 in half axes.
        c.Translate(50f, 50f);
        c.Scale(1f, 0.5f);
        var paint = Paint.Radial(Vector2.zero, 40f, new GradientStop(0f, s_red), new GradientStop(1f, s_blue));
        c.Fill(ShapePath.Circle(0f, 0f, 48f), paint);

        var centre = c.GetPixel(50, 50);
        // Not quite pure red, because the pixel's centre is half a pixel off the gradient's centre
        // each way.
        Assert.True(centre.R > 245 && centre.B < 10, centre.ToString());
        Assert.Equal(new Rgba32(0, 0, 255, 255), c.GetPixel(50 + 42, 50));

        // Squashed vertically: 20 px above the centre is already the outer colour.
        Assert.Equal(new Rgba32(0, 0, 255, 255), c.GetPixel(50, 50 - 21));
        // The centre of this row is 25.5 above the middle, beyond the squashed circle's half
        // height of 24.
        Assert.Equal(0, c.GetPixel(50, 50 - 26).A);
    }

    [Fact]
    public void Source_over_blends_with_what_is_below_and_keeps_colour_over_transparency()
    {
        var c = new Canvas(20, 10);
        c.Fill(ShapePath.Rect(0f, 0f, 10f, 10f), s_blue);
        c.Fill(ShapePath.Rect(0f, 0f, 20f, 10f), new Color(1f, 0f, 0f, 0.5f));

        var blended = c.GetPixel(5, 5);
        Assert.Equal(255, blended.A);
        // Half of the red over opaque blue leaves each at about 127, and the result stays opaque.
        Assert.InRange(blended.R, 126, 129);
        Assert.InRange(blended.B, 126, 129);

        var alone = c.GetPixel(15, 5);
        // Over nothing the red stays at 255 and just the alpha is halved, so the colour read back
        // is not multiplied by its alpha.
        Assert.Equal(255, alone.R);
        Assert.Equal(0, alone.G);
        Assert.InRange(alone.A, 127, 128);
    }

    [Fact]
    public void Mirroring_flips_a_drawing_left_to_right()
    {
        static void Draw(Canvas c) =>
            c.Fill(ShapePath.Polygon(new Vector2(5f, 5f), new Vector2(30f, 12f), new Vector2(8f, 35f)), s_black);

        var plain = new Canvas(40, 40);
        Draw(plain);
        var mirrored = new Canvas(40, 40);
        // Mirrors about x = 20 and must come before the drawing. A point x goes to 40 - x, so the
        // pixel spanning x to x + 1 lands on pixel 39 - x.
        mirrored.MirrorX(20f);
        Draw(mirrored);

        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                // One level of difference is allowed, as mirrored coordinates may round the other
                // way.
                Assert.InRange(mirrored.GetPixel(39 - x, y).A - plain.GetPixel(x, y).A, -1, 1);
            }
        }
    }

    [Fact]
    public void Translate_and_scale_place_a_shape_as_if_drawn_in_pixels()
    {
        var direct = new Canvas(80, 80);
        direct.Fill(ShapePath.Circle(40f, 30f, 20f), s_black);
        var transformed = new Canvas(80, 80);
        // The shape is scaled first and moved second, although the calls come in the other order:
        // radius 10 becomes 20 around (40, 30). Swapping the calls would put the centre at (80,
        // 60).
        transformed.Translate(40f, 30f);
        transformed.Scale(2f);
        transformed.Fill(ShapePath.Circle(0f, 0f, 10f), s_black);

        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 80; x++)
            {
                Assert.InRange(transformed.GetPixel(x, y).A - direct.GetPixel(x, y).A, -1, 1);
            }
        }
    }

    [Fact]
    public void Save_and_restore_bring_back_the_transform_and_clip()
    {
        var c = new Canvas(60, 20);
        c.Save();
        c.Translate(30f, 0f);
        // The clip is taken in the translated space and covers pixels 30 to 40; the fill after it
        // spans the whole canvas, so what is missing was clipped.
        c.ClipTo(ShapePath.Rect(0f, 0f, 10f, 20f));
        c.Fill(ShapePath.Rect(-30f, 0f, 60f, 20f), s_black);
        c.Restore();
        // This rectangle lies outside the earlier clip and would be moved by the earlier
        // translation, so red at (2, 10) needs both undone.
        c.Fill(ShapePath.Rect(0f, 0f, 5f, 20f), s_red);

        Assert.Equal(new Rgba32(255, 0, 0, 255), c.GetPixel(2, 10));
        Assert.Equal(0, c.GetPixel(20, 10).A);
        Assert.Equal(255, c.GetPixel(35, 10).A);
        Assert.Equal(0, c.GetPixel(45, 10).A);
        // The single saved state has been used up, and another restore has nothing to return to.
        Assert.Throws<InvalidOperationException>(c.Restore);
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0)]
    [InlineData(FillRule.NonZero, 255)]
    public void Nested_contours_of_the_same_direction_make_a_hole_only_under_even_odd(FillRule rule, int centreAlpha)
    {
        var c = new Canvas(60, 60);
        // Both circles run in the same direction, so the inner area is enclosed twice: even-odd
        // counts that as outside, non-zero as inside.
        var ring = ShapePath.Circle(30f, 30f, 25f).AddCircle(30f, 30f, 12f);
        c.Fill(ring, s_black, rule);

        Assert.Equal(centreAlpha, c.GetPixel(30, 30).A);
        // About 18 from the centre, between the two radii, the ring is filled under either rule.
        Assert.Equal(255, c.GetPixel(30, 30 - 18).A);
    }

    [Fact]
    public void Shapes_outside_or_partly_outside_the_canvas_are_clipped_to_it()
    {
        var c = new Canvas(20, 20);
        // Reaches past the canvas on three sides and ends at x = 10, so column 9 is full and
        // column 10 empty.
        c.Fill(ShapePath.Rect(-50f, -50f, 60f, 200f), s_black);
        // Lies wholly outside and must neither paint nor throw.
        c.Fill(ShapePath.Circle(500f, 500f, 10f), s_red);

        Assert.Equal(255, c.GetPixel(0, 0).A);
        Assert.Equal(255, c.GetPixel(9, 19).A);
        Assert.Equal(0, c.GetPixel(10, 19).A);
    }

    [Theory]
    [InlineData(0f, 30f, 0.5f)]
    [InlineData(60f, 30f, 0.5f)]
    [InlineData(30f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0.25f)]
    [InlineData(60f, 60f, 0.25f)]
    public void A_circle_across_the_canvas_edge_keeps_the_area_of_its_part_inside(float cx, float cy, float fraction)
    {
        var c = new Canvas(60, 60);
        c.Fill(ShapePath.Circle(cx, cy, 20f), s_black);
        // Growing radius 5 by 2 gives radius 7, hence the 49 in the area. It sits at the opposite
        // edge or corner, so the same fraction of it is inside and the two shapes do not overlap.
        c.Grow(ShapePath.Circle(60f - cx, 60f - cy, 5f), s_red, 2f);

        var inside = (MathF.PI * 400f * fraction) + (MathF.PI * 49f * fraction);
        Assert.Equal(inside, CoveredArea(c), inside * 0.02f);
    }

    [Fact]
    public void The_same_drawing_gives_the_same_bytes()
    {
        // Makes a new canvas on each call, so no transform or pixel carries over, and mixes
        // rotation, gradient, curves and transparency. Atlas tests that compare pages byte for
        // byte rest on this property.
        static byte[] Draw()
        {
            var c = new Canvas(64, 64);
            c.Rotate(17f);
            c.FillOutlined(ShapePath.RoundedRect(10f, 4f, 40f, 30f, 9f),
                Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, 40f), s_red, s_blue), s_black, 2.5f);
            c.Stroke(new ShapePath().MoveTo(5f, 50f).CubicTo(20f, 10f, 40f, 70f, 60f, 30f), 3f, new Color(0f, 1f, 0f, 0.6f));
            return c.ToRgba();
        }

        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void Misuse_throws_specific_exceptions()
    {
        var c = new Canvas(10, 10);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Canvas(0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Stroke(ShapePath.Circle(5f, 5f, 2f), 0f, s_black));
        // The last valid column is 9, so 10 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => c.GetPixel(10, 0));
        // A line needs a current point, which MoveTo sets.
        Assert.Throws<InvalidOperationException>(() => new ShapePath().LineTo(1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ShapePath.Circle(0f, 0f, -1f));
        // With both ends at the same point a linear gradient has no direction.
        Assert.Throws<ArgumentException>(() => Paint.Linear(Vector2.zero, Vector2.zero, s_red, s_blue));
        // Gradient stops must not run backwards, as 0.6 followed by 0.2 does.
        Assert.Throws<ArgumentException>(() => Paint.Radial(Vector2.zero, 5f, new GradientStop(0.6f, s_red), new GradientStop(0.2f, s_blue)));
    }
}
