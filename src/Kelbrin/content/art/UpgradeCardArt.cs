using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The shop's upgrade pictures that the play field has none of: the pearl, under "Art/Shop/jewel_pearl",
/// drawn at the size and in the manner of the jewel ornaments (a glossy sphere in its shell).</summary>
internal static class UpgradeCardArt
{
    public const string Pearl = "Art/Shop/jewel_pearl";

    private const int Size = JewelArt.Size;
    private const float Cx = Size / 2f;

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Pearl, new SpriteRecipe("jewel_pearl", Size, Size, DrawPearl));
    }

    private static void DrawPearl(Canvas c)
    {
        StickerKit.Shadow(c, Cx, 88f, 30f, 4f);

        // The open shell behind and below the pearl: a fan with ridges.
        var shell = new ShapePath().MoveTo(Cx - 40f, 62f).QuadTo(Cx, 96f, Cx + 40f, 62f).QuadTo(Cx, 70f, Cx - 40f, 62f).Close();
        StickerKit.Sticker(c, shell, ArtPalette.Hex("#F2B8C6"), 62f, 84f, ArtPalette.InnerLineWidth + 1f);
        var ridges = new ShapePath();
        for (var i = -3; i <= 3; i++)
        {
            ridges.MoveTo(Cx, 84f).LineTo(Cx + (i * 11f), 66f + (Math.Abs(i) * 0.6f));
        }

        c.Stroke(ridges, ArtPalette.InnerLineWidth - 0.4f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.35f));

        var pearl = ShapePath.Circle(Cx, 44f, 27f);
        c.Grow(pearl, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(pearl, Paint.Radial(new Vector2(Cx - 9f, 35f), 34f,
            new GradientStop(0f, ArtPalette.White), new GradientStop(0.6f, ArtPalette.Hex("#F3EEF6")),
            new GradientStop(1f, ArtPalette.Hex("#C9BED8"))));
        StickerKit.Gloss(c, pearl, Cx - 9f, 33f, 9f, 6f, 0.8f);
        c.Fill(ShapePath.SmoothPolygon(StickerKit.Radial(Cx + 13f, 30f, 6f, 2f, 4), 0.2f), ArtPalette.White);
    }
}
