/*
 * Draws two fixed 384 × 216 picture cards and registers a recipe for each. Both drawings follow
 * the same path: outline and background on the shape from `Card`, then the scene clipped to that
 * shape, then a shine after the clip is lifted. The scenes are built from small helpers that take
 * an anchor point and a size, and later shapes cover earlier ones. Every `Save` is paired with a
 * `Restore`, so no clip or mirror leaks into later drawing.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The two promotion cards of the cross-promotion pop-up, "Art/Promo/glarrow" (a sky ship among floating
/// islands) and "Art/Promo/drennick" (a mushroom village at dusk), drawn as stickers in the game's plum outline.</summary>
internal static class PromoArt
{
    public const string Glarrow = "Art/Promo/glarrow";
    public const string Drennick = "Art/Promo/drennick";
    /// <summary>
    /// The card shape, the backgrounds and the hill's outer corners follow these two sizes, but the
    /// scenery stands at fixed coordinates, so a new size also means placing the scenes again.
    /// </summary>
    public const int Width = 384;
    public const int Height = 216;

    private static readonly Color Sky = ArtPalette.Hex("#8FD3FF");
    private static readonly Color SkyHigh = ArtPalette.Hex("#4C7BE0");
    private static readonly Color Grass = ArtPalette.Hex("#7EDC5A");
    private static readonly Color Earth = ArtPalette.Hex("#C98A4E");
    private static readonly Color Sail = ArtPalette.Hex("#FFF1D0");
    /// <summary>
    /// Also the colour of the house doors on the other card.
    /// </summary>
    private static readonly Color Hull = ArtPalette.Hex("#9B5B3A");
    private static readonly Color Dusk = ArtPalette.Hex("#9B7BE0");
    private static readonly Color DuskLow = ArtPalette.Hex("#F27A54");
    private static readonly Color Cap = ArtPalette.Hex("#E0474C");
    private static readonly Color CapBlue = ArtPalette.Hex("#3FB8AF");
    private static readonly Color Stem = ArtPalette.Hex("#F3D9A4");
    /// <summary>
    /// Used for the island trees on one card and for the hill on the other.
    /// </summary>
    private static readonly Color Moss = ArtPalette.Hex("#4E9A52");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Glarrow, new SpriteRecipe("promo_glarrow", Width, Height, DrawGlarrow));
        registry.Add(Drennick, new SpriteRecipe("promo_drennick", Width, Height, DrawDrennick));
    }

    /// <summary>
    /// The inset of 4 pixels on each side gives a 376 × 208 card and leaves room in the cell for
    /// the outline.
    /// </summary>
    private static ShapePath Card() => ShapePath.RoundedRect(4f, 4f, Width - 8f, Height - 8f, 22f);

    private static void DrawGlarrow(Canvas c)
    {
        var card = Card();
        // The outline has to come before the clip is set, because it lies outside the card shape
        // and would be cut off.
        c.Grow(card, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(card, Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, Height), SkyHigh, Sky));
        c.Save();
        // Scenery may run past the card from here on. The middle island, for example, has its top
        // at 198 and its tip at 198 + 0.9 × 34 = 228.6, below the card's edge at 212.
        c.ClipTo(card);
        Cloud(c, 70f, 50f, 1f);
        Cloud(c, 300f, 36f, 0.8f);
        Island(c, 62f, 165f, 52f);
        Island(c, 322f, 150f, 48f);
        Island(c, 192f, 198f, 34f);
        Ship(c, 192f, 76f);
        c.Restore();
        StickerKit.Shine(c, 24f, 40f, 40f, 16f, 80f, 12f);
    }

    private static void Cloud(Canvas c, float x, float y, float s)
    {
        // The lobes form one path, so the translucent white does not build up where they overlap.
        var cloud = new ShapePath().AddEllipse(x, y, 34f * s, 14f * s).AddEllipse(x - 18f * s, y + 2f, 18f * s, 11f * s)
            .AddEllipse(x + 16f * s, y - 6f * s, 20f * s, 13f * s);
        c.Fill(cloud, ArtPalette.WithAlpha(ArtPalette.White, 0.85f));
    }

    /// <summary>
    /// `top` is the line where rock meets turf and `half` is half the rock's width. With 165 and 52
    /// the rock hangs down to about 212, while the turf spans 157 to 171.
    /// </summary>
    private static void Island(Canvas c, float cx, float top, float half)
    {
        var rock = new ShapePath().MoveTo(cx - half, top).LineTo(cx + half, top)
            .QuadTo(cx + (half * 0.6f), top + (half * 0.5f), cx, top + (half * 0.9f))
            .QuadTo(cx - (half * 0.6f), top + (half * 0.5f), cx - half, top).Close();
        StickerKit.Sticker(c, rock, Earth, top, top + half);
        // Painted after the rock to hide its flat upper edge, and 4 pixels wider on each side so
        // that it overhangs.
        var turf = ShapePath.RoundedRect(cx - half - 4f, top - 8f, (half * 2f) + 8f, 14f, 7f);
        StickerKit.Sticker(c, turf, Grass, top - 8f, top + 6f, 3f);
        var tree = ShapePath.Circle(cx - (half * 0.4f), top - 20f, half * 0.22f);
        StickerKit.Sticker(c, tree, Moss, top - 30f, top - 10f, 3f);
    }

    /// <summary>
    /// `y` is an anchor between mast top and deck, not the ship's middle. At 76 the mast top is at
    /// 30, the deck at 106, the keel at 132 and the shadow at 146.
    /// </summary>
    private static void Ship(Canvas c, float cx, float y)
    {
        StickerKit.Shadow(c, cx, y + 70f, 44f, 6f);
        // Built here but painted only after the mast and sails, so that it covers the foot of the
        // mast.
        var hull = new ShapePath().MoveTo(cx - 56f, y + 30f).LineTo(cx + 56f, y + 30f).QuadTo(cx + 40f, y + 56f, cx, y + 56f)
            .QuadTo(cx - 40f, y + 56f, cx - 56f, y + 30f).Close();
        c.Stroke(ShapePath.Polyline(new Vector2(cx, y + 30f), new Vector2(cx, y - 46f)), 4f, ArtPalette.Outline);
        // The control point at cx + 52 only pulls the curve; the sail itself bulges to cx + 28.
        var sail = new ShapePath().MoveTo(cx + 4f, y - 42f).QuadTo(cx + 52f, y - 10f, cx + 4f, y + 22f).Close();
        StickerKit.Sticker(c, sail, Sail, y - 42f, y + 22f, 3f);
        var jib = new ShapePath().MoveTo(cx - 4f, y - 30f).QuadTo(cx - 36f, y - 2f, cx - 4f, y + 22f).Close();
        StickerKit.Sticker(c, jib, ArtPalette.Gold, y - 30f, y + 22f, 3f);
        StickerKit.Sticker(c, hull, Hull, y + 30f, y + 56f);
        c.Fill(ShapePath.Circle(cx - 20f, y + 40f, 4f), ArtPalette.GoldLight);
        c.Fill(ShapePath.Circle(cx + 20f, y + 40f, 4f), ArtPalette.GoldLight);
        // Wings: the ship sails the air.
        var wing = new ShapePath().MoveTo(cx + 50f, y + 34f).QuadTo(cx + 90f, y + 10f, cx + 96f, y + 30f)
            .QuadTo(cx + 80f, y + 44f, cx + 50f, y + 42f).Close();
        StickerKit.Sticker(c, wing, ArtPalette.White, y + 10f, y + 44f, 3f);
        c.Save();
        // Flips the drawing about the ship's centre line, so the same path gives the left wing and
        // the two always match.
        c.MirrorX(cx);
        StickerKit.Sticker(c, wing, ArtPalette.White, y + 10f, y + 44f, 3f);
        c.Restore();
    }

    private static void DrawDrennick(Canvas c)
    {
        var card = Card();
        c.Grow(card, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(card, Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, Height), Dusk, DuskLow));
        c.Save();
        c.ClipTo(card);
        c.Fill(ShapePath.Circle(320f, 48f, 22f), ArtPalette.WithAlpha(ArtPalette.GoldLight, 0.9f));
        // Fixed positions rather than random ones, so the sky comes out the same on every draw.
        foreach (var (x, y) in new[] { (40f, 30f), (110f, 54f), (190f, 24f), (250f, 60f) })
        {
            c.Fill(ShapePath.Circle(x, y, 2.5f), ArtPalette.WithAlpha(ArtPalette.White, 0.9f));
        }

        var hill = new ShapePath().MoveTo(0f, 170f).QuadTo(120f, 130f, 220f, 160f).QuadTo(310f, 140f, Width, 150f)
            .LineTo(Width, Height).LineTo(0f, Height).Close();
        // The curves bend towards their control points but the crest only reaches about y 147, so
        // it starts part of the way into the shading that begins at 130.
        c.Fill(hill, StickerKit.Shaded(Moss, 130f, Height));
        // A cap spans 44 × scale to each side of its centre. That leaves gaps of only 8 to 9
        // pixels between the three houses, so a larger scale soon makes them touch.
        House(c, 90f, 168f, 1f, Cap);
        House(c, 200f, 160f, 1.3f, CapBlue);
        House(c, 305f, 166f, 0.9f, ArtPalette.Gold);
        c.Restore();
        StickerKit.Shine(c, 24f, 40f, 40f, 16f, 80f, 12f);
    }

    /// <summary>
    /// Nearly all offsets are multiplied by `s` and measured from the foot at (cx, ground), so a
    /// house grows upwards from where it stands. At scale 1.3 on ground 160 the cap's top is at 160
    /// - 122.2 = 37.8.
    /// </summary>
    private static void House(Canvas c, float cx, float ground, float s, Color cap)
    {
        StickerKit.Shadow(c, cx, ground + 4f, 34f * s, 5f);
        var stem = ShapePath.RoundedRect(cx - (20f * s), ground - (46f * s), 40f * s, 46f * s, 10f * s);
        StickerKit.Sticker(c, stem, Stem, ground - (46f * s), ground);
        var door = ShapePath.RoundedRect(cx - (7f * s), ground - (22f * s), 14f * s, 22f * s, 6f * s);
        c.Fill(door, Hull);
        c.Fill(ShapePath.Circle(cx + (12f * s), ground - (32f * s), 4f * s), ArtPalette.GoldLight);
        // The cap's lower edge is 40 units up and the stem's top 46, so the cap must be painted
        // after the stem to hide the join.
        var top = new ShapePath().MoveTo(cx - (44f * s), ground - (40f * s))
            .QuadTo(cx - (40f * s), ground - (92f * s), cx, ground - (94f * s))
            .QuadTo(cx + (40f * s), ground - (92f * s), cx + (44f * s), ground - (40f * s)).Close();
        StickerKit.Sticker(c, top, cap, ground - (94f * s), ground - (40f * s));
        // Offsets from the foot before scaling, with negative y upwards. The dots are not clipped
        // to the cap, so new ones must be placed inside its outline.
        foreach (var (dx, dy, r) in new[] { (-20f, -60f, 6f), (8f, -76f, 5f), (24f, -52f, 4f) })
        {
            c.Fill(ShapePath.Circle(cx + (dx * s), ground + (dy * s), r * s), ArtPalette.WithAlpha(ArtPalette.White, 0.9f));
        }

        StickerKit.Gloss(c, top, cx - (18f * s), ground - (78f * s), 12f * s, 6f * s);
    }
}
