/*
 * Paints menu icons from fixed coordinates, with y growing downwards. MenuIconArt lists the public
 * methods as Action<Canvas> delegates and registers each with a 96 by 96 recipe, so their
 * signature has to stay as it is. Each one paints back to front: a ground shadow first, then the
 * shapes, with later ones covering parts of earlier ones, so the order of calls is part of the
 * picture. The fields are read-only colours, and every Save is matched by a Restore, so one glyph
 * leaves no clip or turn behind for later drawing. EggShape, Heart and Gear only build paths; the
 * caller paints them.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The drawings of the navigation icons (places and actions of the menus), each on a 96 px canvas.</summary>
internal static class MenuGlyphs
{
    /// <summary>
    /// Base tones only: the glyphs derive many darker, lighter or see-through variants from them
    /// where they paint, so changing one here shifts those too. Twig, for instance, also colours
    /// the egg's spots and the bowl's strands.
    /// </summary>
    private static readonly Color Twig = ArtPalette.Hex("#C98A4E");
    private static readonly Color Teal = ArtPalette.Hex("#3FB8AF");
    private static readonly Color Orange = ArtPalette.Hex("#F0A347");
    private static readonly Color Steel = ArtPalette.Hex("#9AAAC4");
    private static readonly Color Pink = ArtPalette.Hex("#FF7FA8");
    private static readonly Color Parchment = ArtPalette.Hex("#F3D9A4");
    private static readonly Color PinRed = ArtPalette.Hex("#E8503A");
    private static readonly Color Blue = ArtPalette.Hex("#4C7BE0");
    private static readonly Color Lens = ArtPalette.Hex("#8C93B8");
    private static readonly Color Violet = ArtPalette.Hex("#9B7BE0");
    private static readonly Color Mint = ArtPalette.Hex("#7ED6C9");
    private static readonly Color Coral = ArtPalette.Hex("#F27A54");
    private static readonly Color Blade = ArtPalette.Hex("#D8E2EE");
    private static readonly Color Guard = ArtPalette.Hex("#E0474C");

    /// <summary>
    /// The egg reaches down to y 66 while the bowl's rim dips to about y 48 in the middle, so
    /// painting the bowl second hides the egg's lower part and makes it sit inside.
    /// </summary>
    public static void Nest(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 84f, 34f, 6f);
        var egg = EggShape(48f, 12f, 20f, 54f);
        // The last two numbers are the egg's top and bottom, 12 and 12 + 54 = 66. Sticker calls
        // take such a pair for their shape, so it has to move along when the shape is moved or
        // resized.
        StickerKit.Sticker(c, egg, ArtPalette.Hex("#FFF1D0"), 12f, 66f);
        c.Fill(ShapePath.Circle(40f, 34f, 4f), ArtPalette.WithAlpha(Twig, 0.8f));
        c.Fill(ShapePath.Circle(55f, 26f, 3f), ArtPalette.WithAlpha(Twig, 0.8f));
        var bowl = new ShapePath().MoveTo(10f, 52f).QuadTo(48f, 44f, 86f, 52f).QuadTo(82f, 86f, 48f, 86f)
            .QuadTo(14f, 86f, 10f, 52f).Close();
        StickerKit.Sticker(c, bowl, Twig, 48f, 86f);
        // The strands run from x 8 to 88, wider than the bowl's 10 to 86. The clip trims them to
        // its edge, and the Restore after the loop lifts it again.
        c.Save();
        c.ClipTo(bowl);
        foreach (var y in new[] { 58f, 68f, 78f })
        {
            // A quadratic curve passes halfway between its control point and the middle of its
            // ends, so the strand for y 58 starts at 62 and rises to 57, bending the same way as
            // the rim.
            c.Stroke(new ShapePath().MoveTo(8f, y + 4f).QuadTo(48f, y - 6f, 88f, y + 4f), 2.5f,
                ArtPalette.WithAlpha(ArtPalette.Darken(Twig, 0.45f), 0.8f));
        }

        c.Restore();
        StickerKit.Shine(c, 22f, 56f, 34f, 51f, 48f, 51f);
    }

    public static void Book(Canvas c)
    {
        StickerKit.Shadow(c, 50f, 86f, 30f, 5f);
        // The pages lie 8 units further right than the cover and 2 lower, so once the cover is
        // painted over them only a strip at the right and a sliver below stay visible.
        var pages = ShapePath.RoundedRect(28f, 16f, 52f, 66f, 6f);
        StickerKit.Sticker(c, pages, ArtPalette.White, 16f, 82f);
        var cover = ShapePath.RoundedRect(18f, 12f, 54f, 68f, 8f);
        StickerKit.Sticker(c, cover, Teal, 12f, 80f);
        c.Fill(ShapePath.RoundedRect(18f, 12f, 12f, 68f, 6f), ArtPalette.Darken(Teal, 0.3f));
        c.Fill(ShapePath.RoundedRect(38f, 28f, 26f, 14f, 4f), ArtPalette.WithAlpha(ArtPalette.White, 0.85f));
        // The ribbon hangs from y 78, just above the cover's lower edge at 80, down to 92. The
        // point at (60, 88) cuts the notch into its tail.
        var ribbon = ShapePath.Polygon(new Vector2(56f, 78f), new Vector2(64f, 78f), new Vector2(64f, 92f),
            new Vector2(60f, 88f), new Vector2(56f, 92f));
        StickerKit.Sticker(c, ribbon, ArtPalette.Gold, 78f, 92f, 2f);
        StickerKit.Shine(c, 36f, 18f, 50f, 16f, 64f, 18f);
    }

    public static void Inventory(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 86f, 30f, 5f);
        // Same two strokes as MenuIconArt.Line: the wider one leaves one OutlineWidth showing on
        // either side of the coloured one. The loop reaches y 36 and the body starts at 24, so the
        // body has to come later to cover its lower part.
        c.Stroke(ShapePath.RoundedRect(34f, 10f, 28f, 26f, 12f), 5f + (2f * ArtPalette.OutlineWidth), ArtPalette.Outline);
        c.Stroke(ShapePath.RoundedRect(34f, 10f, 28f, 26f, 12f), 5f, ArtPalette.Darken(Orange, 0.25f));
        var body = ShapePath.RoundedRect(18f, 24f, 60f, 60f, 18f);
        StickerKit.Sticker(c, body, Orange, 24f, 84f);
        // The upper corners follow the body's 18-unit rounding. The lower edge sags from y 42 at
        // the sides to 48 in the middle, and the stroke after the fill repeats that curve, so the
        // two must change together. The gold clasp, y 44 to 56, straddles its lowest point.
        var flap = new ShapePath().MoveTo(18f, 42f).LineTo(18f, 40f).QuadTo(18f, 24f, 36f, 24f).LineTo(60f, 24f)
            .QuadTo(78f, 24f, 78f, 40f).LineTo(78f, 42f).QuadTo(48f, 54f, 18f, 42f).Close();
        c.Fill(flap, ArtPalette.Darken(Orange, 0.15f));
        c.Stroke(new ShapePath().MoveTo(18f, 42f).QuadTo(48f, 54f, 78f, 42f), ArtPalette.InnerLineWidth, ArtPalette.Outline);
        var pocket = ShapePath.RoundedRect(32f, 58f, 32f, 20f, 7f);
        c.FillOutlined(pocket, ArtPalette.Lighten(Orange, 0.3f), ArtPalette.Outline, ArtPalette.InnerLineWidth);
        c.FillOutlined(ShapePath.RoundedRect(44f, 44f, 8f, 12f, 3f), ArtPalette.Gold, ArtPalette.Outline, 2f);
        StickerKit.Shine(c, 26f, 36f, 28f, 28f, 38f, 27f);
    }

    public static void Setting(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        // The circle joins the gear's path as a hole, which is why the later Fill needs the
        // even-odd rule. The outer radius of 40 gives the 8 to 88 span used for the shading.
        var gear = Gear(48f, 48f, 40f, 30f, 8).AddCircle(48f, 48f, 12f);

        // The axle hole stays see-through: the outline is grown with the hole cut out of the canvas.
        c.Save();
        // Under the even-odd rule the circle inside the full-canvas rectangle counts twice and so
        // falls outside the clip. Its radius is 12 less half an outline because the ring stroked
        // later on radius 12 reaches inwards by just that much, so the grown outline ends where
        // the ring does.
        c.ClipTo(ShapePath.Rect(0f, 0f, 96f, 96f).AddCircle(48f, 48f, 12f - (ArtPalette.OutlineWidth / 2f)), FillRule.EvenOdd);
        c.Grow(Gear(48f, 48f, 40f, 30f, 8), ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Restore();
        c.Fill(gear, StickerKit.Shaded(Steel, 8f, 88f), FillRule.EvenOdd);
        c.Stroke(ShapePath.Circle(48f, 48f, 12f), ArtPalette.OutlineWidth, ArtPalette.Outline);
        c.Stroke(ShapePath.Circle(48f, 48f, 22f), ArtPalette.InnerLineWidth, ArtPalette.WithAlpha(ArtPalette.Darken(Steel, 0.5f), 0.7f));
        StickerKit.Shine(c, 22f, 42f, 24f, 26f, 38f, 22f);
    }

    public static void Shop(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 87f, 32f, 5f);
        // The handle's ends at y 36 lie below the bag's top edge at 32, so the bag painted next
        // covers them.
        MenuIconArt.Line(c, new ShapePath().MoveTo(34f, 36f).CubicTo(34f, 8f, 62f, 8f, 62f, 36f), 5f, ArtPalette.Darken(Pink, 0.3f));
        var bag = ShapePath.SmoothPolygon(
            [new Vector2(18f, 32f), new Vector2(78f, 32f), new Vector2(84f, 84f), new Vector2(12f, 84f)], 0.18f);
        StickerKit.Sticker(c, bag, Pink, 32f, 84f);
        c.Fill(ShapePath.Circle(34f, 44f, 3.5f), ArtPalette.Outline);
        c.Fill(ShapePath.Circle(62f, 44f, 3.5f), ArtPalette.Outline);
        var heart = Heart(48f, 64f, 11f);
        c.FillOutlined(heart, ArtPalette.White, ArtPalette.Outline, 2f);
        StickerKit.Shine(c, 24f, 40f, 22f, 56f, 20f, 66f);
    }

    public static void Map(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 36f, 4f);
        Vector2[] top = [new(12f, 22f), new(36f, 14f), new(60f, 22f), new(84f, 14f)];
        Vector2[] bottom = [new(12f, 82f), new(36f, 74f), new(60f, 82f), new(84f, 74f)];
        // The bottom corners are added in reverse so the path walks round the sheet; in their
        // array order the edges would cross.
        var sheet = ShapePath.Polygon(top[0], top[1], top[2], top[3], bottom[3], bottom[2], bottom[1], bottom[0]);
        StickerKit.Sticker(c, sheet, Parchment, 14f, 82f);
        c.Fill(ShapePath.Polygon(top[1], top[2], bottom[2], bottom[1]), ArtPalette.WithAlpha(ArtPalette.Darken(Parchment, 0.3f), 0.45f));
        c.Stroke(ShapePath.Polyline(top[1], bottom[1]), ArtPalette.InnerLineWidth, ArtPalette.Outline);
        c.Stroke(ShapePath.Polyline(top[2], bottom[2]), ArtPalette.InnerLineWidth, ArtPalette.Outline);
        for (var i = 0; i < 5; i++)
        {
            // The dots climb to the right in an uneven trail, as odd ones sit 3 units lower: (20,
            // 66), (29, 65), (38, 58), (47, 57), (56, 50).
            var x = 20f + (i * 9f);
            c.Fill(ShapePath.Circle(x, 66f - (i * 4f) + (i % 2 * 3f), 2.2f), ArtPalette.WithAlpha(PinRed, 0.85f));
        }

        // The path starts and ends at the pin's tip, (66, 60). Its two sides mirror each other
        // about x 66, where the white dot also sits.
        var pin = new ShapePath().MoveTo(66f, 60f).CubicTo(56f, 46f, 54f, 38f, 54f, 34f).CubicTo(54f, 22f, 78f, 22f, 78f, 34f)
            .CubicTo(78f, 38f, 76f, 46f, 66f, 60f).Close();
        StickerKit.Sticker(c, pin, PinRed, 24f, 60f, 3f);
        c.Fill(ShapePath.Circle(66f, 34f, 4.5f), ArtPalette.White);
    }

    public static void Save(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 32f, 4f);
        var disk = ShapePath.SmoothPolygon(
            [new Vector2(14f, 14f), new Vector2(70f, 14f), new Vector2(82f, 26f), new Vector2(82f, 82f), new Vector2(14f, 82f)],
            0.15f);
        StickerKit.Sticker(c, disk, Blue, 14f, 82f);
        // The shutter starts at y 14, the disk's own top edge, so it looks slotted in from above.
        var shutter = ShapePath.RoundedRect(28f, 14f, 36f, 22f, 3f);
        c.FillOutlined(shutter, ArtPalette.StoneLight, ArtPalette.Outline, 2.5f);
        c.Fill(ShapePath.RoundedRect(50f, 18f, 8f, 14f, 2f), ArtPalette.Darken(ArtPalette.StoneLight, 0.45f));
        var label = ShapePath.RoundedRect(24f, 48f, 48f, 30f, 5f);
        c.FillOutlined(label, ArtPalette.White, ArtPalette.Outline, 2.5f);
        c.Stroke(ShapePath.Polyline(new Vector2(32f, 58f), new Vector2(64f, 58f)), 2.5f, ArtPalette.WithAlpha(Blue, 0.5f));
        c.Stroke(ShapePath.Polyline(new Vector2(32f, 67f), new Vector2(56f, 67f)), 2.5f, ArtPalette.WithAlpha(Blue, 0.5f));
    }

    public static void Ranking(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 26f, 4f);
        // These are whole circles; the cup painted later covers their inner parts and leaves only
        // the outer loops as handles.
        var handles = new ShapePath().AddCircle(24f, 30f, 12f).AddCircle(72f, 30f, 12f);
        c.Stroke(handles, 6f + (2f * ArtPalette.OutlineWidth), ArtPalette.Outline);
        c.Stroke(handles, 6f, ArtPalette.GoldDark);
        var cup = new ShapePath().MoveTo(22f, 14f).LineTo(74f, 14f).CubicTo(74f, 46f, 62f, 58f, 48f, 58f)
            .CubicTo(34f, 58f, 22f, 46f, 22f, 14f).Close();
        var stem = ShapePath.Rect(42f, 54f, 12f, 18f);
        var foot = ShapePath.RoundedRect(28f, 70f, 40f, 14f, 5f);
        // The stem runs from y 54 to 72, under the cup's bottom at 58 and the foot's top at 70. It
        // has to be painted before both so that they hide its ends and their outline.
        c.Grow(stem, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(stem, ArtPalette.GoldDark);
        StickerKit.Sticker(c, foot, ArtPalette.Darken(ArtPalette.Gold, 0.15f), 70f, 84f);
        StickerKit.Sticker(c, cup, ArtPalette.Gold, 14f, 58f);
        c.Fill(CoinArt.Star(48f, 32f, 11f, 5f), ArtPalette.WithAlpha(ArtPalette.White, 0.9f));
        StickerKit.Shine(c, 30f, 20f, 30f, 36f, 38f, 46f);
    }

    public static void Screenshot(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 86f, 36f, 4f);
        // Housing and viewfinder hump overlap by 8 units in one path. Growing the outline for both
        // and then filling both keeps a line from showing where they meet.
        var body = new ShapePath().AddRoundedRect(10f, 28f, 76f, 52f, 12f).AddRoundedRect(30f, 18f, 30f, 18f, 6f);
        c.Grow(body, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(body, StickerKit.Shaded(Lens, 18f, 80f));
        var ring = ShapePath.Circle(48f, 54f, 19f);
        c.FillOutlined(ring, ArtPalette.White, ArtPalette.Outline, 2.5f);
        // The gradient is centred on (44, 50), up and left of the lens centre at (48, 54), and the
        // white glint sits on the same point. Move the two together.
        c.Fill(ShapePath.Circle(48f, 54f, 12f), Paint.Radial(new Vector2(44f, 50f), 14f, ArtPalette.Hex("#7FE3F0"),
            ArtPalette.Hex("#2D6C9E")));
        c.Fill(ShapePath.Circle(44f, 50f, 4f), ArtPalette.WithAlpha(ArtPalette.White, 0.85f));
        c.FillOutlined(ShapePath.RoundedRect(68f, 34f, 10f, 7f, 2f), ArtPalette.GoldLight, ArtPalette.Outline, 2f);
    }

    public static void Help(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        var disc = ShapePath.Circle(48f, 46f, 38f);
        StickerKit.Sticker(c, disc, Violet, 8f, 84f);
        StickerKit.Gloss(c, disc, 48f, 22f, 26f, 12f, 0.3f);
        // The hook ends at (48, 56) and the dot's edge begins at 63.5. The 9-unit stroke and both
        // outlines eat into that gap, so a thicker line could close it.
        var hook = new ShapePath().MoveTo(34f, 36f).CubicTo(34f, 20f, 62f, 20f, 62f, 34f).CubicTo(62f, 44f, 48f, 44f, 48f, 56f);
        MenuIconArt.Line(c, hook, 9f, ArtPalette.White);
        var dot = ShapePath.Circle(48f, 69f, 5.5f);
        c.FillOutlined(dot, ArtPalette.White, ArtPalette.Outline, ArtPalette.OutlineWidth);
    }

    public static void Menu(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 86f, 32f, 4f);
        for (var i = 0; i < 3; i++)
        {
            // Bars start at y 18, 40 and 62. With a height of 14 that leaves gaps of 8, and the
            // last one ends at 76, above the shadow.
            var y = 18f + (i * 22f);
            var bar = ShapePath.RoundedRect(14f, y, 68f, 14f, 7f);
            StickerKit.Sticker(c, bar, Mint, y, y + 14f);
            StickerKit.Shine(c, 22f, y + 4f, 30f, y + 3.5f, 40f, y + 4f, 2.5f);
        }
    }

    public static void Back(Canvas c)
    {
        StickerKit.Shadow(c, 50f, 84f, 32f, 4f);
        // Corners run round the arrow from its tip at the left. They mirror about y 46, with the
        // head 34 units and the shaft 14 units to either side, so an edit above needs its twin
        // below.
        var arrow = ShapePath.SmoothPolygon(
        [
            new Vector2(10f, 46f), new Vector2(44f, 12f), new Vector2(44f, 32f), new Vector2(84f, 32f),
            new Vector2(84f, 60f), new Vector2(44f, 60f), new Vector2(44f, 80f),
        ], 0.22f);
        StickerKit.Sticker(c, arrow, Coral, 12f, 80f);
        StickerKit.Shine(c, 50f, 38f, 64f, 37f, 76f, 38f);
    }

    public static void Battle(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        foreach (var turn in new[] { -45f, 45f })
        {
            // Each sword is drawn upright and turned about the canvas centre by moving that point
            // to the origin, rotating and moving back. Without the Save and Restore pair the turns
            // would add up, and the second sword would stand at -45 + 45 = 0. It is painted over
            // the first where they cross.
            c.Save();
            c.Translate(48f, 48f);
            c.Rotate(turn);
            c.Translate(-48f, -48f);
            var blade = ShapePath.SmoothPolygon(
                [new Vector2(42f, 60f), new Vector2(42f, 16f), new Vector2(48f, 4f), new Vector2(54f, 16f), new Vector2(54f, 60f)],
                0.15f);
            StickerKit.Sticker(c, blade, Blade, 4f, 60f);
            c.Stroke(ShapePath.Polyline(new Vector2(48f, 14f), new Vector2(48f, 56f)), 2f, ArtPalette.WithAlpha(Steel, 0.9f));
            // Each part overlaps the end of the one before: the guard starts at 58 on a blade
            // ending at 60, the grip at 66 on a guard ending at 67, and the pommel covers the
            // grip's end at 84.
            var guard = ShapePath.RoundedRect(32f, 58f, 32f, 9f, 4f);
            StickerKit.Sticker(c, guard, Guard, 58f, 67f, 3f);
            var grip = ShapePath.RoundedRect(43f, 66f, 10f, 18f, 3f);
            StickerKit.Sticker(c, grip, ArtPalette.Darken(Guard, 0.35f), 66f, 84f, 3f);
            c.FillOutlined(ShapePath.Circle(48f, 88f, 5f), ArtPalette.Gold, ArtPalette.Outline, 3f);
            c.Restore();
        }
    }

    /// <summary>An egg outline, narrower at the top: centre x, top, half width, height.</summary>
    internal static ShapePath EggShape(float cx, float top, float rx, float height)
    {
        var bottom = top + height;
        // The widest line lies 62% of the way down, which makes the lower end the blunter one. For
        // the nest's egg (top 12, height 54) it falls at about 45.5, with the bottom at 66. The
        // control points on either side of it share its x, so the curves join without a kink; the
        // left half mirrors the right, so change both.
        var mid = top + (height * 0.62f);
        return new ShapePath().MoveTo(cx, top)
            .CubicTo(cx + (rx * 0.75f), top, cx + rx, mid - (height * 0.25f), cx + rx, mid)
            .CubicTo(cx + rx, bottom - (height * 0.12f), cx + (rx * 0.6f), bottom, cx, bottom)
            .CubicTo(cx - (rx * 0.6f), bottom, cx - rx, bottom - (height * 0.12f), cx - rx, mid)
            .CubicTo(cx - rx, mid - (height * 0.25f), cx - (rx * 0.75f), top, cx, top).Close();
    }

    /// <summary>
    /// Runs from the lower tip up the left lobe to the notch and back down the mirrored right lobe.
    /// The r is a scale, not the half width, which comes to about 1.2 r: for the shop's heart at
    /// (48, 64) with r 11, the tip is at y 75, the notch at 58.5 and the half width about 13.
    /// </summary>
    internal static ShapePath Heart(float cx, float cy, float r) =>
        new ShapePath().MoveTo(cx, cy + r).CubicTo(cx - (r * 2.2f), cy - (r * 0.3f), cx - (r * 0.9f), cy - (r * 1.6f), cx, cy - (r * 0.5f))
            .CubicTo(cx + (r * 0.9f), cy - (r * 1.6f), cx + (r * 2.2f), cy - (r * 0.3f), cx, cy + r).Close();

    /// <summary>
    /// Builds the outline from four corners a tooth, two on the outer radius and two on the inner,
    /// so 8 teeth give 32 corners.
    /// </summary>
    private static ShapePath Gear(float cx, float cy, float outer, float inner, int teeth)
    {
        var corners = new List<Vector2>();
        var step = 360f / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            // Offsets are shares of one tooth's step. With 8 teeth the step is 45 degrees and they
            // are -9.9, 9.9, 13.5 and 31.5; the next tooth begins at 35.1. The angles must keep
            // rising like this or the outline would fold over itself.
            foreach (var (da, r) in new[] { (-step * 0.22f, outer), (step * 0.22f, outer), (step * 0.3f, inner), (step * 0.7f, inner) })
            {
                // Taking off 90 degrees points the first tooth straight up, since y grows
                // downwards; the rest converts to the radians MathF expects.
                var rad = (a + da - 90f) * (MathF.PI / 180f);
                corners.Add(new Vector2(cx + (r * MathF.Cos(rad)), cy + (r * MathF.Sin(rad))));
            }
        }

        return ShapePath.SmoothPolygon(corners, 0.2f);
    }
}
