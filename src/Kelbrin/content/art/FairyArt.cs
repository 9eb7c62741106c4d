using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The nine fairies and their shots under "Art/Play/…", in element order (fire, water, earth, forest, ice,
/// snow, wind, dark, light): "fairy_&lt;element&gt;" is an orb in the element's colour with a face, a tuft and two
/// pairs of glassy wings; "fairy_shot_&lt;element&gt;" is one comet shape, tinted the same way and flying right.
/// The shop shows the fairy drawings as they are.</summary>
internal static class FairyArt
{
    public const string Prefix = "Art/Play/fairy_";
    public const string ShotPrefix = "Art/Play/fairy_shot_";
    public const int Size = 96;
    public const int ShotWidth = 64;
    public const int ShotHeight = 40;
    public const float PixelsPerUnit = 120f;

    /// <summary>Element names in element order, as they appear in the paths.</summary>
    public static IReadOnlyList<string> Elements { get; } =
        ["fire", "water", "earth", "forest", "ice", "snow", "wind", "dark", "light"];

    private static readonly Color Wing = ArtPalette.Hex("#EAF6FF");

    public static string Path(int element) => Prefix + Elements[CheckElement(element)];

    public static string ShotPath(int element) => ShotPrefix + Elements[CheckElement(element)];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var e = 0; e < Elements.Count; e++)
        {
            var colour = TypeIconArt.Colour(e);
            registry.Add(Path(e), new SpriteRecipe("fairy_" + Elements[e], Size, Size, c => DrawFairy(c, colour),
                pixelsPerUnit: PixelsPerUnit));
            registry.Add(ShotPath(e), new SpriteRecipe("fairy_shot_" + Elements[e], ShotWidth, ShotHeight,
                c => DrawShot(c, colour), pixelsPerUnit: PixelsPerUnit));
        }
    }

    private static void DrawFairy(Canvas c, Color colour)
    {
        const float cx = 48f;
        const float cy = 54f;
        c.Fill(ShapePath.Circle(cx, cy, 44f), Paint.Radial(new Vector2(cx, cy), 44f,
            new GradientStop(0f, ArtPalette.WithAlpha(ArtPalette.Lighten(colour, 0.5f), 0.6f)),
            new GradientStop(1f, ArtPalette.WithAlpha(colour, 0f))));

        // Wings behind the body: a big upper and a small lower pair, mirrored.
        foreach (var side in new[] { -1f, 1f })
        {
            DrawWing(c, cx + (side * 18f), cy - 12f, 17f, 10f, side * -35f);
            DrawWing(c, cx + (side * 17f), cy + 6f, 11f, 7f, side * 25f);
        }

        var tuft = new ShapePath().MoveTo(cx - 8f, cy - 20f).QuadTo(cx - 6f, cy - 34f, cx + 6f, cy - 40f)
            .QuadTo(cx + 2f, cy - 30f, cx + 8f, cy - 20f).Close();
        StickerKit.Sticker(c, tuft, ArtPalette.Lighten(colour, 0.2f), cy - 40f, cy - 20f, ArtPalette.InnerLineWidth + 1f);

        var body = ShapePath.Circle(cx, cy, 23f);
        c.Grow(body, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(body, Paint.Radial(new Vector2(cx - 7f, cy - 8f), 30f, ArtPalette.Lighten(colour, 0.55f), ArtPalette.Darken(colour, 0.1f)));

        c.Fill(ShapePath.Ellipse(cx - 8f, cy + 1f, 3.2f, 4.4f), ArtPalette.Outline);
        c.Fill(ShapePath.Ellipse(cx + 8f, cy + 1f, 3.2f, 4.4f), ArtPalette.Outline);
        c.Fill(ShapePath.Circle(cx - 7f, cy - 1f, 1.3f), ArtPalette.White);
        c.Fill(ShapePath.Circle(cx + 9f, cy - 1f, 1.3f), ArtPalette.White);
        c.Fill(ShapePath.Ellipse(cx - 14f, cy + 8f, 4f, 2.5f), ArtPalette.Blush);
        c.Fill(ShapePath.Ellipse(cx + 14f, cy + 8f, 4f, 2.5f), ArtPalette.Blush);
        c.Stroke(new ShapePath().MoveTo(cx - 3f, cy + 9f).QuadTo(cx, cy + 12f, cx + 3f, cy + 9f), 1.6f, ArtPalette.Outline);
        StickerKit.Gloss(c, body, cx - 8f, cy - 12f, 9f, 5f, 0.55f);
    }

    private static void DrawWing(Canvas c, float x, float y, float rx, float ry, float degrees)
    {
        var wing = ShapePath.Ellipse(0f, 0f, rx, ry).Transformed(DinoArt.Place(x, y, degrees));
        c.Grow(wing, ArtPalette.WithAlpha(ArtPalette.Outline, 0.8f), ArtPalette.InnerLineWidth + 0.5f);
        c.Fill(wing, Paint.Linear(new Vector2(x, y - ry), new Vector2(x, y + ry), ArtPalette.WithAlpha(ArtPalette.White, 0.95f),
            ArtPalette.WithAlpha(Wing, 0.75f)));
    }

    // A round head with a tapering tail behind it and a white-hot core, pointing right.
    private static void DrawShot(Canvas c, Color colour)
    {
        const float hx = 44f;
        const float hy = ShotHeight / 2f;
        c.Fill(ShapePath.Circle(hx, hy, 18f), Paint.Radial(new Vector2(hx, hy), 18f, ArtPalette.WithAlpha(colour, 0.6f),
            ArtPalette.WithAlpha(colour, 0f)));
        var comet = new ShapePath().MoveTo(6f, hy).QuadTo(24f, hy - 10f, hx, hy - 11f)
            .CubicTo(hx + 15f, hy - 11f, hx + 15f, hy + 11f, hx, hy + 11f).QuadTo(24f, hy + 10f, 6f, hy).Close();
        c.Grow(comet, ArtPalette.Outline, ArtPalette.OutlineWidth - 1f);
        c.Fill(comet, Paint.Linear(new Vector2(6f, 0f), new Vector2(hx + 11f, 0f), ArtPalette.WithAlpha(colour, 0.5f),
            ArtPalette.Lighten(colour, 0.2f)));
        c.Fill(ShapePath.Circle(hx + 1f, hy, 6f), Paint.Radial(new Vector2(hx + 1f, hy), 6f, ArtPalette.White,
            ArtPalette.Lighten(colour, 0.6f)));
    }

    private static int CheckElement(int element) => element >= 0 && element < Elements.Count
        ? element
        : throw new ArgumentOutOfRangeException(nameof(element), element, "An element is 0 to 8.");
}
