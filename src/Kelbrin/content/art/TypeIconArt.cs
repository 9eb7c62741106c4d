/*
 * Paints the badge icon of one element type and supplies the element's base colour. Draw takes
 * that colour from Colour, lays down an outlined disc with a gradient, sets a white glyph on it
 * and ends with a shine. Types 0 to 4 and 8 get a closed shape from Glyph; 5 and 6 are stroked
 * lines with methods of their own, and 7 is made of two discs. Later shapes cover earlier ones, so
 * the order of the calls is part of the picture.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The nine element colours and the type icons: a round badge in the element colour with a white glyph
/// (fire, water, earth, forest, ice, snow, wind, dark, light, in type order).</summary>
internal static class TypeIconArt
{
    public const int TypeCount = 9;

    /// <summary>Width and height of a type icon, in pixels.</summary>
    public const int Size = 96;

    private const float Centre = Size / 2f;

    /// <summary>
    /// Indexed by type number, so the order must agree with the glyph cases below and the length
    /// with TypeCount, the bound that Colour checks.
    /// </summary>
    private static readonly Color[] s_colours =
    [
        ArtPalette.Hex("#EF5B3C"), // fire
        ArtPalette.Hex("#3E8FE6"), // water
        ArtPalette.Hex("#B4875A"), // earth
        ArtPalette.Hex("#5DBB4C"), // forest
        ArtPalette.Hex("#5FCDEB"), // ice
        ArtPalette.Hex("#A9BFD6"), // snow
        ArtPalette.Hex("#6FD6B0"), // wind
        ArtPalette.Hex("#7A54B0"), // dark
        ArtPalette.Hex("#F6C431"), // light
    ];

    /// <summary>The colour of element <paramref name="type"/> (0 to 8).</summary>
    public static Color Colour(int type) =>
        type is >= 0 and < TypeCount
            ? s_colours[type]
            : throw new ArgumentOutOfRangeException(nameof(type), type, "An element type is 0 to 8.");

    public static void Draw(Canvas c, int type)
    {
        // This is also the range check: a bad type throws before anything is painted, which leaves
        // 8 as the one value that reaches the Star fallback in Glyph.
        var colour = Colour(type);
        var badge = ShapePath.Circle(Centre, Centre, 42f);
        c.Grow(badge, ArtPalette.Outline, ArtPalette.OutlineWidth);
        // The gradient's centre sits at y 34, 14 off the badge's own. The far edge of the badge is
        // at 48 + 42 = 90, exactly the gradient's radius of 56 away, so the darkest stop falls
        // there.
        c.Fill(badge, Paint.Radial(new Vector2(Centre, Centre - 14f), 56f,
            new GradientStop(0f, ArtPalette.Lighten(colour, 0.4f)), new GradientStop(1f, ArtPalette.Darken(colour, 0.1f))));

        switch (type)
        {
            case 5:
                DrawSnowflake(c);
                break;
            case 6:
                DrawWind(c);
                break;
            case 7:
                // A crescent: a disc with a disc of the badge colour bitten out of it.
                c.FillOutlined(ShapePath.Circle(46f, 48f, 24f), ArtPalette.White, ArtPalette.Outline, ArtPalette.InnerLineWidth + 0.5f);
                // Must follow the white disc. It reaches x 78 where the white one ends at 70, so
                // the crescent is open on that side.
                c.FillOutlined(ShapePath.Circle(58f, 40f, 20f), ArtPalette.Lighten(colour, 0.2f), ArtPalette.Outline,
                    ArtPalette.InnerLineWidth + 0.5f);
                break;
            default:
                c.FillOutlined(Glyph(type), ArtPalette.White, ArtPalette.Outline, ArtPalette.InnerLineWidth + 0.5f);
                break;
        }

        c.Fill(ShapePath.Ellipse(0f, 0f, 14f, 6f).Transformed(DinoArt.Place(30f, 24f, -35f)), ArtPalette.Highlight);
    }

    private static ShapePath Glyph(int type) => type switch
    {
        0 => new ShapePath().MoveTo(48f, 18f).CubicTo(64f, 34f, 72f, 48f, 68f, 62f).QuadTo(63f, 78f, 48f, 78f)
            .QuadTo(32f, 78f, 28f, 62f).CubicTo(26f, 52f, 32f, 44f, 38f, 36f).QuadTo(40f, 48f, 47f, 52f)
            .QuadTo(42f, 34f, 48f, 18f).Close(),
        1 => new ShapePath().MoveTo(48f, 18f).CubicTo(56f, 34f, 68f, 46f, 68f, 60f).QuadTo(68f, 78f, 48f, 78f)
            .QuadTo(28f, 78f, 28f, 60f).CubicTo(28f, 46f, 40f, 34f, 48f, 18f).Close(),
        2 => ShapePath.SmoothPolygon(
            [new Vector2(20f, 70f), new Vector2(40f, 30f), new Vector2(52f, 52f), new Vector2(61f, 40f), new Vector2(78f, 70f)], 0.3f),
        3 => new ShapePath().MoveTo(26f, 72f).CubicTo(24f, 42f, 46f, 24f, 74f, 22f).CubicTo(74f, 50f, 58f, 72f, 26f, 72f).Close(),
        4 => ShapePath.Polygon(new Vector2(48f, 16f), new Vector2(66f, 38f), new Vector2(58f, 80f), new Vector2(38f, 80f),
            new Vector2(30f, 38f)),
        _ => Star(),
    };

    private static ShapePath Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are the five tips, odd ones the notches between them, 36 degrees apart
            // from -90. Point 0 lands at (48, 20), point 5 at (48, 63).
            var r = i % 2 == 0 ? 30f : 13f;
            var a = (MathF.PI * i / 5f) - (MathF.PI / 2f);
            points[i] = new Vector2(Centre + (r * MathF.Cos(a)), Centre + 2f + (r * MathF.Sin(a)));
        }

        return ShapePath.SmoothPolygon(points, 0.25f);
    }

    private static void DrawSnowflake(Canvas c)
    {
        var arms = new ShapePath();
        for (var i = 0; i < 3; i++)
        {
            // Each pass adds a full diameter, so three passes at 0, 60 and 120 degrees give six
            // arms. For i = 1 the line runs from about (34, 23.8) to (62, 72.2).
            var a = MathF.PI * i / 3f;
            var (dx, dy) = (MathF.Cos(a) * 28f, MathF.Sin(a) * 28f);
            arms.MoveTo(Centre - dx, Centre - dy).LineTo(Centre + dx, Centre + dy);
        }

        // The wide dark stroke goes under the narrow white one and shows as a rim of (10 - 5.5) /
        // 2 = 2.25 pixels. With all arms in one path, no dark rim cuts across the white where they
        // cross.
        c.Stroke(arms, 10f, ArtPalette.Outline);
        c.Stroke(arms, 5.5f, ArtPalette.White);
        c.FillOutlined(ShapePath.Circle(Centre, Centre, 7f), ArtPalette.White, ArtPalette.Outline, ArtPalette.InnerLineWidth);
    }

    private static void DrawWind(Canvas c)
    {
        var gusts = new ShapePath()
            .MoveTo(22f, 36f).CubicTo(44f, 36f, 60f, 34f, 64f, 26f).QuadTo(66f, 18f, 58f, 20f)
            .MoveTo(18f, 52f).LineTo(70f, 52f).QuadTo(80f, 52f, 78f, 44f)
            .MoveTo(26f, 66f).CubicTo(44f, 66f, 58f, 66f, 62f, 74f).QuadTo(62f, 80f, 56f, 78f);
        c.Stroke(gusts, 10f, ArtPalette.Outline);
        c.Stroke(gusts, 5.5f, ArtPalette.White);
    }
}
