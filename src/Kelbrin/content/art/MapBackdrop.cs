/*
 * Paints the opaque sky gradient of one map and then hands the same canvas to one scene method
 * picked by map number. Scenes work back to front, since a later fill covers an earlier one, and
 * build their pictures from the shared helpers for glows, stars and clouds plus shapes of their
 * own. Scattered items take their places from a single generator passed down from Draw, so the
 * order and number of draws is part of the picture. MapArt calls Draw from the recipe it registers
 * for each backdrop.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>Draws a map's sky: its gradient and the distant things that give each map its mood (the rising sun of
/// Dawn, the moon and stars of Night, the light shafts of Forest, the aurora of Ice, the falling pink snow, the
/// nebula and ringed planet of Space).</summary>
internal static class MapBackdrop
{
    private const float W = MapArt.Width;
    private const float H = MapArt.BackdropHeight;

    public static void Draw(Canvas c, int map, MapTheme theme)
    {
        c.Fill(ShapePath.Rect(0f, 0f, W, H), Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, H),
            new GradientStop(0f, theme.SkyTop), new GradientStop(0.6f, theme.SkyMiddle), new GradientStop(1f, theme.SkyHorizon)));
        // The seed depends only on the map number, so a map gets the same sky each time it is
        // drawn. MapLayerArt seeds its own generators from 2000 and 3000 upwards, so changes to
        // the draws here don't move anything in the layers.
        var random = new Pcg32RandomSource((ulong)(1000 + map));
        switch (map)
        {
            case 0: Dawn(c, random); break;
            case 1: Night(c, random); break;
            case 2: Forest(c); break;
            case 3: Ice(c, random); break;
            case 4: PinkSnow(c, random); break;
            default: Space(c, random); break;
        }
    }

    private static void Dawn(Canvas c, Pcg32RandomSource random)
    {
        Glow(c, 470f, 250f, 150f, ArtPalette.Hex("#FFF2C0"), 0.8f);
        c.Fill(ShapePath.Circle(470f, 250f, 46f), Paint.Linear(new Vector2(0f, 204f), new Vector2(0f, 296f),
            ArtPalette.Hex("#FFF8D8"), ArtPalette.Hex("#FFC27A")));
        Clouds(c, random, 5, 40f, 160f, ArtPalette.WithAlpha(ArtPalette.Hex("#FFF3EA"), 0.85f));
    }

    private static void Night(Canvas c, Pcg32RandomSource random)
    {
        // Each star takes four random values, so the clouds below start after 280 draws; another
        // star count would also move the clouds.
        Stars(c, random, 70, 250f, ArtPalette.Hex("#FFF6D8"));
        Glow(c, 150f, 80f, 90f, ArtPalette.Hex("#BFC8FF"), 0.45f);
        // A crescent: the moon's disc with a smaller disc cut out of its upper right.
        c.Save();
        // Under the even-odd rule the circle, lying inside the rectangle, counts twice and drops
        // out of the clip. Its centre is about 21.6 px from the moon's, which leaves a crescent
        // about 25.6 px thick at its widest, on the lower left.
        c.ClipTo(new ShapePath().AddRect(0f, 0f, W, H).AddCircle(168f, 68f, 30f), FillRule.EvenOdd);
        c.Fill(ShapePath.Circle(150f, 80f, 34f), Paint.Linear(new Vector2(120f, 50f), new Vector2(170f, 110f),
            ArtPalette.Hex("#FFFBE6"), ArtPalette.Hex("#F3DFA2")));
        // Without this the hole would stay in the clip and cut through the clouds drawn next.
        c.Restore();
        Clouds(c, random, 3, 120f, 220f, ArtPalette.WithAlpha(ArtPalette.Hex("#7A78C0"), 0.4f));
    }

    private static void Forest(Canvas c)
    {
        Glow(c, 120f, -20f, 260f, ArtPalette.Hex("#FFFDE0"), 0.75f);
        c.Save();
        c.ClipTo(ShapePath.Rect(0f, 0f, W, H));
        for (var i = 0; i < 5; i++)
        {
            var x = 80f + (i * 70f);
            // Rays widen from 34 px at the top to 80 px at the bottom, and each leans 30 px
            // further than the one before. The last runs from x 360 to 394 down to x 600 to 680,
            // past the right edge.
            var ray = ShapePath.Polygon(new Vector2(x, -10f), new Vector2(x + 34f, -10f), new Vector2(x + 200f + (i * 30f), H),
                new Vector2(x + 120f + (i * 30f), H));
            c.Fill(ray, Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, H), ArtPalette.WithAlpha(ArtPalette.White, 0.28f),
                ArtPalette.WithAlpha(ArtPalette.White, 0f)));
        }

        c.Restore();
        for (var i = 0; i < 14; i++)
        {
            // Fixed steps with a remainder scatter the lights without a generator: x stays from 40
            // to below 600 and y from 110 to below 290. For i = 6, 582 mod 560 gives x = 62.
            var x = 40f + ((i * 97f) % (W - 80f));
            var y = 110f + ((i * 53f) % 180f);
            Glow(c, x, y, 6f, ArtPalette.Hex("#F8FFB0"), 0.8f);
        }
    }

    private static void Ice(Canvas c, Pcg32RandomSource random)
    {
        Stars(c, random, 25, 140f, ArtPalette.White);
        var colours = new[] { ArtPalette.Hex("#8CFFD0"), ArtPalette.Hex("#7FD8FF"), ArtPalette.Hex("#C8A8FF") };
        for (var band = 0; band < 3; band++)
        {
            var top = 40f + (band * 34f);
            var path = new ShapePath().MoveTo(-10f, top + 40f);
            for (var x = 0f; x <= W + 10f; x += 16f)
            {
                path.LineTo(x, top + (22f * MathF.Sin((x / W * 2f * MathF.PI * (band + 1)) + band)));
            }

            // The lower edge runs back from right to left so that the path closes as a ribbon. It
            // stays at least 10 px below the upper edge (46 - 14 against 22), so the two never
            // cross, and its lowest point, top + 60, is where the gradient reaches zero.
            for (var x = W + 10f; x >= -10f; x -= 16f)
            {
                path.LineTo(x, top + 46f + (14f * MathF.Sin((x / W * 2f * MathF.PI * (band + 2)) + band)));
            }

            c.Fill(path.Close(), Paint.Linear(new Vector2(0f, top - 20f), new Vector2(0f, top + 60f),
                ArtPalette.WithAlpha(colours[band], 0.55f), ArtPalette.WithAlpha(colours[band], 0f)));
        }
    }

    private static void PinkSnow(Canvas c, Pcg32RandomSource random)
    {
        Glow(c, 500f, 90f, 120f, ArtPalette.White, 0.6f);
        Clouds(c, random, 4, 30f, 140f, ArtPalette.WithAlpha(ArtPalette.White, 0.75f));
        for (var i = 0; i < 80; i++)
        {
            var x = random.Value() * W;
            var y = random.Value() * H;
            var r = 1.5f + (random.Value() * 3f);
            c.Fill(ShapePath.Circle(x, y, r), ArtPalette.WithAlpha(ArtPalette.White, 0.55f + (random.Value() * 0.4f)));
        }
    }

    private static void Space(Canvas c, Pcg32RandomSource random)
    {
        Glow(c, 180f, 150f, 200f, ArtPalette.Hex("#C04FB0"), 0.35f);
        Glow(c, 480f, 110f, 170f, ArtPalette.Hex("#3F7FE0"), 0.3f);
        Stars(c, random, 140, H, ArtPalette.White);
        var planet = ShapePath.Circle(500f, 120f, 42f);
        var ring = ShapePath.Ellipse(500f, 124f, 78f, 16f);
        c.Stroke(ring, 6f, ArtPalette.WithAlpha(ArtPalette.Hex("#FFD58A"), 0.7f));
        c.Grow(planet, ArtPalette.WithAlpha(ArtPalette.Outline, 0.8f), 2.5f);
        c.Fill(planet, Paint.Linear(new Vector2(470f, 80f), new Vector2(530f, 160f), ArtPalette.Hex("#FFB37A"),
            ArtPalette.Hex("#B0407A")));
        // The ring's lower half is stroked again over the planet, clipped to start at the ring's
        // centre line, y = 124. The upper half stays behind the planet, so the ring seems to pass
        // round it.
        c.Save();
        c.ClipTo(ShapePath.Rect(0f, 124f, W, 60f));
        c.Stroke(ring, 6f, ArtPalette.Hex("#FFD58A"));
        c.Restore();
        c.Fill(ShapePath.Circle(120f, 60f, 12f), Paint.Linear(new Vector2(110f, 50f), new Vector2(130f, 72f),
            ArtPalette.Hex("#BFF3FF"), ArtPalette.Hex("#4F8FD8")));
    }

    private static void Glow(Canvas c, float x, float y, float r, Color colour, float alpha) =>
        c.Fill(ShapePath.Circle(x, y, r), Paint.Radial(new Vector2(x, y), r, ArtPalette.WithAlpha(colour, alpha),
            ArtPalette.WithAlpha(colour, 0f)));

    private static void Stars(Canvas c, Pcg32RandomSource random, int count, float maxY, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.Value() * W;
            var y = random.Value() * maxY;
            var r = 0.8f + (random.Value() * 1.6f);
            c.Fill(ShapePath.Circle(x, y, r), ArtPalette.WithAlpha(colour, 0.5f + (random.Value() * 0.5f)));
        }
    }

    private static void Clouds(Canvas c, Pcg32RandomSource random, int count, float minY, float maxY, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            // Each cloud keeps to the middle 40% of its own slot, so the clouds spread over the
            // width instead of bunching. With five clouds a slot is 128 px, and the first centre
            // falls between about 38 and 90.
            var x = ((i + 0.3f + (random.Value() * 0.4f)) / count) * W;
            var y = minY + (random.Value() * (maxY - minY));
            var s = 0.7f + (random.Value() * 0.6f);
            var puff = new ShapePath().AddEllipse(x, y, 44f * s, 14f * s).AddCircle(x - (14f * s), y - (8f * s), 16f * s)
                .AddCircle(x + (12f * s), y - (12f * s), 20f * s);
            // The three pieces are filled as one path, because separate fills of a translucent
            // colour would show where they overlap.
            c.Fill(puff, colour);
        }
    }
}
