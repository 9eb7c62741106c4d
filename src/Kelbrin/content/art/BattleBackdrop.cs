/*
 * Paints a battle backdrop from back to front on a canvas of 1968 × 648 px (82 × 27 field units at
 * 24 px). Draw lays down the sky gradient, Sky adds the map's mark, and Tiled, Tuft and plain
 * fills build the land over it. Later layers hide the lower parts of earlier ones, so the order of
 * the calls matters. One random source, seeded by map number, serves Sky first and the tufts after
 * it: a picture repeats for the same map, but an added or removed draw in Sky also moves the
 * tufts.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>Draws a battle backdrop in a map's palette: its sky with the map's mark (the dawn sun, the crescent, the
/// forest's light, the aurora, the pink snow, the ringed planet), the map's far and middle layers along the horizon,
/// a wide open ground where the team and the archers stand, and the map's own ground strip along the front.</summary>
internal static class BattleBackdrop
{
    private const float Ppu = BattleArt.PixelsPerUnit;

    private static float W => BattleArt.BackdropWidth;

    private static float H => BattleArt.BackdropHeight;

    /// <summary>
    /// Field x to canvas pixels, counted from the backdrop's left edge at -18: field x 33 gives (33
    /// + 18) × 24 = 1224.
    /// </summary>
    private static float Px(float x) => (x - BattleArt.Left) * Ppu;

    /// <summary>
    /// Field y points up and canvas y down, so the distance is taken from the top edge at field y
    /// 15: the horizon at 2.5 lands on pixel 300, the ground line at -6.6 on 518.4.
    /// </summary>
    private static float Py(float y) => (BattleArt.Bottom + BattleArt.HeightUnits - y) * Ppu;

    public static void Draw(Canvas c, int map, MapTheme theme)
    {
        var horizon = Py(BattleArt.HorizonY);
        // The gradient ends at the horizon, but the fill goes 40 px further down. The ground
        // starts 14 px below the horizon, so the overlap leaves no bare strip between them.
        c.Fill(ShapePath.Rect(0f, 0f, W, horizon + 40f), Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, horizon),
            new GradientStop(0f, theme.SkyTop), new GradientStop(0.6f, theme.SkyMiddle), new GradientStop(1f, theme.SkyHorizon)));
        var random = new Pcg32RandomSource((ulong)(4000 + map));
        Sky(c, map, random, horizon);

        // The map's own far and middle layers wrap, so they repeat along the horizon without a seam.
        Tiled(c, 1.25f, horizon + 8f, MapLayerArt.FarHeight, k => MapLayerArt.DrawFar(k, map, theme));
        // This layer stands 26 px below the horizon, and the ground fill that follows starts at 14
        // px, so its lowest 12 px are covered and it seems to rise from behind the ground.
        Tiled(c, 1.25f, horizon + 26f, MapLayerArt.MiddleHeight, k => MapLayerArt.DrawMiddle(k, map, theme));

        var ground = Py(BattleArt.GroundLineY);
        // Mixing 35 % of the horizon colour into the far edge makes the ground fade into the
        // distance. The rectangle runs past the canvas bottom (314 + 348 = 662 against 648).
        c.Fill(ShapePath.Rect(0f, horizon + 14f, W, H - horizon), Paint.Linear(new Vector2(0f, horizon + 14f), new Vector2(0f, ground),
            ArtPalette.Mix(theme.Surface, theme.SkyHorizon, 0.35f), ArtPalette.Darken(theme.Surface, 0.08f)));

        // Soft stripes that give the open ground its depth, and tufts scattered over it.
        for (var i = 0; i < 5; i++)
        {
            // The gaps widen towards the viewer: with the horizon at 300 the stripes lie at 340,
            // 371, 420, 487 and 572. Their half-width of 0.7 W reaches past both sides, so no
            // rounded ends show.
            var y = horizon + 40f + (i * i * 9f) + (i * 22f);
            c.Fill(ShapePath.Ellipse(W / 2f, y, W * 0.7f, 6f + (i * 2f)), ArtPalette.WithAlpha(ArtPalette.Lighten(theme.Surface, 0.3f), 0.18f));
        }

        for (var i = 0; i < 90; i++)
        {
            var x = random.Value() * W;
            // One draw sets both depth and size, so nearer tufts are larger: t = 0 gives y 330 at
            // scale 0.6, t = 0.5 gives y 419.2 at scale 1.2.
            var t = random.Value();
            var y = horizon + 30f + (t * (ground - horizon - 40f));
            var s = 0.6f + (t * 1.2f);
            Tuft(c, x, y, s, map, theme);
        }

        // Hung from its top edge, raised by the scaled GroundTop, so that the layer's GroundTop
        // row falls exactly on the ground line.
        Tiled(c, 1.6f, ground - (MapLayerArt.GroundTop * 1.6f), MapLayerArt.GroundHeight, k => MapLayerArt.DrawGround(k, map, theme), top: true);
        // Fills what is left under the strip, starting 2 px above the strip's lower edge so that
        // no gap opens between the two.
        c.Fill(ShapePath.Rect(0f, ground + ((MapLayerArt.GroundHeight - MapLayerArt.GroundTop) * 1.6f) - 2f, W, H),
            ArtPalette.Darken(theme.Soil, 0.3f));
    }

    // Repeats a 640-px-wide wrapping layer across the backdrop at a scale, standing on y (or hanging from it).
    private static void Tiled(Canvas c, float scale, float y, float height, Action<Canvas> layer, bool top = false)
    {
        // A scaled copy is the step between copies: at 1.25 it is 800 px, so copies start at 0,
        // 800 and 1600, and the last one runs over the right edge.
        var width = MapArt.Width * scale;
        for (var x = 0f; x < W; x += width)
        {
            // Save and Restore keep the shifts and scales of the copies from adding up. Translate
            // comes before Scale, so x and y stay in backdrop pixels while the layer draws in its
            // own.
            c.Save();
            c.Translate(x, top ? y : y - (height * scale));
            c.Scale(scale);
            layer(c);
            c.Restore();
        }
    }

    private static void Tuft(Canvas c, float x, float y, float s, int map, MapTheme theme)
    {
        var colour = map switch
        {
            3 => ArtPalette.Hex("#CFEFFF"),
            4 => ArtPalette.Hex("#FFD6E8"),
            5 => ArtPalette.Lighten(theme.Surface, 0.25f),
            _ => ArtPalette.Darken(theme.Surface, 0.18f),
        };
        // Maps 3 and 4 get a flat, pale patch in place of grass blades.
        if (map is 3 or 4)
        {
            c.Fill(ShapePath.Ellipse(x, y, 9f * s, 3f * s), ArtPalette.WithAlpha(colour, 0.8f));
            return;
        }

        var blade = new ShapePath().MoveTo(x - (6f * s), y).QuadTo(x - (5f * s), y - (7f * s), x - (8f * s), y - (11f * s))
            .QuadTo(x - (1f * s), y - (6f * s), x, y - (13f * s)).QuadTo(x + (2f * s), y - (6f * s), x + (8f * s), y - (10f * s))
            .QuadTo(x + (5f * s), y - (6f * s), x + (6f * s), y).Close();
        c.Fill(blade, ArtPalette.WithAlpha(colour, 0.75f));
    }

    private static void Sky(Canvas c, int map, Pcg32RandomSource random, float horizon)
    {
        var markX = Px(33f);
        switch (map)
        {
            case 0:
                Glow(c, markX, horizon - 120f, 260f, ArtPalette.Hex("#FFF2C0"), 0.8f);
                c.Fill(ShapePath.Circle(markX, horizon - 120f, 70f), Paint.Linear(new Vector2(0f, horizon - 190f),
                    new Vector2(0f, horizon - 50f), ArtPalette.Hex("#FFF8D8"), ArtPalette.Hex("#FFC27A")));
                Clouds(c, random, 9, 40f, horizon - 150f, ArtPalette.WithAlpha(ArtPalette.Hex("#FFF3EA"), 0.85f));
                break;
            case 1:
                Stars(c, random, 220, horizon - 30f, ArtPalette.Hex("#FFF6D8"));
                Glow(c, markX, 190f, 140f, ArtPalette.Hex("#BFC8FF"), 0.45f);
                c.Save();
                // The even-odd rule cuts the circle out of the full rectangle, so the moon is
                // painted only outside it and a crescent remains at the lower left. Restore must
                // come before the clouds, or they would be cut too.
                c.ClipTo(new ShapePath().AddRect(0f, 0f, W, H).AddCircle(markX + 26f, 168f, 46f), FillRule.EvenOdd);
                c.Fill(ShapePath.Circle(markX, 190f, 52f), Paint.Linear(new Vector2(markX - 50f, 140f), new Vector2(markX + 30f, 240f),
                    ArtPalette.Hex("#FFFBE6"), ArtPalette.Hex("#F3DFA2")));
                c.Restore();
                Clouds(c, random, 5, 160f, horizon - 60f, ArtPalette.WithAlpha(ArtPalette.Hex("#7A78C0"), 0.4f));
                break;
            case 2:
                // The centre lies 40 px above the canvas, so only the lower part of the glow
                // shows, as light falling in from above.
                Glow(c, Px(8f), -40f, 420f, ArtPalette.Hex("#FFFDE0"), 0.75f);
                for (var i = 0; i < 9; i++)
                {
                    var x = Px(-4f) + (i * 150f);
                    // A ray widens from 50 px at the top to 120 px at the horizon, and each leans
                    // 20 px further right than the one before.
                    var ray = ShapePath.Polygon(new Vector2(x, -10f), new Vector2(x + 50f, -10f), new Vector2(x + 300f + (i * 20f), horizon),
                        new Vector2(x + 180f + (i * 20f), horizon));
                    c.Fill(ray, Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, horizon), ArtPalette.WithAlpha(ArtPalette.White, 0.25f),
                        ArtPalette.WithAlpha(ArtPalette.White, 0f)));
                }

                for (var i = 0; i < 40; i++)
                {
                    Glow(c, random.Value() * W, 80f + (random.Value() * (horizon - 120f)), 8f, ArtPalette.Hex("#F8FFB0"), 0.8f);
                }

                break;
            case 3:
                Stars(c, random, 60, horizon * 0.5f, ArtPalette.White);
                var colours = new[] { ArtPalette.Hex("#8CFFD0"), ArtPalette.Hex("#7FD8FF"), ArtPalette.Hex("#C8A8FF") };
                for (var band = 0; band < 3; band++)
                {
                    var top = 50f + (band * 46f);
                    // The outline runs right along the upper wave and back left along the lower
                    // one, giving one closed band. The upper edge reaches down to top + 30 and the
                    // lower edge up to top + 42, so they cannot cross; larger amplitudes need a
                    // larger offset than 60.
                    var path = new ShapePath().MoveTo(-10f, top + 50f);
                    for (var x = 0f; x <= W + 10f; x += 16f)
                    {
                        path.LineTo(x, top + (30f * MathF.Sin((x / W * 2f * MathF.PI * (band + 2)) + band)));
                    }

                    for (var x = W + 10f; x >= -10f; x -= 16f)
                    {
                        path.LineTo(x, top + 60f + (18f * MathF.Sin((x / W * 2f * MathF.PI * (band + 3)) + band)));
                    }

                    c.Fill(path.Close(), Paint.Linear(new Vector2(0f, top - 30f), new Vector2(0f, top + 80f),
                        ArtPalette.WithAlpha(colours[band], 0.55f), ArtPalette.WithAlpha(colours[band], 0f)));
                }

                break;
            case 4:
                Glow(c, markX, 200f, 180f, ArtPalette.White, 0.6f);
                Clouds(c, random, 8, 40f, horizon - 140f, ArtPalette.WithAlpha(ArtPalette.White, 0.75f));
                for (var i = 0; i < 260; i++)
                {
                    var r = 2f + (random.Value() * 3.5f);
                    // Flakes are spread over the full height, but the land painted later hides
                    // those that fall below the horizon.
                    c.Fill(ShapePath.Circle(random.Value() * W, random.Value() * H, r), ArtPalette.WithAlpha(ArtPalette.White, 0.55f + (random.Value() * 0.4f)));
                }

                break;
            default:
                Glow(c, Px(10f), 200f, 300f, ArtPalette.Hex("#C04FB0"), 0.35f);
                Glow(c, markX, 220f, 260f, ArtPalette.Hex("#3F7FE0"), 0.3f);
                Stars(c, random, 420, horizon, ArtPalette.White);
                var planet = ShapePath.Circle(markX, 220f, 62f);
                var ring = ShapePath.Ellipse(markX, 226f, 116f, 24f);
                // The whole ring goes down faintly first, the planet covers its middle, and the
                // clipped second stroke repaints only the half below the ring's centre at y 226.
                // That order makes the ring pass behind and in front of the planet.
                c.Stroke(ring, 8f, ArtPalette.WithAlpha(ArtPalette.Hex("#FFD58A"), 0.7f));
                c.Grow(planet, ArtPalette.WithAlpha(ArtPalette.Outline, 0.8f), 3f);
                c.Fill(planet, Paint.Linear(new Vector2(markX - 40f, 160f), new Vector2(markX + 40f, 280f), ArtPalette.Hex("#FFB37A"),
                    ArtPalette.Hex("#B0407A")));
                c.Save();
                c.ClipTo(ShapePath.Rect(0f, 226f, W, 90f));
                c.Stroke(ring, 8f, ArtPalette.Hex("#FFD58A"));
                c.Restore();
                break;
        }
    }

    private static void Glow(Canvas c, float x, float y, float r, Color colour, float alpha) =>
        c.Fill(ShapePath.Circle(x, y, r), Paint.Radial(new Vector2(x, y), r, ArtPalette.WithAlpha(colour, alpha),
            ArtPalette.WithAlpha(colour, 0f)));

    private static void Stars(Canvas c, Pcg32RandomSource random, int count, float maxY, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            var r = 1f + (random.Value() * 2f);
            // A star takes four draws in a fixed order (radius, x, y, alpha), so changing the
            // count shifts whatever is drawn from the source afterwards.
            c.Fill(ShapePath.Circle(random.Value() * W, random.Value() * maxY, r), ArtPalette.WithAlpha(colour, 0.5f + (random.Value() * 0.5f)));
        }
    }

    private static void Clouds(Canvas c, Pcg32RandomSource random, int count, float minY, float maxY, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            // Each cloud stays in the middle part of its own slot, W / count wide, so clouds never
            // bunch up: with 9 clouds the first centre lies between about 66 and 153 px.
            var x = ((i + 0.3f + (random.Value() * 0.4f)) / count) * W;
            var y = minY + (random.Value() * (maxY - minY));
            var s = 1f + (random.Value() * 0.8f);
            // The three shapes form one path filled once; separate fills of a translucent colour
            // would show darker or denser overlaps.
            var puff = new ShapePath().AddEllipse(x, y, 60f * s, 18f * s).AddCircle(x - (20f * s), y - (10f * s), 22f * s)
                .AddCircle(x + (16f * s), y - (16f * s), 28f * s);
            c.Fill(puff, colour);
        }
    }
}
