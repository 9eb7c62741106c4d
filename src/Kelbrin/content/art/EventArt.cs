/*
 * Registers nine event pictures as drawing recipes and paints each one on a canvas in fixed pixel
 * coordinates, with y growing downwards. Register ties each path to a size and a private draw
 * method, which the recipe holds as a callback. The draw methods share only colours and constants,
 * so they do not depend on one another's order. Within a method the order of calls is the
 * layering: later shapes cover earlier ones, and Save and Restore bracket each clip or shift so
 * that it ends before the next layer.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The event and gift-book pictures under "Art/Event/…", in the sticker style of the icons: the events
/// star, the god egg in its gold burst, the video-channel screen, the claimed stamp, the rest-day moon, the glow of the
/// day to claim, and the two hidden tap gifts of the backdrop (a crystal half in the soil and a sprout), drawn small
/// and plain so that they are there to be found, not pointed at.</summary>
internal static class EventArt
{
    public const string Prefix = "Art/Event/";
    public const string Star = Prefix + "star";
    public const string Calendar = Prefix + "calendar";
    public const string GodEgg = Prefix + "god_egg";
    public const string Channel = Prefix + "channel";
    public const string Claimed = Prefix + "claimed";
    public const string Rest = Prefix + "rest";
    public const string Ready = Prefix + "ready";
    public const string HiddenCrystal = Prefix + "hidden_crystal";
    public const string HiddenSprout = Prefix + "hidden_sprout";

    /// <summary>
    /// The draw methods use literal coordinates laid out for this square, mostly around 48, so a
    /// new value here resizes the canvas without scaling the pictures.
    /// </summary>
    public const int Size = 96;

    /// <summary>The hidden gifts are drawn at 56 px and shown at this many pixels per world unit (about 40 screen
    /// pixels on the main screen).</summary>
    public const int HiddenSize = 56;

    /// <summary>
    /// At 56 px a hidden gift is 56 / 100 = 0.56 world units wide.
    /// </summary>
    public const float HiddenPixelsPerUnit = 100f;

    private static readonly Color Ruby = ArtPalette.Hex("#F0506E");
    private static readonly Color Leaf = ArtPalette.Hex("#6CC553");
    private static readonly Color Mint = ArtPalette.Hex("#4CC38A");
    private static readonly Color Night = ArtPalette.Hex("#5B5FC7");
    private static readonly Color Amethyst = ArtPalette.Hex("#A58CF5");
    private static readonly Color Soil = ArtPalette.Hex("#8A5A34");

    /// <summary>
    /// A null registry throws before anything is added. The god egg and the ready glow carry their
    /// own canvas sizes, which their coordinates rely on, and only the two hidden gifts pass a
    /// scale of their own.
    /// </summary>
    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Star, new SpriteRecipe("event_star", Size, Size, DrawStar));
        registry.Add(Calendar, new SpriteRecipe("event_calendar", Size, Size, DrawCalendar));
        registry.Add(GodEgg, new SpriteRecipe("event_god_egg", 160, 160, DrawGodEgg));
        registry.Add(Channel, new SpriteRecipe("event_channel", Size, Size, DrawChannel));
        registry.Add(Claimed, new SpriteRecipe("event_claimed", Size, Size, DrawClaimed));
        registry.Add(Rest, new SpriteRecipe("event_rest", Size, Size, DrawRest));
        registry.Add(Ready, new SpriteRecipe("event_ready", 128, 160, DrawReady));
        registry.Add(HiddenCrystal, new SpriteRecipe("event_hidden_crystal", HiddenSize, HiddenSize, DrawHiddenCrystal,
            pixelsPerUnit: HiddenPixelsPerUnit));
        registry.Add(HiddenSprout, new SpriteRecipe("event_hidden_sprout", HiddenSize, HiddenSize, DrawHiddenSprout,
            pixelsPerUnit: HiddenPixelsPerUnit));
    }

    private static void DrawStar(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        var star = ShapePath.SmoothPolygon(StickerKit.Radial(48f, 50f, 40f, 18f, 5), 0.25f);
        StickerKit.Sticker(c, star, ArtPalette.Gold, 10f, 86f);
        StickerKit.Gloss(c, star, 40f, 34f, 14f, 10f);
        // Each sparkle is a four-pointed star with radii derived from r: for r = 5 they are 10 and
        // 3.
        foreach (var (x, y, r) in new[] { (14f, 16f, 5f), (82f, 20f, 4f), (84f, 74f, 3f) })
        {
            c.Fill(ShapePath.Polygon(StickerKit.Radial(x, y, r * 2f, r * 0.6f, 4)), ArtPalette.GoldLight);
        }
    }

    // The gift book's button: a day page with a red top, its rings and a gold star for the day's gift.
    private static void DrawCalendar(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 34f, 4f);
        var page = ShapePath.RoundedRect(14f, 16f, 68f, 68f, 10f);
        StickerKit.Sticker(c, page, ArtPalette.White, 16f, 84f);
        c.Save();
        // The clip lets the square-cornered red band take the page's rounded top corners. It must
        // end before the rings, which start at y = 8, above the page's top edge at 16, and would
        // lose their upper 8 px.
        c.ClipTo(page);
        c.Fill(ShapePath.Rect(14f, 16f, 68f, 20f), StickerKit.Shaded(Ruby, 16f, 36f));
        c.Restore();
        foreach (var x in new[] { 32f, 64f })
        {
            c.Fill(ShapePath.RoundedRect(x - 4f, 8f, 8f, 18f, 4f), ArtPalette.Outline);
        }

        var star = ShapePath.SmoothPolygon(StickerKit.Radial(48f, 60f, 18f, 8f, 5), 0.25f);
        StickerKit.Sticker(c, star, ArtPalette.Gold, 42f, 78f, 2.5f);
    }

    private static void DrawGodEgg(Canvas c)
    {
        // The burst alternates between radii 78 and 50 about the canvas centre, and its gradient
        // reaches zero alpha at 78, so the long tips fade out 2 px short of the edge.
        var rays = ShapePath.Polygon(StickerKit.Radial(80f, 80f, 78f, 50f, 12));
        c.Fill(rays, Paint.Radial(new Vector2(80f, 80f), 78f, new GradientStop(0f, ArtPalette.GoldLight),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Gold, 0f))));
        c.Save();
        // EggArt draws in its own coordinates, so the canvas is moved 20 px right and 10 px down
        // to set the egg over the rays.
        c.Translate(20f, 10f);
        EggArt.Draw(c, ArtPalette.Gold, EggPattern.GoldBand, 0);
        c.Restore();
    }

    private static void DrawChannel(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 86f, 34f, 4f);
        var screen = ShapePath.RoundedRect(10f, 20f, 76f, 56f, 14f);
        StickerKit.Sticker(c, screen, Ruby, 20f, 76f);
        StickerKit.Gloss(c, screen, 30f, 28f, 18f, 6f, 0.35f);
        // The corners average to about (47, 48), so the triangle looks centred on the screen,
        // whose middle is (48, 48), although its bounding box sits further right.
        var play = ShapePath.Polygon(new Vector2(40f, 34f), new Vector2(62f, 48f), new Vector2(40f, 62f));
        c.Fill(play, ArtPalette.White);
    }

    private static void DrawClaimed(Canvas c)
    {
        var disc = ShapePath.Circle(48f, 48f, 38f);
        StickerKit.Sticker(c, disc, Mint, 10f, 86f);
        c.Stroke(ShapePath.Polyline(new Vector2(30f, 50f), new Vector2(43f, 63f), new Vector2(67f, 35f)), 9f, ArtPalette.White);
        StickerKit.Gloss(c, disc, 38f, 28f, 16f, 8f, 0.3f);
    }

    private static void DrawRest(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 26f, 4f);
        var moon = new ShapePath().AddCircle(46f, 48f, 32f);
        c.Save();
        // Under the even-odd rule a point inside both the rectangle and the circle counts twice
        // and falls outside the clip. So (62, 38) is cut away while (20, 48) stays, which leaves a
        // crescent. The clip has to be set before the moon is painted and lifted before the stars,
        // since the one at (80, 20) has its centre inside the cut.
        var cut = new ShapePath().AddRect(0f, 0f, Size, Size).AddCircle(62f, 38f, 26f);
        c.ClipTo(cut, FillRule.EvenOdd);
        StickerKit.Sticker(c, moon, Night, 16f, 80f);
        c.Restore();
        foreach (var (x, y, r) in new[] { (72f, 66f, 4f), (80f, 20f, 3f) })
        {
            c.Fill(ShapePath.Polygon(StickerKit.Radial(x, y, r * 2f, r * 0.6f, 4)), ArtPalette.GoldLight);
        }
    }

    private static void DrawReady(Canvas c)
    {
        var frame = ShapePath.RoundedRect(4f, 4f, 120f, 152f, 20f);
        // The glow is clear until 0.55 × 90 = 49.5 px from the centre, then rises towards 0.9
        // alpha at 90 px. The middle therefore stays see-through, and the top and bottom edges, 76
        // px away, glow more than the sides at 60 px.
        c.Fill(frame, Paint.Radial(new Vector2(64f, 80f), 90f, new GradientStop(0.55f, ArtPalette.WithAlpha(ArtPalette.GoldLight, 0f)),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Gold, 0.9f))));
        c.Stroke(ShapePath.RoundedRect(6f, 6f, 116f, 148f, 18f), 5f, ArtPalette.Gold);
    }

    private static void DrawHiddenCrystal(Canvas c)
    {
        var prism = ShapePath.Polygon(new Vector2(18f, 44f), new Vector2(20f, 18f), new Vector2(28f, 8f), new Vector2(36f, 18f),
            new Vector2(38f, 44f));
        StickerKit.Sticker(c, prism, Amethyst, 8f, 44f, 2f);
        StickerKit.Shine(c, 24f, 38f, 23f, 26f, 26f, 16f, 2f);
        // Painted last, because the mound spans y 38 to 54 and has to bury the crystal's flat foot
        // at y = 44.
        var mound = ShapePath.Ellipse(28f, 46f, 22f, 8f);
        c.Fill(mound, StickerKit.Shaded(Soil, 38f, 54f));
    }

    private static void DrawHiddenSprout(Canvas c)
    {
        c.Stroke(new ShapePath().MoveTo(28f, 50f).QuadTo(27f, 34f, 29f, 22f), 3.5f, ArtPalette.Darken(Leaf, 0.3f));
        // Both leaves are built around the origin so that Place turns them about their own centres
        // before moving them. They come after the stem to cover its tip, and the soil comes last
        // to cover its foot.
        var left = ShapePath.Ellipse(0f, 0f, 11f, 6f).Transformed(DinoArt.Place(19f, 22f, -30f));
        var right = ShapePath.Ellipse(0f, 0f, 12f, 6.5f).Transformed(DinoArt.Place(39f, 17f, 25f));
        StickerKit.Sticker(c, left, Leaf, 14f, 30f, 2f);
        StickerKit.Sticker(c, right, Leaf, 10f, 26f, 2f);
        c.Fill(ShapePath.Ellipse(28f, 50f, 14f, 4f), ArtPalette.WithAlpha(Soil, 0.8f));
    }
}
