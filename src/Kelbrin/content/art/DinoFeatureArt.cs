using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The line features of the dinosaur model (spikes, plates, horns, crest), which grow per stage, and the
/// aura ring of the last stage.</summary>
internal static class DinoFeatureArt
{
    // The body ellipse of DinoBody: features sit on its upper back.
    private const float BodyX = 96f;
    private const float BodyY = 128f;
    private const float BodyRx = 50f;
    private const float BodyRy = 40f;

    /// <summary>The feature's shapes, in model pixels, for the silhouette and the fill.</summary>
    public static IReadOnlyList<ShapePath> Shapes(DinoBody body) => body.Look.Feature switch
    {
        DinoFeature.BackSpikes => Spikes(body.Stage),
        DinoFeature.Plates => Plates(body.Stage),
        DinoFeature.Horns => Horns(body.Stage),
        DinoFeature.Crest => [Crest(body.Stage)],
        _ => [],
    };

    /// <summary>Fills the feature; its base lies under the body or head drawn after it.</summary>
    public static void DrawBehind(Canvas c, DinoBody body, float inner)
    {
        var accent = body.Look.Accent;
        var paint = Paint.Linear(new Vector2(0f, 20f), new Vector2(0f, 110f), ArtPalette.Lighten(accent, 0.25f), accent);
        foreach (var shape in Shapes(body))
        {
            c.FillOutlined(shape, paint, ArtPalette.Outline, inner);
        }

        if (body.Look.Feature == DinoFeature.Crest)
        {
            // Ribs across the fin, clipped to it, as on a sail.
            var (basePoint, tip) = CrestAxis(body.Stage);
            var across = new Vector2(-(tip - basePoint).normalized.y, (tip - basePoint).normalized.x) * 30f;
            c.Save();
            c.ClipTo(Crest(body.Stage));
            var rib = ArtPalette.WithAlpha(ArtPalette.Darken(accent, 0.35f), 0.55f);
            for (var i = 0; i < 2 + body.Stage; i++)
            {
                var q = Vector2.Lerp(basePoint, tip, 0.32f + (i * 0.5f / (2 + body.Stage)));
                c.Stroke(ShapePath.Polyline(q - across, q + across), inner, rib);
            }

            c.Restore();
        }
    }

    /// <summary>A soft glowing ring behind the dinosaur with a few sparkles: the mark of a fully evolved line.</summary>
    public static void DrawAura(Canvas c, DinoLook look)
    {
        var glow = ArtPalette.Lighten(look.Accent, 0.35f);
        c.Save();
        c.Translate(110f, 106f);
        c.Scale(1f, 0.78f);
        c.Fill(ShapePath.Circle(0f, 0f, 108f), Paint.Radial(Vector2.zero, 108f,
            new GradientStop(0f, ArtPalette.WithAlpha(glow, 0f)),
            new GradientStop(0.62f, ArtPalette.WithAlpha(glow, 0.05f)),
            new GradientStop(0.84f, ArtPalette.WithAlpha(glow, 0.55f)),
            new GradientStop(1f, ArtPalette.WithAlpha(glow, 0f))));
        c.Fill(ShapePath.Circle(0f, 0f, 92.2f).AddCircle(0f, 0f, 89.8f),
            ArtPalette.WithAlpha(ArtPalette.Lighten(glow, 0.5f), 0.9f), FillRule.EvenOdd);
        c.Restore();

        Sparkle(c, 20f, 62f, 9f, glow);
        Sparkle(c, 204f, 44f, 11f, glow);
        Sparkle(c, 214f, 140f, 7f, glow);
        Sparkle(c, 30f, 160f, 6f, glow);
    }

    private static void Sparkle(Canvas c, float x, float y, float r, Color colour)
    {
        var k = r * 0.22f;
        var star = new ShapePath()
            .MoveTo(x, y - r).QuadTo(x + k, y - k, x + r, y).QuadTo(x + k, y + k, x, y + r)
            .QuadTo(x - k, y + k, x - r, y).QuadTo(x - k, y - k, x, y - r).Close();
        c.Fill(star, ArtPalette.Lighten(colour, 0.6f));
    }

    private static List<ShapePath> Spikes(int stage)
    {
        var count = 3 + stage;
        var height = 15f + (stage * 4f);
        var halfBase = 8f + stage;
        var result = new List<ShapePath>();
        for (var i = 0; i < count; i++)
        {
            var angle = Lerp(196f, 276f, (float)i / (count - 1));

            // Spikes near the neck and tail are smaller, so the row swells over the middle of the back.
            var swell = 0.75f + (0.25f * MathF.Sin(MathF.PI * (i + 0.5f) / count));
            result.Add(Cone(angle, height * swell, halfBase * swell, 0.25f));
        }

        return result;
    }

    private static List<ShapePath> Plates(int stage)
    {
        var count = 3 + stage;
        var result = new List<ShapePath>();
        for (var i = 0; i < count; i++)
        {
            var angle = Lerp(200f, 278f, (float)i / (count - 1));
            var tall = i % 2 == 0 ? 1f : 0.78f;
            var (p, n, t) = OnBack(angle);
            var h = (20f + (stage * 5f)) * tall;
            var w = (10f + (stage * 1.5f)) * tall;
            var b = p - (n * 5f);
            var tip = p + (n * h) - (t * (h * 0.15f));
            var left = b - (t * w);
            var right = b + (t * w);

            // A leaf: both sides bulge out past the base and meet at a rounded point.
            var plate = new ShapePath()
                .MoveTo(left)
                .CubicTo(left + (n * (h * 0.55f)) - (t * (w * 0.45f)), tip - (t * (w * 0.9f)), tip)
                .CubicTo(tip + (t * (w * 0.9f)), right + (n * (h * 0.55f)) + (t * (w * 0.45f)), right)
                .Close();
            result.Add(plate);
        }

        return result;
    }

    private static List<ShapePath> Horns(int stage)
    {
        var size = 1f + (stage * 0.45f);
        var result = new List<ShapePath>
        {
            Horn(new Vector2(197f, 70f), new Vector2(0.2f, -1f), 17f * size, 7.5f + stage, 0.55f),
            Horn(new Vector2(160f, 38f), new Vector2(0.1f, -1f), 12f * size, 5.5f + stage, 0.35f),
        };
        if (stage >= 1)
        {
            result.Add(Horn(new Vector2(140f, 40f), new Vector2(-0.35f, -1f), 10f * size, 5f + stage, 0.25f));
        }

        return result;
    }

    private static (Vector2 Base, Vector2 Tip) CrestAxis(int stage)
    {
        var reach = 1f + (stage * 0.35f);
        return (new Vector2(140f, 46f), new Vector2(146f - (44f * reach), 30f - (13f * reach)));
    }

    private static ShapePath Crest(int stage)
    {
        var tip = CrestAxis(stage).Tip;
        return new ShapePath()
            .MoveTo(162f, 40f)
            .CubicTo(150f, 26f, tip.x + 24f, tip.y - 4f, tip.x, tip.y)
            .QuadTo(tip.x - 8f, tip.y + 3f, tip.x - 2f, tip.y + 11f)
            .CubicTo(tip.x + 16f, tip.y + 22f, 110f, 46f, 120f, 64f)
            .Close();
    }

    // A point on the body's upper outline, with its outward normal and the tangent pointing towards the head.
    private static (Vector2 Point, Vector2 Normal, Vector2 Tangent) OnBack(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        var p = new Vector2(BodyX + (BodyRx * MathF.Cos(a)), BodyY + (BodyRy * MathF.Sin(a)));
        var n = new Vector2(MathF.Cos(a) / BodyRx, MathF.Sin(a) / BodyRy).normalized;
        return (p, n, new Vector2(-n.y, n.x));
    }

    // A cone standing on the back with a rounded tip, leaning back by `lean` of its height.
    private static ShapePath Cone(float degrees, float height, float halfBase, float lean)
    {
        var (p, n, t) = OnBack(degrees);
        return DinoShapes.Cone(p, n, t, height, halfBase, lean);
    }

    private static ShapePath Horn(Vector2 basePoint, Vector2 direction, float length, float halfBase, float curl) =>
        DinoShapes.Horn(basePoint, direction, length, halfBase, curl);

    private static float Lerp(float a, float b, float t) => DinoShapes.Lerp(a, b, t);
}
