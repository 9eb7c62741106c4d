/*
 * Registers two boss icons, a padlock and a clock, as recipes whose drawing methods paint on a 96
 * px canvas. Both methods work back to front and rely on later shapes hiding the loose ends of
 * earlier ones. Their coordinates are literals for that canvas, so changing Size alone would not
 * scale the pictures.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The boss mode's own icons under "Art/Boss/…": the padlock of a locked card and the clock of the fight's
/// time bar, 96 px each in the sticker style.</summary>
internal static class BossArt
{
    public const string Lock = "Art/Boss/lock";
    public const string Clock = "Art/Boss/clock";
    public const int Size = 96;

    private static readonly Color Brass = ArtPalette.Hex("#F0B847");
    private static readonly Color Steel = ArtPalette.Hex("#B8C2D6");
    private static readonly Color Face = ArtPalette.Hex("#FFF6E0");
    private static readonly Color Rim = ArtPalette.Hex("#E8503A");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Lock, new SpriteRecipe("boss_lock", Size, Size, DrawLock));
        registry.Add(Clock, new SpriteRecipe("boss_clock", Size, Size, DrawClock));
    }

    private static void DrawLock(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 5f);
        var shackle = new ShapePath().MoveTo(30f, 46f).LineTo(30f, 30f).QuadTo(30f, 10f, 48f, 10f)
            .QuadTo(66f, 10f, 66f, 30f).LineTo(66f, 46f);
        // The same path is stroked twice: 15 px dark under 9 px steel leaves a 3 px outline on
        // either side. Its legs end at y = 46, below the body's top edge at 42, so the body
        // painted next hides the open ends.
        c.Stroke(shackle, 15f, ArtPalette.Outline);
        c.Stroke(shackle, 9f, Steel);
        var body = ShapePath.RoundedRect(18f, 42f, 60f, 44f, 9f);
        StickerKit.Sticker(c, body, Brass, 42f, 86f);
        c.Fill(ShapePath.Circle(48f, 60f, 6f), ArtPalette.Outline);
        c.Fill(ShapePath.RoundedRect(45f, 62f, 6f, 14f, 3f), ArtPalette.Outline);
        StickerKit.Gloss(c, body, 36f, 46f, 20f, 6f);
    }

    private static void DrawClock(Canvas c)
    {
        StickerKit.Shadow(c, 48f, 88f, 30f, 5f);
        var rim = ShapePath.Circle(48f, 50f, 36f);
        StickerKit.Sticker(c, rim, Rim, 14f, 86f);
        c.Fill(ShapePath.Circle(48f, 50f, 27f), Face);
        // The four marks sit 23 px from the centre (48, 50). With their 3 px radius they reach 26
        // px, just inside the 27 px face.
        foreach (var (x, y) in new[] { (48f, 27f), (71f, 50f), (48f, 73f), (25f, 50f) })
        {
            c.Fill(ShapePath.Circle(x, y, 3f), ArtPalette.Outline);
        }

        c.Stroke(new ShapePath().MoveTo(48f, 50f).LineTo(48f, 32f), 5f, ArtPalette.Outline);
        c.Stroke(new ShapePath().MoveTo(48f, 50f).LineTo(62f, 58f), 5f, ArtPalette.Outline);
        // Painted after the hands to cover the point where they meet.
        c.Fill(ShapePath.Circle(48f, 50f, 4f), Rim);
        StickerKit.Gloss(c, rim, 36f, 26f, 18f, 7f);
    }
}
