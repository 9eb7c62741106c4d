/*
 * Binds the effect paths to recipes that draw on demand. Register adds a recipe with a cell size
 * and a drawing callback for each path, and the callbacks build their outlines with FourPointStar
 * and Burst or from the puffs in s_clouds. The draw methods use fixed coordinates inside their
 * cell, with 32, 48 and 24 as the centres of the 64, 96 and 48 cells, so a cell size and its
 * drawing have to change together.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The effect looks of the feedback layer, under "Art/Effects/…": a hit spark (a soft four-point twinkle),
/// the critical pop (a red-orange burst with a white core), a round glow dot for bursts, and three cloud shapes of
/// overlapping puffs. Same sticker style as the rest: plum outline on the solid shapes, glows left soft.</summary>
internal static class EffectArt
{
    public const string Spark = "Art/Effects/spark";
    public const string CritBurst = "Art/Effects/crit_burst";
    public const string Glow = "Art/Effects/glow";

    /// <summary>Cloud shapes: "Art/Effects/cloud_0" … "cloud_2".</summary>
    public const string CloudPrefix = "Art/Effects/cloud_";

    /// <summary>
    /// Must not exceed the number of entries in s_clouds, because Register uses it to index that
    /// table.
    /// </summary>
    public const int CloudCount = 3;

    private static readonly Color SparkGold = ArtPalette.Hex("#FFE27A");
    private static readonly Color CritRed = ArtPalette.Hex("#FF5A3C");
    private static readonly Color CritOrange = ArtPalette.Hex("#FFB23C");
    private static readonly Color CloudShade = ArtPalette.Hex("#DCE8F5");

    /// <summary>Puffs of each cloud shape: centre x, centre y and radius, in a 192 × 112 cell.</summary>
    private static readonly (float X, float Y, float R)[][] s_clouds =
    [
        [(52f, 70f, 30f), (92f, 52f, 38f), (138f, 66f, 30f)],
        [(44f, 72f, 24f), (78f, 56f, 32f), (118f, 50f, 36f), (154f, 70f, 24f)],
        [(64f, 66f, 34f), (116f, 58f, 40f)],
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Spark, new SpriteRecipe("spark", 64, 64, DrawSpark));
        registry.Add(CritBurst, new SpriteRecipe("crit_burst", 96, 96, DrawCritBurst));
        registry.Add(Glow, new SpriteRecipe("glow", 48, 48, DrawGlow));
        for (var i = 0; i < CloudCount; i++)
        {
            // The callback needs its own copy: a for loop has one shared i, which would be 3 by
            // the time a later call read it, past the end of s_clouds.
            var shape = i;
            var name = "cloud_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            registry.Add(CloudPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new SpriteRecipe(name, 192, 112, c => DrawCloud(c, s_clouds[shape])));
        }
    }

    private static void DrawSpark(Canvas c)
    {
        const float cx = 32f;
        const float cy = 32f;
        // The halo fades to nothing at radius 20, so the star's points, 30 long, stand out beyond
        // it.
        c.Fill(ShapePath.Circle(cx, cy, 20f), Paint.Radial(new Vector2(cx, cy), 20f, ArtPalette.WithAlpha(SparkGold, 0.55f),
            ArtPalette.WithAlpha(SparkGold, 0f)));
        var star = FourPointStar(cx, cy, 30f, 7f);
        c.Fill(star, Paint.Radial(new Vector2(cx, cy), 30f, ArtPalette.White, SparkGold));
    }

    private static void DrawCritBurst(Canvas c)
    {
        const float cx = 48f;
        const float cy = 48f;
        var burst = Burst(cx, cy, 44f, 26f, 8);
        // The outline goes down first and the fill covers its inner part, leaving just the rim.
        c.Grow(burst, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(burst, Paint.Radial(new Vector2(cx, cy), 44f, CritOrange, CritRed));
        // The core's outer radius equals the notch radius of the burst, 26, so the white shape
        // never reaches past the orange one.
        var core = Burst(cx, cy, 26f, 15f, 8);
        c.Fill(core, Paint.Radial(new Vector2(cx, cy), 26f, ArtPalette.White, ArtPalette.GoldLight));
    }

    private static void DrawGlow(Canvas c) =>
        c.Fill(ShapePath.Circle(24f, 24f, 22f), Paint.Radial(new Vector2(24f, 24f), 22f, ArtPalette.White,
            ArtPalette.WithAlpha(ArtPalette.White, 0f)));

    private static void DrawCloud(Canvas c, (float X, float Y, float R)[] puffs)
    {
        var shape = new ShapePath();
        foreach (var (x, y, r) in puffs)
        {
            shape.AddCircle(x, y, r);
        }

        // A flat base ties the puffs together.
        var first = puffs[0];
        var last = puffs[^1];
        // The rectangle runs from the first centre to the last, so puffs must be listed from left
        // to right or its width turns negative. Its bottom matches that of the first puff: for
        // cloud 0 it spans x 52 to 138 and y 66 to 100.
        shape.AddRoundedRect(first.X, first.Y - 4f, last.X - first.X, first.R + 4f, first.R * 0.6f);

        // The shadow is the same outline moved 5 units down; Restore takes the shift back before
        // the cloud itself is drawn.
        c.Save();
        c.Translate(0f, 5f);
        c.Fill(shape, ArtPalette.WithAlpha(ArtPalette.Shadow, 0.18f));
        c.Restore();
        // The soft line goes round the whole cloud, not round each puff.
        c.Grow(shape, ArtPalette.WithAlpha(ArtPalette.Outline, 0.22f), 2f);
        c.Fill(shape, Paint.Linear(new Vector2(0f, 10f), new Vector2(0f, 104f), ArtPalette.White, CloudShade));
    }

    private static ShapePath FourPointStar(float cx, float cy, float outer, float inner)
    {
        var corners = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = (-90f + (i * 45f)) * (MathF.PI / 180f);
            // Even corners are the points, at top, right, bottom and left; odd ones are the
            // notches on the diagonals.
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return ShapePath.SmoothPolygon(corners, 0.2f);
    }

    private static ShapePath Burst(float cx, float cy, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Points and notches alternate, starting at the top. With 8 points there are 16
            // corners, 22.5 degrees apart.
            var a = (-90f + (i * 180f / points)) * (MathF.PI / 180f);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return ShapePath.SmoothPolygon(corners, 0.15f);
    }
}
