using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The roster's surfaces under "Art/UI/…": the box of one slot (a sunken cream tile the dinosaur's picture
/// sits in) and the gold frame laid over the selected box. Both nine-slice with <see cref="Border"/> pixels.</summary>
internal static class RosterArt
{
    public const string Box = "Art/UI/roster_box";
    public const string Selected = "Art/UI/roster_selected";

    public const int Size = 96;
    public const int Border = 26;

    private const float Radius = 20f;

    private static readonly Color Tile = ArtPalette.Hex("#F3E2C0");
    private static readonly Color TileDeep = ArtPalette.Hex("#E2C795");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Box, new SpriteRecipe("roster_box", Size, Size, DrawBox) { Border = SpriteBorder.All(Border) });
        registry.Add(Selected, new SpriteRecipe("roster_selected", Size, Size, DrawSelected) { Border = SpriteBorder.All(Border) });
    }

    private static void DrawBox(Canvas c)
    {
        const float inset = 4f;
        const float size = Size - (2f * inset);
        var body = ShapePath.RoundedRect(inset, inset, size, size, Radius);
        c.Grow(body, ArtPalette.Outline, ArtPalette.OutlineWidth * 0.7f);

        // Darker at the top edge: the tile reads as a hollow the picture rests in.
        c.Fill(body, Paint.Linear(new Vector2(0f, inset), new Vector2(0f, Border), TileDeep, Tile));
        var rim = ShapePath.RoundedRect(inset + 4f, inset + 6f, size - 8f, size - 10f, Radius - 4f);
        c.Save();
        c.ClipTo(body);
        c.Stroke(rim, 2.5f, ArtPalette.WithAlpha(ArtPalette.White, 0.7f));
        c.Restore();
    }

    private static void DrawSelected(Canvas c)
    {
        const float inset = 3f;
        const float size = Size - (2f * inset);
        var ring = ShapePath.RoundedRect(inset, inset, size, size, Radius);
        c.Stroke(ring, 7f, ArtPalette.Outline);
        c.Stroke(ring, 4.5f, ArtPalette.Gold);
        var shine = ShapePath.RoundedRect(inset + 3f, inset + 3f, size - 6f, size - 6f, Radius - 3f);
        c.Stroke(shine, 1.5f, ArtPalette.GoldLight);
    }
}
