using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The battle's pictures: six wide backdrops "Art/Battle/bg_n" (one per map palette) that cover the field
/// from before its scroll-in to its right edge at the widest zoom, the victory and defeat ribbons, the start banner's
/// plate and white bar, and the reward panel's ribbon. Backdrops are drawn at 24 px per unit: soft skies and hills
/// lose nothing when scaled up.</summary>
internal static class BattleArt
{
    public const string BackdropPrefix = "Art/Battle/bg_";
    public const string VictoryRibbon = "Art/Battle/ribbon_victory";
    public const string DefeatRibbon = "Art/Battle/ribbon_defeat";
    public const string StartPlate = "Art/Battle/start_plate";
    public const string WhiteBar = "Art/Battle/white_bar";
    public const string RewardRibbon = "Art/Battle/ribbon_reward";

    public const float PixelsPerUnit = 24f;

    /// <summary>The field area a backdrop covers, in field units: x from <see cref="Left"/>, y from
    /// <see cref="Bottom"/>.</summary>
    public const float Left = -18f;
    public const float Bottom = -12f;
    public const float WidthUnits = 82f;
    public const float HeightUnits = 27f;

    /// <summary>The horizon and the front edge of the ground, field units.</summary>
    public const float HorizonY = 2.5f;
    public const float GroundLineY = -6.6f;

    public const int RibbonWidth = 560;
    public const int RibbonHeight = 150;
    public const int PlateWidth = 300;
    public const int PlateHeight = 100;
    public const int BarWidth = 512;
    public const int BarHeight = 48;

    public static int BackdropWidth => (int)(WidthUnits * PixelsPerUnit);

    public static int BackdropHeight => (int)(HeightUnits * PixelsPerUnit);

    /// <summary>The pivot that puts field point (0, 0) at the sprite's origin.</summary>
    public static Vector2 BackdropPivot => new(-Left / WidthUnits, -Bottom / HeightUnits);

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var n = 0; n < MapTheme.All.Count; n++)
        {
            var map = n;
            var theme = MapTheme.All[n];
            var id = n.ToString(CultureInfo.InvariantCulture);
            registry.Add(BackdropPrefix + id, new SpriteRecipe("battle_bg_" + id, BackdropWidth, BackdropHeight,
                c => BattleBackdrop.Draw(c, map, theme), BackdropPivot, PixelsPerUnit));
        }

        registry.Add(VictoryRibbon, new SpriteRecipe("ribbon_victory", RibbonWidth, RibbonHeight,
            c => Ribbon(c, ArtPalette.Gold, true)));
        registry.Add(DefeatRibbon, new SpriteRecipe("ribbon_defeat", RibbonWidth, RibbonHeight,
            c => Ribbon(c, ArtPalette.Hex("#7E7690"), false)));
        registry.Add(RewardRibbon, new SpriteRecipe("ribbon_reward", RibbonWidth, RibbonHeight,
            c => Ribbon(c, ArtPalette.Hex("#FF8A5B"), true)));
        registry.Add(StartPlate, new SpriteRecipe("start_plate", PlateWidth, PlateHeight, Plate));
        registry.Add(WhiteBar, new SpriteRecipe("white_bar", BarWidth, BarHeight, Bar));
    }

    // A banner ribbon: a wide band with folded tails, stars over it for a win.
    private static void Ribbon(Canvas c, Color colour, bool stars)
    {
        const float top = 44f;
        const float bottom = 126f;
        var tailL = ShapePath.Polygon(new Vector2(8f, top + 18f), new Vector2(92f, top + 18f), new Vector2(92f, bottom + 12f),
            new Vector2(8f, bottom + 12f), new Vector2(34f, ((top + bottom) / 2f) + 15f));
        var tailR = ShapePath.Polygon(new Vector2(RibbonWidth - 8f, top + 18f), new Vector2(RibbonWidth - 92f, top + 18f),
            new Vector2(RibbonWidth - 92f, bottom + 12f), new Vector2(RibbonWidth - 8f, bottom + 12f),
            new Vector2(RibbonWidth - 34f, ((top + bottom) / 2f) + 15f));
        var dark = ArtPalette.Darken(colour, 0.3f);
        StickerKit.Sticker(c, tailL, dark, top, bottom);
        StickerKit.Sticker(c, tailR, dark, top, bottom);
        var band = new ShapePath().MoveTo(60f, top).QuadTo(RibbonWidth / 2f, top - 22f, RibbonWidth - 60f, top)
            .LineTo(RibbonWidth - 60f, bottom).QuadTo(RibbonWidth / 2f, bottom - 22f, 60f, bottom).Close();
        StickerKit.Sticker(c, band, colour, top - 20f, bottom);
        StickerKit.Gloss(c, band, RibbonWidth / 2f, top - 2f, 220f, 16f, 0.35f);
        if (!stars)
        {
            return;
        }

        foreach (var (x, y, r) in new[] { (RibbonWidth / 2f, 24f, 22f), ((RibbonWidth / 2f) - 64f, 32f, 15f), ((RibbonWidth / 2f) + 64f, 32f, 15f) })
        {
            var star = ShapePath.SmoothPolygon(StickerKit.Radial(x, y, r, r * 0.48f, 5), 0.15f);
            StickerKit.Sticker(c, star, ArtPalette.GoldLight, y - r, y + r, 3f);
        }
    }

    private static void Plate(Canvas c)
    {
        var plate = ShapePath.RoundedRect(6f, 10f, PlateWidth - 12f, PlateHeight - 20f, 30f);
        c.Fill(ShapePath.RoundedRect(6f, 16f, PlateWidth - 12f, PlateHeight - 20f, 30f), ArtPalette.WithAlpha(ArtPalette.Shadow, 0.5f));
        StickerKit.Sticker(c, plate, ArtPalette.Hex("#5B3F7A"), 10f, PlateHeight - 10f);
        StickerKit.Gloss(c, plate, PlateWidth / 2f, 18f, 130f, 14f, 0.3f);
    }

    // The bar that sweeps over the screen as the battle starts: bright in the middle, fading at both ends.
    private static void Bar(Canvas c) =>
        c.Fill(ShapePath.Rect(0f, 8f, BarWidth, BarHeight - 16f), Paint.Linear(new Vector2(0f, 0f), new Vector2(BarWidth, 0f),
            new GradientStop(0f, ArtPalette.WithAlpha(ArtPalette.White, 0f)), new GradientStop(0.5f, ArtPalette.WithAlpha(ArtPalette.White, 0.9f)),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.White, 0f))));
}
