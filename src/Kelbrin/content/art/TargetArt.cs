using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>A training target: an irregular boulder from a seed, with a lighter top face, cracks, a faded
/// chalk target on its front and a shadow. Bigger sizes are bigger, darker stones, unless a stone colour is given.</summary>
internal static class TargetArt
{
    public static SpriteRecipe Recipe(string name, int seed, float size, Color? tint = null, int cracks = 3)
    {
        if (!float.IsFinite(size) || size <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A stone size must be positive.");
        }

        var width = (int)MathF.Ceiling(180f * size);
        var height = (int)MathF.Ceiling(156f * size);
        return new SpriteRecipe(name, width, height, c => Draw(c, seed, size, tint, cracks));
    }

    /// <summary>Draws the stone in a 180 × 156 cell scaled by <paramref name="size"/>; <paramref name="tint"/> replaces
    /// the grey that darkens with size, and <paramref name="cracks"/> says how many cracks run in from the edge.</summary>
    public static void Draw(Canvas c, int seed, float size, Color? tint = null, int cracks = 3)
    {
        var rng = new Pcg32((uint)seed);
        c.Save();
        c.Scale(size);
        var line = ArtPalette.OutlineWidth / size;

        const float cx = 90f;
        const float cy = 84f;
        // Corners round an ellipse with jittered radius and angle; the bottom is flattened so the stone sits.
        var corners = new List<Vector2>();
        var count = 8 + (int)(rng.NextFloat() * 3f);
        for (var i = 0; i < count; i++)
        {
            var a = (i + rng.Range(-0.25f, 0.25f)) * (2f * MathF.PI / count);
            var r = rng.Range(0.84f, 1f);
            var y = cy + (MathF.Sin(a) * 54f * r);
            corners.Add(new Vector2(cx + (MathF.Cos(a) * 76f * r), MathF.Min(y, 136f)));
        }

        // The shadow sits under the lowest edge of the rounded outline, so the stone rests on the ground.
        var ground = (corners.Max(p => p.y) * 0.8f) + (cy * 0.2f);
        c.Fill(ShapePath.Ellipse(cx, ground, 74f, 10f), Paint.Radial(new Vector2(cx, ground), 74f,
            new GradientStop(0f, ArtPalette.Shadow), new GradientStop(0.5f, ArtPalette.Shadow),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Shadow, 0f))));

        var stone = ShapePath.SmoothPolygon(corners, 0.45f);
        var colour = tint ?? ArtPalette.Mix(ArtPalette.Stone, ArtPalette.StoneDark, MathF.Min(1f, (size - 1f) * 1.5f));
        c.Grow(stone, ArtPalette.Outline, line);
        c.Fill(stone, Paint.Linear(new Vector2(0f, 30f), new Vector2(0f, 138f), ArtPalette.Lighten(colour, 0.25f),
            ArtPalette.Darken(colour, 0.2f)));

        c.Save();
        c.ClipTo(stone);
        DrawTopFace(c, colour);
        DrawChalkTarget(c, cx + 6f, cy + 10f);
        DrawCracks(c, ref rng, corners, colour, cracks);
        c.Restore();

        c.Fill(ShapePath.Ellipse(0f, 0f, 16f, 6f).Transformed(DinoArt.Place(cx - 34f, cy - 36f, -18f)), ArtPalette.Highlight);
        c.Restore();
    }

    private static void DrawTopFace(Canvas c, Color tint)
    {
        var face = ShapePath.SmoothPolygon(
            [new Vector2(30f, 58f), new Vector2(70f, 32f), new Vector2(128f, 30f), new Vector2(166f, 52f),
                new Vector2(120f, 66f), new Vector2(60f, 68f)], 0.6f);
        c.Fill(face, Paint.Linear(new Vector2(0f, 30f), new Vector2(0f, 68f), ArtPalette.Lighten(tint, 0.55f),
            ArtPalette.WithAlpha(ArtPalette.Lighten(tint, 0.3f), 0.6f)));
        c.Stroke(new ShapePath().MoveTo(30f, 58f).QuadTo(60f, 70f, 120f, 66f).LineTo(166f, 52f), 1.6f,
            ArtPalette.WithAlpha(ArtPalette.Darken(tint, 0.3f), 0.45f));
    }

    private static void DrawChalkTarget(Canvas c, float x, float y)
    {
        var chalk = ArtPalette.WithAlpha(ArtPalette.Hex("#F05A4F"), 0.8f);
        var pale = ArtPalette.WithAlpha(ArtPalette.White, 0.7f);
        c.Fill(ShapePath.Ellipse(x, y, 32f, 27f), chalk);
        c.Fill(ShapePath.Ellipse(x, y, 23f, 19f), pale);
        c.Fill(ShapePath.Ellipse(x, y, 14f, 11.5f), chalk);
        c.Fill(ShapePath.Ellipse(x, y, 5.5f, 4.5f), pale);
    }

    // Cracks run in from the edge in short jagged steps; each gets a light lip below it, as if cut into the stone.
    private static void DrawCracks(Canvas c, ref Pcg32 rng, List<Vector2> corners, Color tint, int cracks)
    {
        var dark = ArtPalette.Darken(tint, 0.55f);
        var lip = ArtPalette.WithAlpha(ArtPalette.Lighten(tint, 0.5f), 0.7f);
        for (var k = 0; k < cracks; k++)
        {
            var start = corners[(int)(rng.NextFloat() * corners.Count)];
            var towards = (new Vector2(90f, 84f) - start).normalized;
            var p = start;
            var points = new List<Vector2> { p };
            var steps = 3 + (int)(rng.NextFloat() * 2f);
            for (var i = 0; i < steps; i++)
            {
                var side = new Vector2(-towards.y, towards.x) * rng.Range(-7f, 7f);
                p += (towards * rng.Range(9f, 15f)) + side;
                points.Add(p);
            }

            var crack = ShapePath.Polyline([.. points]);
            c.Save();
            c.Translate(0.8f, 1.6f);
            c.Stroke(crack, 1.6f, lip);
            c.Restore();
            c.Stroke(crack, 2.4f, dark);
        }
    }
}
