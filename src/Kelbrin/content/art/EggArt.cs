/*
 * Paints an egg in layers: ground shadow, outline, shell gradient, pattern, shade, then
 * highlights. Recipe only wraps Draw in a callback, so the work happens when the recipe is drawn.
 * The pattern methods paint across the full width of the cell and rely on Draw having set the clip
 * to the shell. All randomness comes from the seed, so equal arguments give an equal picture.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>An egg sticker: an egg shape in the line colour with the class pattern on the shell, a shine and a
/// shadow. The nest, battle and icon eggs are this one picture at different sizes.</summary>
internal static class EggArt
{
    public const int Width = 120;
    public const int Height = 144;

    private const float CentreX = 60f;
    private const float Top = 8f;
    private const float Bottom = 132f;
    private const float HalfWidth = 46f;

    /// <summary>
    /// The seed only affects the Spots pattern; the others ignore it.
    /// </summary>
    public static SpriteRecipe Recipe(string name, Color lineColour, EggPattern pattern, int seed = 0) =>
        new(name, Width, Height, c => Draw(c, lineColour, pattern, seed));

    public static void Draw(Canvas c, Color lineColour, EggPattern pattern, int seed)
    {
        c.Fill(ShapePath.Ellipse(CentreX, Bottom + 2f, 40f, 7f), Paint.Radial(new Vector2(CentreX, Bottom + 2f), 40f,
            new GradientStop(0f, ArtPalette.Shadow), new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Shadow, 0f))));

        var egg = Shape(1f);
        c.Grow(egg, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(egg, Paint.Linear(new Vector2(0f, Top), new Vector2(0f, Bottom), ArtPalette.Lighten(lineColour, 0.3f),
            ArtPalette.Darken(lineColour, 0.08f)));

        // The clip holds for the pattern and the shade, both of which reach beyond the shell, and
        // ends before the highlights.
        c.Save();
        c.ClipTo(egg);
        // A pattern without a case leaves the shell plain.
        switch (pattern)
        {
            case EggPattern.Stripes:
                DrawStripes(c, lineColour);
                break;
            case EggPattern.Spots:
                DrawSpots(c, lineColour, seed);
                break;
            case EggPattern.GoldBand:
                DrawGoldBand(c);
                break;
        }

        // A soft shade along the lower right keeps the egg round under any pattern.
        c.Fill(ShapePath.Ellipse(CentreX + 26f, Bottom - 22f, 44f, 48f),
            Paint.Radial(new Vector2(CentreX + 26f, Bottom - 22f), 48f,
                new GradientStop(0f, ArtPalette.WithAlpha(ArtPalette.Darken(lineColour, 0.6f), 0.22f)),
                new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Darken(lineColour, 0.6f), 0f))));
        c.Restore();

        c.Fill(ShapePath.Ellipse(0f, 0f, 10f, 17f).Transformed(DinoArt.Place(CentreX - 20f, Top + 42f, 24f)), ArtPalette.Highlight);
        c.Fill(ShapePath.Circle(CentreX - 10f, Top + 20f, 4f), ArtPalette.Highlight);
    }

    /// <summary>The egg outline: narrower at the top, widest a little below the middle.</summary>
    private static ShapePath Shape(float scale)
    {
        var h = (Bottom - Top) * scale;
        var rx = HalfWidth * scale;
        // Scaling keeps the bottom fixed and lowers the top. At scale 1 the height is 124 and the
        // widest level is y = 82.4, where the handles on both sides are vertical so the curves
        // join without a kink.
        var top = Bottom - h;
        var mid = top + (h * 0.6f);
        return new ShapePath()
            .MoveTo(CentreX, top)
            .CubicTo(CentreX + (rx * 0.58f), top, CentreX + rx, mid - (h * 0.34f), CentreX + rx, mid)
            .CubicTo(CentreX + rx, mid + (h * 0.22f), CentreX + (rx * 0.56f), Bottom, CentreX, Bottom)
            .CubicTo(CentreX - (rx * 0.56f), Bottom, CentreX - rx, mid + (h * 0.22f), CentreX - rx, mid)
            .CubicTo(CentreX - rx, mid - (h * 0.34f), CentreX - (rx * 0.58f), top, CentreX, top)
            .Close();
    }

    private static void DrawStripes(Canvas c, Color lineColour)
    {
        var band = ArtPalette.Darken(lineColour, 0.35f);
        var light = ArtPalette.Lighten(lineColour, 0.65f);
        foreach (var (y, colour) in new[] { (52f, band), (80f, light), (106f, band) })
        {
            // A zigzag band across the shell, as on a cracked-open cartoon egg.
            var zig = new ShapePath().MoveTo(0f, y);
            for (var i = 0; i <= 8; i++)
            {
                // Nine points, 15 units apart, cover the 120-unit width. The band at y = 52 swings
                // between 46 and 58.
                zig.LineTo(i * 15f, y + (i % 2 == 0 ? -6f : 6f));
            }

            c.Stroke(zig, 9f, colour);
        }
    }

    private static void DrawSpots(Canvas c, Color lineColour, int seed)
    {
        // Each kept cell draws its numbers in a fixed order, x, y, radius and flattening, so
        // adding or moving a Range call changes the spots that follow for every seed.
        var rng = new Pcg32((uint)seed);
        var spot = ArtPalette.Lighten(lineColour, 0.7f);
        var dark = ArtPalette.Darken(lineColour, 0.3f);

        // Spots on a loose grid with jitter: evenly spread, never clumped.
        var index = 0;
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Keeps every other cell like a chessboard, 10 of the 20, which leaves room for
                // the jitter.
                if ((row + col) % 2 == 1)
                {
                    continue;
                }

                var x = 22f + (col * 26f) + rng.Range(-6f, 6f);
                var y = Top + 18f + (row * 24f) + rng.Range(-5f, 5f);
                var r = rng.Range(6f, 11f);
                // The index counts drawn spots, not cells, so spots 0, 3, 6 and 9 are dark and the
                // other six light.
                c.FillOutlined(ShapePath.Ellipse(x, y, r, r * rng.Range(0.8f, 1f)), index++ % 3 == 0 ? dark : spot,
                    ArtPalette.WithAlpha(ArtPalette.Darken(lineColour, 0.4f), 0.5f), 1.2f);
            }
        }
    }

    private static void DrawGoldBand(Canvas c)
    {
        // The band covers y 74 to 96. The gem is centred on it at y = 85 and overhangs it by 4
        // units above and below.
        var y = Top + 66f;
        c.Grow(ShapePath.Rect(0f, y, Width, 22f), ArtPalette.Outline, 1.8f);
        c.Fill(ShapePath.Rect(0f, y, Width, 22f), Paint.Linear(new Vector2(0f, y), new Vector2(0f, y + 22f),
            ArtPalette.GoldLight, ArtPalette.GoldDark));
        c.Stroke(ShapePath.Polyline(new Vector2(0f, y + 6f), new Vector2(Width, y + 6f)), 2f,
            ArtPalette.WithAlpha(ArtPalette.White, 0.7f));

        // A small diamond gem set in the band.
        var gem = ShapePath.Polygon(new Vector2(CentreX, y - 4f), new Vector2(CentreX + 11f, y + 11f),
            new Vector2(CentreX, y + 26f), new Vector2(CentreX - 11f, y + 11f));
        c.FillOutlined(gem, Paint.Linear(new Vector2(CentreX, y - 4f), new Vector2(CentreX, y + 26f),
            ArtPalette.Hex("#FF8FB8"), ArtPalette.Hex("#D6336C")), ArtPalette.Outline, 1.8f);
        c.Fill(ShapePath.Polygon(new Vector2(CentreX, y + 1f), new Vector2(CentreX + 5f, y + 9f),
            new Vector2(CentreX, y + 11f), new Vector2(CentreX - 5f, y + 9f)), ArtPalette.Highlight);
    }
}
