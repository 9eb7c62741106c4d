using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The card frames of the card screen, one per rarity (normal, rare, epic, legend, god): a dark rounded face
/// with a border in the rarity's colour, so a card's rarity reads at a glance and white counts keep their contrast.
/// Drawn to be sliced.</summary>
internal static class CardFrameArt
{
    public const int Size = 96;
    public const int RarityCount = 5;

    /// <summary>Border colours by rarity: stone, sky, violet, gold, rose.</summary>
    public static readonly Color[] RarityColors =
    [
        new(0.72f, 0.72f, 0.7f, 1f), new(0.33f, 0.68f, 0.98f, 1f), new(0.7f, 0.42f, 0.98f, 1f),
        new(1f, 0.78f, 0.24f, 1f), new(1f, 0.4f, 0.55f, 1f),
    ];

    private const float Inset = 4f;
    private const float Radius = 14f;

    public static string PathOf(int rarity) => "Art/Cards/frame_" + rarity.ToString(CultureInfo.InvariantCulture);

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var r = 0; r < RarityCount; r++)
        {
            var colour = RarityColors[r];
            registry.Add(PathOf(r), new SpriteRecipe("card_frame_" + r.ToString(CultureInfo.InvariantCulture), Size, Size,
                c => Draw(c, colour)));
        }
    }

    private static void Draw(Canvas c, Color rarity)
    {
        var face = ShapePath.RoundedRect(Inset, Inset, Size - (2f * Inset), Size - (2f * Inset), Radius);
        c.Grow(face, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(face, Paint.Linear(new Vector2(0f, Inset), new Vector2(0f, Size - Inset),
            new Color(0.27f, 0.22f, 0.33f, 1f), new Color(0.14f, 0.11f, 0.18f, 1f)));
        c.Stroke(ShapePath.RoundedRect(Inset + 3f, Inset + 3f, Size - (2f * Inset) - 6f, Size - (2f * Inset) - 6f, Radius - 3f),
            4f, rarity);
    }
}
