using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The nest screen's pictures under "Art/Nest/…": the woven nest the five eggs sit in, the straw hollow of
/// one spot, the hatch bar's fill (near white, so its colour tints it) and the sunburst frame of the hatch
/// cut-scene. Same sticker style as the icons: plum outline, shaded fills, a white gloss.</summary>
internal static class NestArt
{
    public const string Nest = "Art/Nest/nest";
    public const string SpotRing = "Art/Nest/spot_ring";
    public const string BarFill = "Art/Nest/bar_fill";
    public const string Frame = "Art/Nest/frame";

    public const int NestWidth = 640;
    public const int NestHeight = 420;

    private static readonly Color Twig = ArtPalette.Hex("#C98A4E");
    private static readonly Color Straw = ArtPalette.Hex("#F2D28C");
    private static readonly Color Hollow = ArtPalette.Hex("#8A5A34");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Nest, new SpriteRecipe("nest", NestWidth, NestHeight, DrawNest));
        registry.Add(SpotRing, new SpriteRecipe("spot_ring", 180, 84, DrawSpotRing));
        registry.Add(BarFill, new SpriteRecipe("bar_fill", GaugeArt.FillWidth, GaugeArt.FillHeight,
            c => GaugeArt.DrawFill(c, ArtPalette.White)));
        registry.Add(Frame, new SpriteRecipe("frame", 512, 512, DrawFrame));
    }

    /// <summary>A wide woven bowl seen from a little above: the dark hollow, the rim of twigs around it, and loose
    /// twigs sticking out.</summary>
    private static void DrawNest(Canvas c)
    {
        StickerKit.Shadow(c, NestWidth / 2f, NestHeight - 30f, 290f, 26f);
        var bowl = ShapePath.Ellipse(NestWidth / 2f, 236f, 300f, 168f);
        StickerKit.Sticker(c, bowl, Twig, 68f, 404f);

        c.Save();
        c.ClipTo(bowl);
        for (var i = 0; i < 9; i++)
        {
            var y = 110f + (i * 34f);
            var lift = i % 2 == 0 ? 14f : -10f;
            c.Stroke(new ShapePath().MoveTo(0f, y + 18f).QuadTo(NestWidth / 2f, y - 30f + lift, NestWidth, y + 18f), 5f,
                ArtPalette.WithAlpha(ArtPalette.Darken(Twig, 0.4f), 0.7f));
            c.Stroke(new ShapePath().MoveTo(0f, y + 26f).QuadTo(NestWidth / 2f, y - 20f - lift, NestWidth, y + 28f), 3f,
                ArtPalette.WithAlpha(ArtPalette.Lighten(Twig, 0.45f), 0.6f));
        }

        c.Restore();

        // The hollow the eggs sit in, lined with straw.
        var hollow = ShapePath.Ellipse(NestWidth / 2f, 206f, 250f, 118f);
        c.Grow(hollow, ArtPalette.WithAlpha(ArtPalette.Outline, 0.8f), 3f);
        c.Fill(hollow, Paint.Radial(new Vector2(NestWidth / 2f, 226f), 250f,
            new GradientStop(0f, ArtPalette.Darken(Hollow, 0.25f)), new GradientStop(1f, Hollow)));
        c.Save();
        c.ClipTo(hollow);
        for (var i = 0; i < 14; i++)
        {
            var x = 90f + (i * 33f);
            c.Stroke(new ShapePath().MoveTo(x, 300f).QuadTo(x + 18f, 250f, x + 6f, 200f + ((i % 3) * 12f)), 3f,
                ArtPalette.WithAlpha(Straw, 0.35f));
        }

        c.Restore();

        foreach (var (x0, y0, x1, y1) in new[] { (28f, 200f, -4f, 170f), (612f, 210f, 640f, 176f), (120f, 380f, 90f, 412f), (520f, 384f, 556f, 414f) })
        {
            var twig = new ShapePath().MoveTo(x0, y0).LineTo(x1, y1);
            c.Stroke(twig, 9f, ArtPalette.Outline);
            c.Stroke(twig, 5f, ArtPalette.Lighten(Twig, 0.15f));
        }

        StickerKit.Shine(c, 90f, 150f, 180f, 100f, 300f, 86f, 5f);
    }

    /// <summary>One spot's straw hollow, a flat oval an egg stands in.</summary>
    private static void DrawSpotRing(Canvas c)
    {
        var ring = ShapePath.Ellipse(90f, 42f, 82f, 34f);
        StickerKit.Sticker(c, ring, Straw, 8f, 76f, 3f);
        var inner = ShapePath.Ellipse(90f, 44f, 60f, 22f);
        c.Fill(inner, Paint.Radial(new Vector2(90f, 48f), 60f, new GradientStop(0f, ArtPalette.Darken(Hollow, 0.2f)),
            new GradientStop(1f, ArtPalette.Darken(Straw, 0.35f))));
        StickerKit.Shine(c, 30f, 30f, 60f, 14f, 100f, 12f, 3f);
    }

    /// <summary>Gold rays round a soft glow, the backdrop of a hatching egg.</summary>
    private static void DrawFrame(Canvas c)
    {
        const float centre = 256f;
        c.Fill(ShapePath.Circle(centre, centre, 250f), Paint.Radial(new Vector2(centre, centre), 250f,
            new GradientStop(0f, ArtPalette.WithAlpha(ArtPalette.GoldLight, 0.95f)),
            new GradientStop(0.55f, ArtPalette.WithAlpha(ArtPalette.Gold, 0.45f)),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Gold, 0f))));
        const int rays = 16;
        for (var i = 0; i < rays; i++)
        {
            var a = i * (MathF.PI * 2f / rays);
            var half = MathF.PI / rays * 0.45f;
            var ray = ShapePath.Polygon(
                new Vector2(centre + (60f * MathF.Cos(a - half)), centre + (60f * MathF.Sin(a - half))),
                new Vector2(centre + (244f * MathF.Cos(a - (half * 0.5f))), centre + (244f * MathF.Sin(a - (half * 0.5f)))),
                new Vector2(centre + (244f * MathF.Cos(a + (half * 0.5f))), centre + (244f * MathF.Sin(a + (half * 0.5f)))),
                new Vector2(centre + (60f * MathF.Cos(a + half)), centre + (60f * MathF.Sin(a + half))));
            c.Fill(ray, Paint.Radial(new Vector2(centre, centre), 244f, new GradientStop(0f, ArtPalette.WithAlpha(ArtPalette.White, 0.9f)),
                new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.GoldLight, 0f))));
        }
    }
}
