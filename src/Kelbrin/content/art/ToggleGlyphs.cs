/*
 * Paints one icon per public method onto the canvas it is given, from back to front: ground
 * shadow, outlined bodies, details, then highlights. StickerKit supplies the bodies and shines,
 * MenuIconArt.Line most of the loose strokes, and MenuGlyphs the egg outline. The methods don't
 * call each other and share only the fixed colours, and those that clip restore the canvas before
 * they finish. Coordinates are absolute, and the last heights passed to Sticker are where its
 * gradient starts and ends, so they must move with the shape.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The drawings of the reward and option icons (gift, egg, the sound and display switches, language and
/// support), each on a 96 px canvas.</summary>
internal static class ToggleGlyphs
{
    private static readonly Color Ruby = ArtPalette.Hex("#E0566B");
    private static readonly Color Leaf = ArtPalette.Hex("#7CCB6B");
    private static readonly Color Sky = ArtPalette.Hex("#47B4E8");
    private static readonly Color Purple = ArtPalette.Hex("#B86BE0");
    private static readonly Color Phone = ArtPalette.Hex("#6B5B7B");
    private static readonly Color Buzz = ArtPalette.Hex("#F2C94C");
    private static readonly Color Pop = ArtPalette.Hex("#FF8A3D");
    private static readonly Color Sea = ArtPalette.Hex("#4FB6E0");
    private static readonly Color Buoy = ArtPalette.Hex("#E8503A");

    /// <summary>
    /// The bow goes down first so that the lid, starting at 30, covers the loops' lowest part,
    /// which reaches 33. The lid in turn ends at 48 and overlaps the top of the box at 44.
    /// </summary>
    public static void Gift(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 34f, 4f);
        var loops = new ShapePath().AddEllipse(36f, 24f, 13f, 9f).AddEllipse(60f, 24f, 13f, 9f);
        StickerKit.Sticker(c, loops, ArtPalette.Gold, 14f, 34f, 3f);
        c.Fill(ShapePath.Ellipse(36f, 24f, 6f, 3.5f), ArtPalette.GoldDark);
        c.Fill(ShapePath.Ellipse(60f, 24f, 6f, 3.5f), ArtPalette.GoldDark);
        var box = ShapePath.RoundedRect(18f, 44f, 60f, 40f, 6f);
        StickerKit.Sticker(c, box, Ruby, 44f, 84f);
        var lid = ShapePath.RoundedRect(12f, 30f, 72f, 18f, 6f);
        StickerKit.Sticker(c, lid, ArtPalette.Lighten(Ruby, 0.1f), 30f, 48f);
        c.Fill(ShapePath.Rect(42f, 48f, 12f, 36f), ArtPalette.Gold);
        c.Fill(ShapePath.Rect(42f, 30f, 12f, 18f), ArtPalette.GoldLight);
        // Redraws the seam under the lid, because the two ribbon pieces meet at 48 and have just
        // painted over the outline there.
        c.Stroke(ShapePath.Polyline(new Vector2(18f, 48f), new Vector2(78f, 48f)), ArtPalette.InnerLineWidth, ArtPalette.Outline);
        StickerKit.Shine(c, 20f, 36f, 22f, 33f, 34f, 33f);
    }

    public static void Egg(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 26f, 4f);
        var egg = MenuGlyphs.EggShape(48f, 8f, 29f, 78f);
        StickerKit.Sticker(c, egg, ArtPalette.Hex("#FFF1D0"), 8f, 86f);
        // The clip keeps the spots inside the shell. It has to be lifted again before the gloss,
        // which sets its own clip from the same egg.
        c.Save();
        c.ClipTo(egg);
        foreach (var (x, y, r) in new[] { (36f, 36f, 7f), (60f, 28f, 5f), (58f, 56f, 8f), (34f, 66f, 5f), (72f, 44f, 4f) })
        {
            c.Fill(ShapePath.Circle(x, y, r), Leaf);
        }

        c.Restore();
        StickerKit.Gloss(c, egg, 36f, 26f, 8f, 12f, 0.55f);
    }

    public static void Sound(Canvas c)
    {
        StickerKit.Shadow(c, 44f, 86f, 30f, 4f);
        var speaker = ShapePath.SmoothPolygon(
        [
            new Vector2(10f, 34f), new Vector2(26f, 34f), new Vector2(48f, 14f), new Vector2(48f, 82f),
            new Vector2(26f, 62f), new Vector2(10f, 62f),
        ], 0.2f);
        StickerKit.Sticker(c, speaker, Sky, 14f, 82f);
        // A quadratic curve gets only halfway to its control point, so this wave bulges to x 64,
        // not 68, and the outer one to 78. Both are centred on height 48, the middle of the
        // speaker.
        MenuIconArt.Line(c, new ShapePath().MoveTo(60f, 34f).QuadTo(68f, 48f, 60f, 62f), 5f, Sky);
        MenuIconArt.Line(c, new ShapePath().MoveTo(70f, 22f).QuadTo(86f, 48f, 70f, 74f), 5f, Sky);
        StickerKit.Shine(c, 16f, 40f, 26f, 39f, 30f, 38f, 2.5f);
    }

    public static void Music(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 32f, 4f);
        // Heads, stems and beam form one path, so the outline runs round the whole note and leaves
        // no lines at the joins. Each stem's right edge meets that of its head: 28 + 14 and 36 + 6
        // both give 42, and the second pair gives 82.
        var note = new ShapePath()
            .AddEllipse(28f, 72f, 14f, 10f)
            .AddEllipse(68f, 64f, 14f, 10f)
            .AddRect(36f, 24f, 6f, 48f)
            .AddRect(76f, 16f, 6f, 48f)
            .AddPolygon([new Vector2(36f, 20f), new Vector2(82f, 10f), new Vector2(82f, 26f), new Vector2(36f, 36f)]);
        c.Grow(note, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(note, StickerKit.Shaded(Purple, 10f, 82f));
        c.Fill(ShapePath.Ellipse(24f, 68f, 5f, 3f), ArtPalette.WithAlpha(ArtPalette.White, 0.6f));
        c.Fill(ShapePath.Ellipse(64f, 60f, 5f, 3f), ArtPalette.WithAlpha(ArtPalette.White, 0.6f));
    }

    public static void Shake(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 22f, 4f);
        // The side factor mirrors the zigzag about the centre line at 48: the left one starts at x
        // 20 with teeth out to 13, the right one at 76 with teeth out to 83.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 48f + (side * 28f);
            var zig = ShapePath.Polyline(new Vector2(x, 26f), new Vector2(x + (side * 7f), 36f), new Vector2(x, 46f),
                new Vector2(x + (side * 7f), 56f), new Vector2(x, 66f));
            MenuIconArt.Line(c, zig, 4.5f, Buzz);
        }

        var phone = ShapePath.RoundedRect(32f, 10f, 32f, 74f, 8f);
        StickerKit.Sticker(c, phone, Phone, 10f, 84f);
        c.Fill(ShapePath.RoundedRect(36f, 18f, 24f, 52f, 3f), Paint.Linear(new Vector2(0f, 18f), new Vector2(0f, 70f),
            ArtPalette.Hex("#BFEFFF"), ArtPalette.Hex("#6FC3E8")));
        c.Fill(ShapePath.Circle(48f, 77f, 3.2f), ArtPalette.Lighten(Phone, 0.5f));
    }

    public static void Numbers(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        // The radii differ, so Radial returns 20 corners, 18 degrees apart, alternating between 42
        // and 30. The first points straight up at height 4 and the eleventh straight down at 88,
        // which are the gradient's ends below.
        var burst = ShapePath.SmoothPolygon(StickerKit.Radial(48f, 46f, 42f, 30f, 10), 0.2f);
        StickerKit.Sticker(c, burst, Pop, 4f, 88f);
        StickerKit.Gloss(c, burst, 44f, 26f, 22f, 10f, 0.35f);
        // Four separate strokes in one path. The uprights lean 4 px to the left on the way down,
        // and the lower bar sits 2 px left of the upper one to follow that slant.
        var hash = new ShapePath()
            .MoveTo(42f, 28f).LineTo(38f, 64f)
            .MoveTo(58f, 28f).LineTo(54f, 64f)
            .MoveTo(30f, 39f).LineTo(66f, 39f)
            .MoveTo(28f, 53f).LineTo(64f, 53f);
        MenuIconArt.Line(c, hash, 5.5f, ArtPalette.White);
    }

    public static void Language(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        var globe = ShapePath.Circle(48f, 46f, 38f);
        StickerKit.Sticker(c, globe, Sea, 8f, 84f);
        // The straight grid lines run 2 px past the globe on both ends, and the clip trims them to
        // its edge. The two curved ones bow towards the middle, passing the centre at heights 33
        // and 59.
        c.Save();
        c.ClipTo(globe);
        var grid = ArtPalette.WithAlpha(ArtPalette.White, 0.85f);
        c.Stroke(ShapePath.Ellipse(48f, 46f, 16f, 38f), 3f, grid);
        c.Stroke(ShapePath.Polyline(new Vector2(48f, 6f), new Vector2(48f, 86f)), 3f, grid);
        c.Stroke(ShapePath.Polyline(new Vector2(8f, 46f), new Vector2(88f, 46f)), 3f, grid);
        c.Stroke(new ShapePath().MoveTo(14f, 28f).QuadTo(48f, 38f, 82f, 28f), 3f, grid);
        c.Stroke(new ShapePath().MoveTo(14f, 64f).QuadTo(48f, 54f, 82f, 64f), 3f, grid);
        c.Restore();
        StickerKit.Gloss(c, globe, 34f, 22f, 16f, 8f, 0.4f);
    }

    public static void Support(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 4f);
        // Two nested circles make a ring only under the even-odd rule, so the fill and the clip
        // below must both ask for it. Without it in the clip, the red wedges, which all start at
        // the centre, could paint the hole.
        var ring = new ShapePath().AddCircle(48f, 46f, 38f).AddCircle(48f, 46f, 17f);
        c.Grow(ShapePath.Circle(48f, 46f, 38f), ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(ring, StickerKit.Shaded(ArtPalette.White, 8f, 84f), FillRule.EvenOdd);
        c.Save();
        c.ClipTo(ring, FillRule.EvenOdd);
        for (var i = 0; i < 4; i++)
        {
            // Each wedge spans 20 degrees either side of a diagonal: the first runs from -65 to
            // -25, the next from 25 to 65, leaving 50 degrees of white between them. The radius of
            // 60 overshoots on purpose: the wedge's straight outer edge is nearest the centre at
            // about 56, still beyond the ring's 38, so the clip gives it a round rim.
            var a = ((i * 90f) - 45f - 20f) * (MathF.PI / 180f);
            var b = ((i * 90f) - 45f + 20f) * (MathF.PI / 180f);
            c.Fill(ShapePath.Polygon(new Vector2(48f, 46f), new Vector2(48f + (60f * MathF.Cos(a)), 46f + (60f * MathF.Sin(a))),
                new Vector2(48f + (60f * MathF.Cos(b)), 46f + (60f * MathF.Sin(b)))), StickerKit.Shaded(Buoy, 8f, 84f));
        }

        c.Restore();
        // The hole's edge is stroked after the clip is lifted, since the clip would cut off the
        // half of the line that lies inside the hole.
        c.Stroke(ShapePath.Circle(48f, 46f, 17f), ArtPalette.OutlineWidth, ArtPalette.Outline);
        StickerKit.Shine(c, 20f, 40f, 22f, 22f, 38f, 14f);
    }
}
