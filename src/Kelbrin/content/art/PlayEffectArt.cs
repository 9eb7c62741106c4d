/*
 * Registers eight small sprites for play field particles and draws each one in code. `Looks` is
 * the single table behind them: `Register` walks it and gives the registry one recipe per row,
 * holding the cell size and a drawing method. Each method works in the pixel coordinates of its
 * own row's cell, so a changed size needs changed coordinates too. They share only the constant
 * colours, and paint back to front.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The particle looks of the play field that the feedback layer's "Art/Effects/…" set lacks, under
/// "Art/Play/fx_…": a ring (click, nest tap, level-up), a streak (haste, shot trail), a flame tongue (rage aura), a
/// five-point star (critical, egg get), a rayed flash (hatch, level-up burst), the ready marker, a dust puff
/// (death, landing) and a stone chip (a target bursting). The ring, streak, flash and dust are near white so a
/// particle's colour tints them.</summary>
internal static class PlayEffectArt
{
    /// <summary>
    /// The row name goes on the end, so "ring" is registered as "Art/Play/fx_ring" with the recipe
    /// name "fx_ring".
    /// </summary>
    public const string Prefix = "Art/Play/fx_";

    private static readonly Color FlameRed = ArtPalette.Hex("#FF5A3C");
    private static readonly Color FlameGold = ArtPalette.Hex("#FFD23C");
    private static readonly Color DustShade = ArtPalette.Hex("#E6DDD2");

    /// <summary>Every look by name, with its size and drawing.</summary>
    public static IReadOnlyList<(string Name, int Width, int Height, Action<Canvas> Draw)> Looks { get; } =
    [
        ("ring", 96, 96, DrawRing),
        ("streak", 96, 24, DrawStreak),
        ("flame", 48, 72, DrawFlame),
        ("star", 64, 64, DrawStar),
        ("flash", 128, 128, DrawFlash),
        ("marker", 64, 64, DrawMarker),
        ("dust", 64, 64, DrawDust),
        ("chip", 40, 40, DrawChip),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, width, height, draw) in Looks)
        {
            registry.Add(Prefix + name, new SpriteRecipe("fx_" + name, width, height, draw));
        }
    }

    private static void DrawRing(Canvas c)
    {
        // The radius of 38 leaves 10 pixels to the cell's edge, room for the outer half of the 16
        // pixel halo. The faint halo goes first so the solid ring lies on top.
        var ring = ShapePath.Circle(48f, 48f, 38f);
        c.Stroke(ring, 16f, ArtPalette.WithAlpha(ArtPalette.White, 0.3f));
        c.Stroke(ring, 7f, ArtPalette.White);
    }

    private static void DrawStreak(Canvas c)
    {
        // The tail is a point at x 4 and the blunt head is widest at x 84. The head's curve only
        // bends towards 93 and ends at 88.5, so the fade from clear to white is about 96% done
        // there.
        var streak = new ShapePath().MoveTo(4f, 12f).QuadTo(48f, 4f, 84f, 5f).QuadTo(93f, 12f, 84f, 19f).QuadTo(48f, 20f, 4f, 12f).Close();
        c.Fill(streak, Paint.Linear(new Vector2(4f, 0f), new Vector2(92f, 0f), ArtPalette.WithAlpha(ArtPalette.White, 0f),
            ArtPalette.White));
    }

    private static void DrawFlame(Canvas c)
    {
        var flame = new ShapePath().MoveTo(24f, 68f).CubicTo(8f, 68f, 4f, 52f, 10f, 40f).CubicTo(14f, 30f, 22f, 20f, 26f, 4f)
            .CubicTo(36f, 18f, 44f, 34f, 42f, 48f).CubicTo(40f, 62f, 34f, 68f, 24f, 68f).Close();
        // The rim is painted before the body, which then covers its inside and leaves only the
        // edge showing.
        c.Grow(flame, ArtPalette.WithAlpha(ArtPalette.Outline, 0.7f), 2.5f);
        c.Fill(flame, Paint.Linear(new Vector2(0f, 4f), new Vector2(0f, 68f), FlameGold, FlameRed));
        var core = new ShapePath().MoveTo(24f, 64f).CubicTo(16f, 64f, 14f, 54f, 18f, 46f).QuadTo(24f, 38f, 26f, 28f)
            .QuadTo(34f, 42f, 32f, 52f).QuadTo(30f, 64f, 24f, 64f).Close();
        c.Fill(core, Paint.Linear(new Vector2(0f, 28f), new Vector2(0f, 64f), ArtPalette.White, ArtPalette.GoldLight));
    }

    private static void DrawStar(Canvas c)
    {
        var star = CoinArt.Star(32f, 34f, 28f, 12f);
        c.Grow(star, ArtPalette.Outline, ArtPalette.OutlineWidth - 0.5f);
        c.Fill(star, Paint.Radial(new Vector2(30f, 30f), 28f, ArtPalette.GoldLight, ArtPalette.Gold));
        StickerKit.Gloss(c, star, 26f, 24f, 8f, 5f, 0.6f);
    }

    private static void DrawFlash(Canvas c)
    {
        const float cx = 64f;
        // The outer radius of 62 stays inside the half cell of 64, and the paint reaches zero
        // alpha at that same radius, so the ray tips melt away.
        var rays = ShapePath.Polygon(StickerKit.Radial(cx, cx, 62f, 20f, 8));
        c.Fill(rays, Paint.Radial(new Vector2(cx, cx), 62f, new GradientStop(0f, ArtPalette.White),
            new GradientStop(0.6f, ArtPalette.WithAlpha(ArtPalette.White, 0.7f)), new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.White, 0f))));
        // This disc fills the gaps between the rays near the centre. It is solid to 0.55 × 44,
        // about 24 pixels, then fades out by 44, so no circular edge shows.
        c.Fill(ShapePath.Circle(cx, cx, 44f), Paint.Radial(new Vector2(cx, cx), 44f, new GradientStop(0f, ArtPalette.White),
            new GradientStop(0.55f, ArtPalette.White), new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.White, 0f))));
    }

    // A fat gold arrow pointing down at whatever is ready.
    private static void DrawMarker(Canvas c)
    {
        var arrow = ShapePath.SmoothPolygon(
        [
            new Vector2(20f, 6f), new Vector2(44f, 6f), new Vector2(44f, 30f), new Vector2(58f, 30f), new Vector2(32f, 58f),
            new Vector2(6f, 30f), new Vector2(20f, 30f),
        ], 0.25f);
        // The 6 and 58 repeat the arrow's top and bottom y, so move them together with the points.
        StickerKit.Sticker(c, arrow, ArtPalette.Gold, 6f, 58f);
        StickerKit.Gloss(c, arrow, 28f, 14f, 8f, 10f, 0.5f);
    }

    private static void DrawDust(Canvas c)
    {
        // All three circles share one path and one fill; filled one by one, the translucent paint
        // would build up where they overlap.
        var puff = new ShapePath().AddCircle(24f, 38f, 16f).AddCircle(40f, 36f, 18f).AddCircle(32f, 24f, 16f);
        c.Fill(puff, Paint.Radial(new Vector2(30f, 28f), 30f, ArtPalette.WithAlpha(ArtPalette.White, 0.95f),
            ArtPalette.WithAlpha(DustShade, 0.75f)));
    }

    private static void DrawChip(Canvas c)
    {
        var chip = ShapePath.Polygon(new Vector2(8f, 26f), new Vector2(14f, 8f), new Vector2(30f, 6f), new Vector2(34f, 22f),
            new Vector2(22f, 34f));
        StickerKit.Sticker(c, chip, ArtPalette.Stone, 6f, 34f, ArtPalette.OutlineWidth - 1f);
        // The lighter facet reuses the chip's top two corners, so its upper edge must move with
        // them.
        c.Fill(ShapePath.Polygon(new Vector2(14f, 8f), new Vector2(30f, 6f), new Vector2(22f, 18f)),
            ArtPalette.WithAlpha(ArtPalette.StoneLight, 0.8f));
    }
}
