using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The gauge pair: a dark rounded track and the fill that is stretched across it, glossy on top.</summary>
internal static class GaugeArt
{
    public const int BackWidth = 224;
    public const int BackHeight = 36;
    public const int FillWidth = 212;
    public const int FillHeight = 24;

    /// <summary>The white fill, coloured by its image's tint (the gift-egg bar's grey-to-gold).</summary>
    public const string WhiteFill = "Art/UI/gauge_fill_white";

    public static SpriteRecipe BackRecipe(string name) => new(name, BackWidth, BackHeight, DrawBack);

    public static SpriteRecipe FillRecipe(string name) => FillRecipe(name, ArtPalette.GaugeFill);

    /// <summary>A fill of <paramref name="colour"/>; a white one takes its colour from the image's tint.</summary>
    public static SpriteRecipe FillRecipe(string name, Color colour) => new(name, FillWidth, FillHeight, c => DrawFill(c, colour));

    public static void DrawBack(Canvas c)
    {
        var track = ShapePath.RoundedRect(4f, 4f, BackWidth - 8f, BackHeight - 8f, (BackHeight - 8f) / 2f);
        c.Grow(track, ArtPalette.Outline, 2.5f);
        c.Fill(track, ArtPalette.GaugeBack);

        // The inner shadow along the top edge makes the track read as a groove.
        c.Save();
        c.ClipTo(track);
        c.Fill(ShapePath.RoundedRect(4f, 4f, BackWidth - 8f, 9f, 4f),
            ArtPalette.WithAlpha(ArtPalette.Darken(ArtPalette.GaugeBack, 0.6f), 0.7f));
        c.Restore();
    }

    public static void DrawFill(Canvas c, Color colour)
    {
        var bar = ShapePath.RoundedRect(1.5f, 1.5f, FillWidth - 3f, FillHeight - 3f, (FillHeight - 3f) / 2f);
        c.Fill(bar, Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, FillHeight), ArtPalette.Lighten(colour, 0.3f),
            ArtPalette.Darken(colour, 0.15f)));
        c.Save();
        c.ClipTo(bar);
        c.Fill(ShapePath.RoundedRect(6f, 3f, FillWidth - 12f, 6f, 3f), ArtPalette.WithAlpha(ArtPalette.White, 0.45f));
        c.Restore();
    }
}
