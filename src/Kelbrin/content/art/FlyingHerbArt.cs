/*
 * Registers two pictures of equal size, the herb and its ring, and paints both through the same
 * DrawRing. Because the ring has the same centre and radius in each, the separate ring image lies
 * exactly over the one in the herb picture when both are shown at the same place and scale.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The flying herb under "Art/Play/…": the herb leaf inside a glowing ring ("flying_herb"), and the ring
/// alone ("flying_herb_ring") for the fill image that counts the presses round it.</summary>
internal static class FlyingHerbArt
{
    public const string Herb = "Art/Play/flying_herb";
    public const string Ring = "Art/Play/flying_herb_ring";
    public const int Size = 128;

    private const float Centre = Size / 2f;
    private const float RingRadius = 54f;
    private const float RingWidth = 9f;

    private static readonly Color GlowGreen = ArtPalette.Hex("#C8FF8A");
    private static readonly Color RingGreen = ArtPalette.Hex("#8BE05A");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Herb, new SpriteRecipe("flying_herb", Size, Size, DrawHerb));
        registry.Add(Ring, new SpriteRecipe("flying_herb_ring", Size, Size, DrawRing));
    }

    private static void DrawHerb(Canvas c)
    {
        c.Fill(ShapePath.Circle(Centre, Centre, RingRadius + 8f), Paint.Radial(new Vector2(Centre, Centre), RingRadius + 8f,
            new GradientStop(0f, ArtPalette.WithAlpha(ArtPalette.White, 0.85f)), new GradientStop(0.55f, ArtPalette.WithAlpha(GlowGreen, 0.55f)),
            new GradientStop(1f, ArtPalette.WithAlpha(GlowGreen, 0f))));
        DrawRing(c);
        // Transforms apply to the icon in reverse order of the calls: its middle moves to the
        // origin, it shrinks to 0.86, then it lands on the canvas centre. Scaling without the
        // inner shift would push it off centre.
        c.Save();
        c.Translate(Centre, Centre);
        c.Scale(0.86f);
        c.Translate(-CurrencyIconArt.Size / 2f, -CurrencyIconArt.Size / 2f);
        PickupArt.Icon("herb")(c);
        c.Restore();
    }

    private static void DrawRing(Canvas c)
    {
        var ring = ShapePath.Circle(Centre, Centre, RingRadius);
        // The wider dark stroke goes first, so that OutlineWidth - 1 px of it shows on either side
        // of the green ring.
        c.Stroke(ring, RingWidth + (2f * ArtPalette.OutlineWidth) - 2f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.55f));
        c.Stroke(ring, RingWidth, Paint.Linear(new Vector2(0f, Centre - RingRadius), new Vector2(0f, Centre + RingRadius),
            ArtPalette.Lighten(RingGreen, 0.5f), RingGreen));
        c.Stroke(new ShapePath().MoveTo(Centre - 44f, Centre - 22f).QuadTo(Centre - 36f, Centre - 42f, Centre - 16f, Centre - 50f), 2.5f,
            ArtPalette.WithAlpha(ArtPalette.White, 0.8f));
    }
}
