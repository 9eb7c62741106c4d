/*
 * Turns five battle controls into sprite recipes and adds them to an art registry under fixed
 * paths. Register ties a path to a recipe name, a pixel size and the drawing method that paints on
 * a canvas of that size. Painting runs back to front, with y growing downwards: shadow first, then
 * the sticker body, then the details, so reordering calls changes what covers what. The pause and
 * resume pictures share RoundFace, which must run before their symbol because it paints the disc
 * beneath it.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The battle's controls under "Art/Battle/…": the round pause and resume buttons, the auto switch's face,
/// the meat offer's sunburst badge and the little video tag on it. Drawn at 2× their usual on-screen size.</summary>
internal static class BattleHudArt
{
    public const string Prefix = "Art/Battle/";
    public const string Pause = Prefix + "pause";
    public const string Resume = Prefix + "resume";
    public const string AutoSwitch = Prefix + "auto";
    public const string MeatBadge = Prefix + "meat_badge";
    public const string VideoTag = Prefix + "video_tag";

    /// <summary>
    /// Sizes are given to the recipes and also used inside the drawings, but many inner coordinates
    /// are literals. Raising RoundSize would move the disc's centre while the pause bars stay
    /// around x = 56, so size and literals have to change together.
    /// </summary>
    public const int RoundSize = 112;
    public const int AutoWidth = 136;
    public const int AutoHeight = 112;
    public const int BadgeSize = 144;
    public const int TagWidth = 72;
    public const int TagHeight = 48;

    private static readonly Color Teal = ArtPalette.Hex("#3FB7B0");
    private static readonly Color Leaf = ArtPalette.Hex("#6CC553");
    private static readonly Color Sun = ArtPalette.Hex("#FFB347");
    private static readonly Color Ruby = ArtPalette.Hex("#E8503A");

    public static void Register(ArtRegistry registry)
    {
        // Checked before the first Add, so a null registry fails without a partly finished
        // registration.
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Pause, new SpriteRecipe("battle_pause", RoundSize, RoundSize, DrawPause));
        registry.Add(Resume, new SpriteRecipe("battle_resume", RoundSize, RoundSize, DrawResume));
        registry.Add(AutoSwitch, new SpriteRecipe("battle_auto", AutoWidth, AutoHeight, DrawAuto));
        registry.Add(MeatBadge, new SpriteRecipe("battle_meat_badge", BadgeSize, BadgeSize, DrawBadge));
        registry.Add(VideoTag, new SpriteRecipe("battle_video_tag", TagWidth, TagHeight, DrawTag));
    }

    private static void DrawPause(Canvas c)
    {
        var face = RoundFace(c, Teal);
        // The bars stand 11 px either side of the disc's centre, x = 56. At 14 px wide they cover
        // 38 to 52 and 60 to 74, leaving an 8 px gap, and their span of 31 to 73 is centred on the
        // disc's y = 52.
        foreach (var x in new[] { 45f, 67f })
        {
            var bar = ShapePath.RoundedRect(x - 7f, 31f, 14f, 42f, 5f);
            // The outline goes down before the white, which then covers its inner part and leaves
            // a dark edge.
            c.Grow(bar, ArtPalette.Outline, ArtPalette.InnerLineWidth);
            c.Fill(bar, ArtPalette.White);
        }

        StickerKit.Gloss(c, face, 44f, 26f, 26f, 12f, 0.3f);
    }

    private static void DrawResume(Canvas c)
    {
        var face = RoundFace(c, Leaf);
        // The corners average to x = (45 + 78 + 45) / 3 = 56 and y = 52, the disc's centre, so the
        // triangle looks balanced although its box reaches further to the right.
        var play = ShapePath.SmoothPolygon([new Vector2(45f, 31f), new Vector2(78f, 52f), new Vector2(45f, 73f)], 0.25f);
        c.Grow(play, ArtPalette.Outline, ArtPalette.InnerLineWidth);
        c.Fill(play, ArtPalette.White);
        StickerKit.Gloss(c, face, 44f, 26f, 26f, 12f, 0.3f);
    }

    /// <summary>A cream face with a teal rim and two circling arrows behind where the label goes.</summary>
    private static void DrawAuto(Canvas c)
    {
        StickerKit.Shadow(c, AutoWidth / 2f, AutoHeight - 8f, 54f, 5f);
        // The rim covers y 6 to 100 and the face below covers 14 to 92, which leaves an 8 px teal
        // band on every side. The vertical limits passed to Sticker and Shaded repeat those
        // numbers and must follow any resize.
        var rim = ShapePath.RoundedRect(6f, 6f, AutoWidth - 12f, AutoHeight - 18f, 26f);
        StickerKit.Sticker(c, rim, Teal, 6f, AutoHeight - 12f);
        var face = ShapePath.RoundedRect(14f, 14f, AutoWidth - 28f, AutoHeight - 34f, 20f);
        c.Fill(face, StickerKit.Shaded(ArtPalette.White, 14f, AutoHeight - 20f));
        var arrows = ArtPalette.WithAlpha(Teal, 0.28f);
        var cx = AutoWidth / 2f;
        var cy = (AutoHeight - 12f) / 2f;
        c.Stroke(new ShapePath().MoveTo(cx - 30f, cy - 4f).QuadTo(cx - 26f, cy - 30f, cx + 6f, cy - 28f), 6f, arrows);
        // The second arrow is the first turned half a circle about (cx, cy): every offset keeps
        // its size and flips its sign. The heads follow the same rule, so edit both halves as a
        // pair.
        c.Stroke(new ShapePath().MoveTo(cx + 30f, cy + 4f).QuadTo(cx + 26f, cy + 30f, cx - 6f, cy + 28f), 6f, arrows);
        c.Fill(ShapePath.Polygon(new Vector2(cx + 4f, cy - 38f), new Vector2(cx + 18f, cy - 28f), new Vector2(cx + 4f, cy - 18f)), arrows);
        c.Fill(ShapePath.Polygon(new Vector2(cx - 4f, cy + 38f), new Vector2(cx - 18f, cy + 28f), new Vector2(cx - 4f, cy + 18f)), arrows);
    }

    /// <summary>A golden sunburst, the face the meat picture sits on.</summary>
    private static void DrawBadge(Canvas c)
    {
        const float mid = BadgeSize / 2f;
        StickerKit.Shadow(c, mid, BadgeSize - 10f, 50f, 6f);
        var burst = ShapePath.SmoothPolygon(StickerKit.Radial(mid, mid - 4f, 64f, 52f, 12), 0.35f);
        StickerKit.Sticker(c, burst, Sun, 8f, BadgeSize - 12f);
        // Shares the burst's centre, y = 68. With radius 44 it spans 24 to 112, the same limits
        // the gradient gets from mid - 48 and mid + 40.
        var inner = ShapePath.Circle(mid, mid - 4f, 44f);
        c.Fill(inner, StickerKit.Shaded(ArtPalette.GoldLight, mid - 48f, mid + 40f));
        c.Stroke(inner, ArtPalette.InnerLineWidth, ArtPalette.WithAlpha(ArtPalette.GoldDark, 0.8f));
        StickerKit.Gloss(c, burst, mid - 14f, 30f, 34f, 14f, 0.35f);
    }

    /// <summary>A red rounded tag with a white play triangle: the offer is paid by a video.</summary>
    private static void DrawTag(Canvas c)
    {
        var tag = ShapePath.RoundedRect(4f, 4f, TagWidth - 8f, TagHeight - 8f, 12f);
        StickerKit.Sticker(c, tag, Ruby, 4f, TagHeight - 4f);
        var play = ShapePath.SmoothPolygon(
            [new Vector2(29f, 14f), new Vector2(47f, 24f), new Vector2(29f, 34f)], 0.2f);
        c.Fill(play, ArtPalette.White);
        StickerKit.Shine(c, 12f, 18f, 14f, 10f, 24f, 9f, 2.5f);
    }

    /// <summary>
    /// Paints the shadow, the coloured disc and a faint white ring 8 px inside its edge. The
    /// returned disc path lets callers pass the same shape to Gloss after drawing their symbol, so
    /// the shine lies over both.
    /// </summary>
    private static ShapePath RoundFace(Canvas c, Color colour)
    {
        StickerKit.Shadow(c, RoundSize / 2f, RoundSize - 8f, 40f, 5f);
        var face = ShapePath.Circle(RoundSize / 2f, (RoundSize / 2f) - 4f, 48f);
        StickerKit.Sticker(c, face, colour, 8f, RoundSize - 12f);
        c.Stroke(ShapePath.Circle(RoundSize / 2f, (RoundSize / 2f) - 4f, 40f), ArtPalette.InnerLineWidth,
            ArtPalette.WithAlpha(ArtPalette.White, 0.45f));
        return face;
    }
}
