/*
 * Holds a table of icon names and drawing methods, which Register walks to add one 96 px recipe
 * per entry. The drawings paint back to front with literal coordinates for that canvas, usually a
 * shadow, an outlined body and then details. Where a drawing turns or clips the canvas, it saves
 * the state first and restores it afterwards, so the change does not reach later shapes. The
 * potion and the herb also have versions that take a colour, to which the table's own entries pass
 * their default.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The price and item icons under "Art/Icon/…": the currencies (coin, crystal, soul, stone, diamond,
/// emerald, cash, the video ad) and the consumables (meat, potion, herb), 96 px each, centred.</summary>
internal static class CurrencyIconArt
{
    public const string Prefix = "Art/Icon/";
    /// <summary>
    /// Must stay equal to CoinArt.Size: the coin finds its centre from that constant, not from this
    /// one. The other drawings use literals and would not grow with a larger canvas.
    /// </summary>
    public const int Size = 96;

    private static readonly Color Amethyst = ArtPalette.Hex("#8E7CF0");
    private static readonly Color SoulBlue = ArtPalette.Hex("#7FD8F0");
    private static readonly Color Diamond = ArtPalette.Hex("#9FE8FF");
    private static readonly Color Emerald = ArtPalette.Hex("#3FCB7A");
    private static readonly Color Note = ArtPalette.Hex("#6CC56A");
    private static readonly Color Screen = ArtPalette.Hex("#FF6B6B");
    private static readonly Color Meat = ArtPalette.Hex("#D2694A");
    private static readonly Color Potion = ArtPalette.Hex("#F0506E");
    private static readonly Color Glass = ArtPalette.Hex("#E8F6FF");
    private static readonly Color Cork = ArtPalette.Hex("#B07A4A");
    private static readonly Color Herb = ArtPalette.Hex("#6CC553");

    /// <summary>Every icon by name, with its drawing.</summary>
    public static IReadOnlyList<(string Name, Action<Canvas> Draw)> Icons { get; } =
    [
        ("coin", CoinArt.Draw),
        ("crystal", DrawCrystal),
        ("soul", DrawSoul),
        ("stone", DrawStone),
        ("dia", DrawDiamond),
        ("emerald", DrawEmerald),
        ("cash", DrawCash),
        ("ad", DrawAd),
        ("meat", DrawMeat),
        ("potion", DrawPotion),
        ("herb", DrawHerb),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, draw) in Icons)
        {
            // The registry key carries the prefix while the recipe gets the bare name, so "coin"
            // is registered as "Art/Icon/coin". A new icon needs just a new row in Icons.
            registry.Add(Prefix + name, new SpriteRecipe(name, Size, Size, draw));
        }
    }

    private static void DrawCrystal(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 86f, 32f, 5f);
        // Here w is half a crystal's width, since the shape runs from x - w to x + w. The upright
        // crystal comes last so that it overlaps the two leaning ones.
        foreach (var (x, top, w, h, turn) in new[] { (28f, 34f, 13f, 48f, -18f), (68f, 38f, 12f, 44f, 16f), (48f, 8f, 16f, 76f, 0f) })
        {
            c.Save();
            // Moving to the base, turning and moving back makes the crystal lean about the middle
            // of its foot. For the first one that point is (28, 34 + 48 = 82), and it stays in
            // place whatever the turn.
            c.Translate(x, top + h);
            c.Rotate(turn);
            c.Translate(-x, -(top + h));
            var prism = ShapePath.Polygon(new Vector2(x - w, top + h), new Vector2(x - w, top + (w * 1.2f)), new Vector2(x, top),
                new Vector2(x + w, top + (w * 1.2f)), new Vector2(x + w, top + h));
            c.Grow(prism, ArtPalette.Outline, ArtPalette.OutlineWidth);
            c.Fill(prism, Paint.Linear(new Vector2(x - w, 0f), new Vector2(x + w, 0f), ArtPalette.Lighten(Amethyst, 0.45f),
                ArtPalette.Darken(Amethyst, 0.15f)));
            // A translucent dark facet on the right, starting 0.3 of w past the centre line. For
            // the middle crystal it covers x 52.8 to 64 below the shoulder.
            c.Fill(ShapePath.Polygon(new Vector2(x, top), new Vector2(x + w, top + (w * 1.2f)), new Vector2(x + w, top + h),
                new Vector2(x + (w * 0.3f), top + h), new Vector2(x + (w * 0.3f), top + (w * 1.2f))),
                ArtPalette.WithAlpha(ArtPalette.Darken(Amethyst, 0.3f), 0.5f));
            c.Stroke(ShapePath.Polyline(new Vector2(x - (w * 0.55f), top + (w * 1.4f)), new Vector2(x - (w * 0.55f), top + h - 6f)),
                3f, ArtPalette.WithAlpha(ArtPalette.White, 0.7f));
            // Undoes the turn inside the loop; otherwise the next crystal would be placed in an
            // already tilted canvas.
            c.Restore();
        }
    }

    private static void DrawSoul(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 22f, 4f);
        var flame = new ShapePath().MoveTo(48f, 86f).CubicTo(26f, 86f, 16f, 70f, 18f, 56f).CubicTo(20f, 40f, 34f, 34f, 36f, 22f)
            .CubicTo(44f, 30f, 44f, 36f, 44f, 40f).CubicTo(50f, 30f, 56f, 20f, 54f, 6f).CubicTo(72f, 18f, 80f, 40f, 78f, 58f)
            .CubicTo(76f, 74f, 66f, 86f, 48f, 86f).Close();
        c.Grow(flame, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(flame, Paint.Linear(new Vector2(0f, 6f), new Vector2(0f, 86f), ArtPalette.Hex("#D8C8FF"), SoulBlue));
        var core = ShapePath.Ellipse(48f, 64f, 18f, 18f);
        // The gradient reaches zero opacity at 18 px, the radius of the ellipse it fills, so the
        // glow fades out without a visible edge.
        c.Fill(core, Paint.Radial(new Vector2(48f, 64f), 18f, ArtPalette.White, ArtPalette.WithAlpha(ArtPalette.White, 0f)));
        // The eyes lie 7 px either side of x = 48 and are painted after the glow, which would
        // otherwise wash them out.
        c.Fill(ShapePath.Ellipse(41f, 62f, 3f, 4.5f), ArtPalette.Outline);
        c.Fill(ShapePath.Ellipse(55f, 62f, 3f, 4.5f), ArtPalette.Outline);
        StickerKit.Shine(c, 26f, 60f, 26f, 46f, 36f, 36f, 3f);
    }

    private static void DrawStone(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 84f, 36f, 6f);
        // Eight uneven corners with strong smoothing give a lumpy boulder. The rock path is reused
        // below for the outline, the fill and the gloss, so a changed corner carries through to
        // those, but the crack has coordinates of its own.
        var rock = ShapePath.SmoothPolygon(
        [
            new Vector2(14f, 70f), new Vector2(12f, 48f), new Vector2(28f, 22f), new Vector2(52f, 14f), new Vector2(74f, 24f),
            new Vector2(86f, 50f), new Vector2(80f, 74f), new Vector2(50f, 82f),
        ], 0.6f);
        c.Grow(rock, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(rock, Paint.Linear(new Vector2(30f, 16f), new Vector2(70f, 82f), ArtPalette.StoneLight, ArtPalette.StoneDark));
        c.Stroke(ShapePath.Polyline(new Vector2(54f, 30f), new Vector2(48f, 44f), new Vector2(56f, 52f), new Vector2(50f, 64f)),
            ArtPalette.InnerLineWidth, ArtPalette.WithAlpha(ArtPalette.Outline, 0.75f));
        StickerKit.Gloss(c, rock, 36f, 30f, 14f, 7f, 0.4f);
    }

    private static void DrawDiamond(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 28f, 4f);
        Vector2 l = new(8f, 34f), r = new(88f, 34f), tl = new(26f, 14f), tr = new(70f, 14f), tip = new(48f, 84f);
        // The corners are listed in order round the gem; swapping two would make the outline cross
        // itself. The widest line, from l to r at y = 34, divides the crown from the point below.
        var gem = ShapePath.Polygon(tl, tr, r, tip, l);
        c.Grow(gem, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(gem, Paint.Linear(new Vector2(20f, 14f), new Vector2(76f, 84f), ArtPalette.White, Diamond));
        // Two translucent layers fake the light: white over the crown, then a dark tint over the
        // right half of the lower part, from x = 48 to r and the tip.
        c.Fill(ShapePath.Polygon(tl, tr, r, l), ArtPalette.WithAlpha(ArtPalette.White, 0.45f));
        c.Fill(ShapePath.Polygon(new Vector2(48f, 34f), r, tip), ArtPalette.WithAlpha(ArtPalette.Darken(Diamond, 0.35f), 0.45f));
        // Each MoveTo lifts the pen, so one path holds three separate lines: the widest line, the
        // zigzag across the crown, and the V running down to the tip.
        var facets = new ShapePath()
            .MoveTo(l.x, l.y).LineTo(r.x, r.y)
            .MoveTo(tl.x, tl.y).LineTo(34f, 34f).LineTo(48f, 14f).LineTo(62f, 34f).LineTo(tr.x, tr.y)
            .MoveTo(34f, 34f).LineTo(tip.x, tip.y).LineTo(62f, 34f);
        c.Stroke(facets, ArtPalette.InnerLineWidth, ArtPalette.WithAlpha(ArtPalette.Outline, 0.7f));
    }

    private static void DrawEmerald(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 28f, 4f);
        var gem = Octagon(18f, 10f, 60f, 76f, 16f);
        c.Grow(gem, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(gem, Paint.Linear(new Vector2(18f, 10f), new Vector2(78f, 86f), ArtPalette.Lighten(Emerald, 0.4f),
            ArtPalette.Darken(Emerald, 0.2f)));
        var table = Octagon(32f, 26f, 32f, 44f, 8f);
        c.Fill(table, Paint.Linear(new Vector2(32f, 26f), new Vector2(64f, 70f), ArtPalette.Lighten(Emerald, 0.6f), Emerald));
        c.Stroke(table, ArtPalette.InnerLineWidth, ArtPalette.WithAlpha(ArtPalette.Outline, 0.6f));
        // Eight short lines join the corners of the outer octagon to those of the inner one. For
        // example Octagon(18, 10, 60, 76, 16) has a corner at (18, 26), and Octagon(32, 26, 32,
        // 44, 8) has one at (32, 34). These literals must be recomputed when either call changes.
        var facets = new ShapePath()
            .MoveTo(18f, 26f).LineTo(32f, 34f).MoveTo(34f, 10f).LineTo(40f, 26f)
            .MoveTo(78f, 26f).LineTo(64f, 34f).MoveTo(62f, 10f).LineTo(56f, 26f)
            .MoveTo(18f, 70f).LineTo(32f, 62f).MoveTo(34f, 86f).LineTo(40f, 70f)
            .MoveTo(78f, 70f).LineTo(64f, 62f).MoveTo(62f, 86f).LineTo(56f, 70f);
        c.Stroke(facets, ArtPalette.InnerLineWidth, ArtPalette.WithAlpha(ArtPalette.Outline, 0.6f));
        StickerKit.Shine(c, 38f, 34f, 38f, 30f, 46f, 30f, 3f);
    }

    private static void DrawCash(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 84f, 38f, 5f);
        // The back note comes first: 6 px lower, turned the other way and darkened by a quarter.
        // The front one then covers most of it.
        foreach (var (dy, turn, shade) in new[] { (6f, -10f, 0.25f), (0f, 6f, 0f) })
        {
            c.Save();
            // Turns the note about (48, 48) and lowers it by dy, so the shapes below can use plain
            // upright coordinates for both notes.
            c.Translate(48f, 48f + dy);
            c.Rotate(turn);
            c.Translate(-48f, -48f);
            var bill = ShapePath.RoundedRect(8f, 24f, 80f, 46f, 6f);
            var colour = ArtPalette.Darken(Note, shade);
            StickerKit.Sticker(c, bill, colour, 24f, 70f);
            // The details take their tints from the note's own colour, so the darker back note
            // gets darker details too. This frame sits 6 px inside the bill on every side.
            c.Stroke(ShapePath.RoundedRect(14f, 30f, 68f, 34f, 4f), 2f, ArtPalette.WithAlpha(ArtPalette.Lighten(colour, 0.6f), 0.9f));
            c.FillOutlined(ShapePath.Circle(48f, 47f, 11f), ArtPalette.Lighten(colour, 0.55f), ArtPalette.Darken(colour, 0.4f), 2f);
            c.Fill(ShapePath.Circle(24f, 47f, 4f), ArtPalette.Lighten(colour, 0.4f));
            c.Fill(ShapePath.Circle(72f, 47f, 4f), ArtPalette.Lighten(colour, 0.4f));
            c.Restore();
        }
    }

    private static void DrawAd(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 86f, 36f, 4f);
        var screen = ShapePath.RoundedRect(8f, 18f, 80f, 60f, 14f);
        StickerKit.Sticker(c, screen, Screen, 18f, 78f);
        // The gloss goes on before the triangle, which keeps the play sign plain white.
        StickerKit.Gloss(c, screen, 40f, 22f, 40f, 10f, 0.3f);
        var play = ShapePath.SmoothPolygon([new Vector2(38f, 32f), new Vector2(64f, 48f), new Vector2(38f, 64f)], 0.3f);
        c.FillOutlined(play, ArtPalette.White, ArtPalette.Outline, 2.5f);
    }

    private static void DrawMeat(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 34f, 4f);
        // The shadow is already painted and so stays level on the ground. What follows is drawn
        // upright and turned as a whole about the canvas centre, until the Restore at the end.
        c.Save();
        c.Translate(48f, 48f);
        c.Rotate(-40f);
        c.Translate(-48f, -48f);
        // Shaft and knobs form one path, so the outline is grown from the joined shape. The shaft
        // starts at y = 50 and the meat, painted later, reaches down to 58, hiding the bone's
        // upper end.
        var bone = new ShapePath().AddRoundedRect(44f, 50f, 8f, 30f, 3f).AddCircle(43f, 82f, 7f).AddCircle(53f, 82f, 7f);
        c.Grow(bone, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(bone, ArtPalette.White);
        var meat = new ShapePath().MoveTo(48f, 8f).CubicTo(72f, 8f, 78f, 32f, 72f, 44f).CubicTo(66f, 56f, 56f, 58f, 52f, 58f)
            .LineTo(44f, 58f).CubicTo(40f, 58f, 30f, 56f, 24f, 44f).CubicTo(18f, 32f, 24f, 8f, 48f, 8f).Close();
        StickerKit.Sticker(c, meat, Meat, 8f, 58f);
        c.Stroke(new ShapePath().MoveTo(30f, 40f).QuadTo(48f, 52f, 66f, 40f), ArtPalette.InnerLineWidth,
            ArtPalette.WithAlpha(ArtPalette.Darken(Meat, 0.5f), 0.7f));
        StickerKit.Gloss(c, meat, 40f, 20f, 10f, 6f, 0.5f);
        c.Restore();
    }

    private static void DrawPotion(Canvas c) => DrawPotion(c, Potion);

    /// <summary>The potion flask with <paramref name="liquid"/> inside, for the potions of other colours.</summary>
    internal static void DrawPotion(Canvas c, Color liquid)
    {
        StickerKit.Shadow(c, 48f, 88f, 26f, 4f);
        // The round body begins at y = 33 and the neck ends at 42; that overlap joins them into
        // one flask for the outline, the fill and the clip.
        var flask = new ShapePath().AddCircle(48f, 60f, 27f).AddRoundedRect(39f, 16f, 18f, 26f, 3f);
        c.Grow(flask, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(flask, ArtPalette.WithAlpha(Glass, 0.95f));
        c.Save();
        // The liquid is drawn larger than the flask, from x 16 to 80 and down to y = 92, and the
        // clip trims it to the glass. Its surface curves from y = 54 at the ends to 50 in the
        // middle.
        c.ClipTo(flask);
        c.Fill(new ShapePath().MoveTo(16f, 54f).QuadTo(48f, 46f, 80f, 54f).LineTo(80f, 92f).LineTo(16f, 92f).Close(),
            Paint.Linear(new Vector2(0f, 48f), new Vector2(0f, 88f), ArtPalette.Lighten(liquid, 0.3f), ArtPalette.Darken(liquid, 0.15f)));
        // The clip must end before the cork is drawn: the cork starts at y = 8, above the neck's
        // top at 16, and would lose its upper part.
        c.Restore();
        var cork = ShapePath.RoundedRect(36f, 8f, 24f, 12f, 4f);
        StickerKit.Sticker(c, cork, Cork, 8f, 20f, 3f);
        StickerKit.Shine(c, 30f, 56f, 30f, 44f, 40f, 40f, 4f);
        c.Fill(ShapePath.Circle(60f, 68f, 3.5f), ArtPalette.WithAlpha(ArtPalette.White, 0.6f));
    }

    private static void DrawHerb(Canvas c) => DrawHerb(c, Herb);

    /// <summary>The herb leaf in <paramref name="leafColour"/>, for the golden herb.</summary>
    internal static void DrawHerb(Canvas c, Color leafColour)
    {
        StickerKit.Shadow(c, 48f, 88f, 28f, 4f);
        // The stem goes down before the leaf, whose body then covers the place where they join.
        MenuIconArt.Line(c, new ShapePath().MoveTo(30f, 84f).QuadTo(34f, 72f, 42f, 64f), 4f, ArtPalette.Darken(leafColour, 0.3f));
        var leaf = new ShapePath().MoveTo(34f, 70f).CubicTo(14f, 50f, 30f, 14f, 82f, 10f).CubicTo(80f, 60f, 50f, 84f, 34f, 70f).Close();
        StickerKit.Sticker(c, leaf, leafColour, 10f, 76f);
        c.Stroke(new ShapePath().MoveTo(36f, 68f).QuadTo(52f, 42f, 76f, 16f), ArtPalette.InnerLineWidth, ArtPalette.Darken(leafColour, 0.4f));
        // Each vein starts on or close to the midrib stroked just above: that curve passes about
        // (46.6, 52), and the first vein begins at (46, 52). Moving the midrib means moving these
        // points as well.
        foreach (var (x, y, ex, ey) in new[] { (46f, 52f, 38f, 40f), (56f, 40f, 50f, 26f), (50f, 48f, 64f, 50f), (60f, 36f, 72f, 36f) })
        {
            c.Stroke(ShapePath.Polyline(new Vector2(x, y), new Vector2(ex, ey)), 1.6f, ArtPalette.WithAlpha(ArtPalette.Darken(leafColour, 0.4f), 0.8f));
        }

        StickerKit.Gloss(c, leaf, 40f, 34f, 8f, 14f, 0.35f);
    }

    /// <summary>
    /// Cuts the four corners of a box by the same length in x and y, so the slanted sides run at 45
    /// degrees. The cut has to stay below half the shorter side, or neighbouring corners meet or
    /// cross; the callers use 16 of 60 and 8 of 32.
    /// </summary>
    private static ShapePath Octagon(float x, float y, float w, float h, float cut) =>
        ShapePath.Polygon(new Vector2(x + cut, y), new Vector2(x + w - cut, y), new Vector2(x + w, y + cut),
            new Vector2(x + w, y + h - cut), new Vector2(x + w - cut, y + h), new Vector2(x + cut, y + h),
            new Vector2(x, y + h - cut), new Vector2(x, y + cut));
}
