using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>Draws the three parallax layers of a map. Every edge is built from whole periods across the width (or
/// from shapes repeated one width to each side), so a layer wraps without a seam. The ground's pivot is its walking
/// line: placed at the floor height (y −2.6) it reaches down past the bottom of the view. The middle and far layers
/// stand on their bottom edge, meant to sit at or below the floor, behind the ground.</summary>
internal static class MapLayerArt
{
    public const int GroundHeight = 110;

    /// <summary>Pixels above the walking line for grass tufts, snow lumps and pebbles.</summary>
    public const int GroundTop = 22;

    public const float GroundPivotY = (GroundHeight - GroundTop) / (float)GroundHeight;

    public const int MiddleHeight = 150;
    public const int FarHeight = 200;

    private const float W = MapArt.Width;

    public static void DrawGround(Canvas c, int map, MapTheme theme)
    {
        var surface = Ridge(GroundTop, GroundHeight, [(2f, 3, 0.4f), (1f, 7, 1.3f)]);
        c.Fill(surface, Paint.Linear(new Vector2(0f, GroundTop), new Vector2(0f, GroundHeight),
            ArtPalette.Lighten(theme.Soil, 0.1f), ArtPalette.Darken(theme.Soil, 0.3f)));

        // Layered strata and pebbles in the soil.
        var random = new Pcg32RandomSource((ulong)(2000 + map));
        for (var i = 0; i < 2; i++)
        {
            var y = GroundTop + 38f + (i * 26f);
            c.Fill(WaveBand(y, 2.5f, [(3f, 2 + i, i), (1.5f, 5, 0.7f)]), ArtPalette.WithAlpha(ArtPalette.Darken(theme.Soil, 0.4f), 0.5f));
        }

        for (var i = 0; i < 18; i++)
        {
            var x = random.Value() * W;
            var y = GroundTop + 30f + (random.Value() * 70f);
            var r = 2.5f + (random.Value() * 4f);
            Wrapped(c, x, r * 1.3f, dx => c.Fill(ShapePath.Ellipse(x + dx, y, r * 1.3f, r),
                ArtPalette.WithAlpha(ArtPalette.Lighten(theme.Soil, 0.25f), 0.8f)));
        }

        // The surface band (grass, snow, ice, dust) with a scalloped lower edge, outlined only along the top.
        var band = new ShapePath().MoveTo(0f, Edge(0f));
        for (var x = 4f; x <= W; x += 4f)
        {
            band.LineTo(x, Edge(x));
        }

        for (var x = W; x >= 0f; x -= 4f)
        {
            band.LineTo(x, GroundTop + 16f + (4f * MathF.Abs(MathF.Sin(x / W * MathF.PI * 20f))));
        }

        band.Close();
        var bandPaint = Paint.Linear(new Vector2(0f, GroundTop - 2f), new Vector2(0f, GroundTop + 20f),
            ArtPalette.Lighten(theme.Surface, 0.25f), theme.Surface);
        var tufts = new float[16];
        for (var i = 0; i < tufts.Length; i++)
        {
            tufts[i] = ((i + 0.5f) * (W / tufts.Length)) + (random.Value() * 16f);
        }

        if (map is 3 or 4)
        {
            SnowSurface(c, band, bandPaint, tufts, theme);
            return;
        }

        c.Fill(band, bandPaint);
        c.Fill(RidgeBand(GroundTop + 3f, 3f), ArtPalette.WithAlpha(ArtPalette.White, 0.35f));
        c.Fill(WaveBand(GroundTop, ArtPalette.OutlineWidth, [(2f, 3, 0.4f), (1f, 7, 1.3f)]), ArtPalette.Outline);
        foreach (var x in tufts)
        {
            Wrapped(c, x, 18f, dx => Tuft(c, x + dx, Edge(x) + 1f, map == 5, theme));
        }
    }

    public static void DrawMiddle(Canvas c, int map, MapTheme theme)
    {
        var random = new Pcg32RandomSource((ulong)(3000 + map));
        const float h = MiddleHeight;
        var outline = ArtPalette.WithAlpha(ArtPalette.Outline, 0.55f);
        (float, int, float)[] waves = [(18f, 2, 0.3f), (9f, 5, 1.7f), (4f, 9, 0.2f)];
        var hills = Ridge(h - 70f, h, waves);
        c.Fill(WaveBand(h - 70f, 4f, waves), outline);
        c.Fill(hills, Paint.Linear(new Vector2(0f, h - 100f), new Vector2(0f, h), ArtPalette.Lighten(theme.Middle, 0.15f),
            ArtPalette.Darken(theme.Middle, 0.2f)));
        for (var i = 0; i < 7; i++)
        {
            var x = (i + 0.5f) * (W / 7f) + ((random.Value() - 0.5f) * 40f);
            var s = 0.75f + (random.Value() * 0.5f);
            var baseY = h - 50f + (random.Value() * 20f);
            Wrapped(c, x, 60f, dx => Feature(c, map, theme, x + dx, baseY, s, outline));
        }
    }

    public static void DrawFar(Canvas c, int map, MapTheme theme)
    {
        const float h = FarHeight;
        (float, int, float)[] waves = map switch
        {
            2 => [(22f, 3, 0.1f), (10f, 11, 0.9f), (5f, 23, 0.4f)],
            3 => [(30f, 2, 1.1f), (18f, 5, 0.2f), (8f, 12, 2f)],
            5 => [(14f, 2, 0.5f), (7f, 7, 1.1f)],
            _ => [(32f, 2, 0.8f), (16f, 5, 2.2f), (6f, 11, 0.6f)],
        };
        var top = map switch { 3 => 50f, 5 => 110f, _ => 60f };
        var peaks = Ridge(top, h, waves);
        c.Fill(peaks, Paint.Linear(new Vector2(0f, 20f), new Vector2(0f, h), ArtPalette.Lighten(theme.Far, 0.1f),
            ArtPalette.Mix(theme.Far, theme.SkyHorizon, 0.35f)));
        if (map is 3 or 4 or 0)
        {
            // Snowy or sunlit caps: the tops of the ridge fade to a lighter shade.
            c.Save();
            c.ClipTo(peaks);
            c.Fill(ShapePath.Rect(0f, 0f, W, h), Paint.Linear(new Vector2(0f, top - 40f), new Vector2(0f, top + 30f),
                ArtPalette.WithAlpha(ArtPalette.White, map == 0 ? 0.3f : 0.7f), ArtPalette.WithAlpha(ArtPalette.White, 0f)));
            c.Restore();
        }

        if (map == 5)
        {
            for (var i = 0; i < 5; i++)
            {
                var x = (i + 0.5f) * (W / 5f);
                Wrapped(c, x, 30f, dx => c.Fill(ShapePath.Polygon(new Vector2(x + dx - 10f, 130f), new Vector2(x + dx, 40f + (i * 12f)),
                    new Vector2(x + dx + 10f, 130f)), ArtPalette.Darken(theme.Far, 0.1f)));
            }
        }

        c.Fill(WaveBand(top, 1.5f, waves), ArtPalette.WithAlpha(ArtPalette.Outline, 0.2f));
    }

    private static float Edge(float x) => GroundTop + (2f * MathF.Sin((x / W * 2f * MathF.PI * 3f) + 0.4f))
        + MathF.Sin((x / W * 2f * MathF.PI * 7f) + 1.3f);

    private static float Wave(float x, float top, (float Amplitude, int Periods, float Phase)[] waves)
    {
        var y = top;
        foreach (var (a, k, phase) in waves)
        {
            y += a * MathF.Sin((x / W * 2f * MathF.PI * k) + phase);
        }

        return y;
    }

    /// <summary>The area under a wrapping wave, down to <paramref name="bottom"/>.</summary>
    private static ShapePath Ridge(float top, float bottom, (float Amplitude, int Periods, float Phase)[] waves)
    {
        var path = new ShapePath().MoveTo(0f, bottom);
        for (var x = 0f; x <= W; x += 4f)
        {
            path.LineTo(x, Wave(x, top, waves));
        }

        return path.LineTo(W, bottom).Close();
    }

    /// <summary>A line along a wrapping wave, <paramref name="thickness"/> high, centred on it. Filling this band is
    /// several times cheaper than stroking the wave, and on gentle slopes looks the same.</summary>
    private static ShapePath WaveBand(float top, float thickness, (float Amplitude, int Periods, float Phase)[] waves)
    {
        var half = thickness / 2f;
        var path = new ShapePath().MoveTo(0f, Wave(0f, top, waves) - half);
        for (var x = 4f; x <= W; x += 4f)
        {
            path.LineTo(x, Wave(x, top, waves) - half);
        }

        for (var x = W; x >= 0f; x -= 4f)
        {
            path.LineTo(x, Wave(x, top, waves) + half);
        }

        return path.Close();
    }

    private static ShapePath RidgeBand(float top, float height)
    {
        var path = new ShapePath().MoveTo(0f, Edge(0f) + (top - GroundTop));
        for (var x = 4f; x <= W; x += 4f)
        {
            path.LineTo(x, Edge(x) + (top - GroundTop));
        }

        for (var x = W; x >= 0f; x -= 4f)
        {
            path.LineTo(x, Edge(x) + (top - GroundTop) + height);
        }

        return path.Close();
    }

    /// <summary>Draws a shape that may cross the left or right edge once more one width away, so it wraps.</summary>
    private static void Wrapped(Canvas c, float x, float halfWidth, Action<float> draw)
    {
        draw(0f);
        if (x - halfWidth < 0f)
        {
            draw(W);
        }

        if (x + halfWidth > W)
        {
            draw(-W);
        }
    }

    // Snow and frost lie in soft lumps along the surface; one outline runs over band and lumps together, and only
    // along the top (the band's scalloped lower edge melts into the soil): the band's top line is stroked twice as
    // wide, so after the band is filled over it only its upper half shows, as a grown outline would.
    private static void SnowSurface(Canvas c, ShapePath band, Paint bandPaint, float[] tufts, MapTheme theme)
    {
        var lumps = new List<ShapePath>();
        foreach (var x in tufts)
        {
            Wrapped(c, x, 18f, dx => lumps.Add(ShapePath.Ellipse(x + dx, Edge(x) - 1f, 16f, 5f)));
        }

        // Each lump is convex, so growing them one by one is exact and far cheaper than growing their union.
        c.Fill(WaveBand(GroundTop, 2f * ArtPalette.OutlineWidth, [(2f, 3, 0.4f), (1f, 7, 1.3f)]), ArtPalette.Outline);
        foreach (var lump in lumps)
        {
            c.Grow(lump, ArtPalette.Outline, ArtPalette.OutlineWidth);
        }

        c.Fill(band, bandPaint);
        var lumpPaint = Paint.Linear(new Vector2(0f, GroundTop - 6f), new Vector2(0f, GroundTop + 4f), ArtPalette.White,
            ArtPalette.Lighten(theme.Surface, 0.25f));
        foreach (var lump in lumps)
        {
            c.Fill(lump, lumpPaint);
        }
    }

    private static void Tuft(Canvas c, float x, float y, bool rocky, MapTheme theme)
    {
        var shape = rocky
            ? ShapePath.SmoothPolygon([new Vector2(x - 9f, y), new Vector2(x - 4f, y - 10f), new Vector2(x + 5f, y - 8f),
                new Vector2(x + 9f, y)], 0.4f)
            : ShapePath.Polygon(new Vector2(x - 9f, y), new Vector2(x - 6f, y - 12f), new Vector2(x - 2f, y - 3f),
                new Vector2(x + 1f, y - 16f), new Vector2(x + 4f, y - 3f), new Vector2(x + 8f, y - 11f), new Vector2(x + 9f, y));
        c.Grow(shape, ArtPalette.Outline, 2f);
        c.Fill(shape, Paint.Linear(new Vector2(0f, y - 16f), new Vector2(0f, y), ArtPalette.Lighten(theme.Surface, 0.3f),
            theme.Surface));
    }

    /// <summary>Outlines and fills overlapping convex pieces as one shape: every outline goes down before any fill,
    /// so the lines between the pieces are covered. Growing convex pieces one by one is exact and cheap.</summary>
    private static void Union(Canvas c, ShapePath[] pieces, Color outline, Paint fill)
    {
        foreach (var piece in pieces)
        {
            c.Grow(piece, outline, 2f);
        }

        foreach (var piece in pieces)
        {
            c.Fill(piece, fill);
        }
    }

    private static void Feature(Canvas c, int map, MapTheme theme, float x, float y, float s, Color outline)
    {
        var light = ArtPalette.Lighten(theme.Middle, 0.25f);
        var dark = ArtPalette.Darken(theme.Middle, 0.25f);
        switch (map)
        {
            case 2:
            case 1:
            {
                // Firs are tall for their width: smaller, so the tallest still fits under the layer's top edge.
                s *= 0.7f;
                // Pines (Forest) and dark firs (Night): three stacked triangles on a trunk.
                c.FillOutlined(ShapePath.Rect(x - (4f * s), y - (32f * s), 8f * s, 52f * s), ArtPalette.Darken(theme.Soil, 0.2f), outline, 2f);
                var tiers = new ShapePath[3];
                for (var t = 0; t < 3; t++)
                {
                    var top = y - ((40f + (t * 22f)) * s);
                    var half = (30f - (t * 7f)) * s;
                    tiers[t] = ShapePath.SmoothPolygon([new Vector2(x, top - (26f * s)), new Vector2(x + half, top + (14f * s)),
                        new Vector2(x - half, top + (14f * s))], 0.15f);
                }

                Union(c, tiers, outline, Paint.Linear(new Vector2(x - (30f * s), 0f), new Vector2(x + (30f * s), 0f), light, dark));
                break;
            }

            case 3:
            {
                // Ice spires: tall faceted shards.
                var shard = ShapePath.Polygon(new Vector2(x - (16f * s), y + 10f), new Vector2(x - (8f * s), y - (50f * s)),
                    new Vector2(x, y - (80f * s)), new Vector2(x + (10f * s), y - (46f * s)), new Vector2(x + (18f * s), y + 10f));
                c.Grow(shard, outline, 2f);
                c.Fill(shard, Paint.Linear(new Vector2(x - (16f * s), 0f), new Vector2(x + (18f * s), 0f), ArtPalette.White, theme.Middle));
                c.Stroke(ShapePath.Polyline(new Vector2(x, y - (78f * s)), new Vector2(x, y + 8f)), 1.5f,
                    ArtPalette.WithAlpha(ArtPalette.White, 0.8f));
                break;
            }

            case 5:
            {
                // Cratered moon rocks.
                var rock = ShapePath.Ellipse(x, y, 34f * s, 20f * s);
                c.Grow(rock, outline, 2f);
                c.Fill(rock, Paint.Linear(new Vector2(0f, y - (20f * s)), new Vector2(0f, y + (20f * s)), light, dark));
                c.Fill(ShapePath.Ellipse(x - (8f * s), y - (4f * s), 9f * s, 4f * s), ArtPalette.WithAlpha(dark, 0.8f));
                break;
            }

            default:
            {
                // Round blossom or leafy trees (Dawn green, PinkSnow pink).
                c.FillOutlined(ShapePath.Rect(x - (4f * s), y - (20f * s), 8f * s, 36f * s), ArtPalette.Darken(theme.Soil, 0.2f), outline, 2f);
                ShapePath[] crown =
                [
                    ShapePath.Circle(x, y - (44f * s), 24f * s), ShapePath.Circle(x - (18f * s), y - (30f * s), 17f * s),
                    ShapePath.Circle(x + (18f * s), y - (30f * s), 17f * s),
                ];
                Union(c, crown, outline, Paint.Linear(new Vector2(0f, y - (68f * s)), new Vector2(0f, y - (14f * s)), light, dark));
                c.Fill(ShapePath.Ellipse(x - (8f * s), y - (52f * s), 9f * s, 5f * s), ArtPalette.WithAlpha(ArtPalette.White, 0.35f));
                break;
            }
        }
    }
}
