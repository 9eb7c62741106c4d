using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The scenery of the six maps: a backdrop "Art/Map/bg_n" (sky and distant shapes) filling the 16:9 view,
/// the parallax layers "MapImage/m{n}0" (the ground), "m{n}1" (middle) and "m{n}2" (far) and the twinkle star
/// "Art/Map/star". Backdrops and layers are drawn at half the window's resolution (36 px per unit, so 640 px spans
/// the 17.8-unit view) and scaled up on screen: soft gradients and silhouettes lose nothing and the atlas stays
/// small. Layers are as wide as the view and wrap seamlessly, so two side by side scroll without a seam.</summary>
internal static class MapArt
{
    public const string BackdropPrefix = "Art/Map/bg_";
    public const string LayerPrefix = "MapImage/m";
    public const string Star = "Art/Map/star";

    public const float PixelsPerUnit = 36f;
    public const int Width = 640;
    public const int BackdropHeight = 360;

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var n = 0; n < MapTheme.All.Count; n++)
        {
            var map = n;
            var theme = MapTheme.All[n];
            var id = n.ToString(CultureInfo.InvariantCulture);
            registry.Add(BackdropPrefix + id, new SpriteRecipe("bg_" + id, Width, BackdropHeight,
                c => MapBackdrop.Draw(c, map, theme), pixelsPerUnit: PixelsPerUnit));
            registry.Add(LayerPrefix + id + "0", new SpriteRecipe("m" + id + "0", Width, MapLayerArt.GroundHeight,
                c => MapLayerArt.DrawGround(c, map, theme), new Vector2(0.5f, MapLayerArt.GroundPivotY), PixelsPerUnit));
            registry.Add(LayerPrefix + id + "1", new SpriteRecipe("m" + id + "1", Width, MapLayerArt.MiddleHeight,
                c => MapLayerArt.DrawMiddle(c, map, theme), new Vector2(0.5f, 0f), PixelsPerUnit));
            registry.Add(LayerPrefix + id + "2", new SpriteRecipe("m" + id + "2", Width, MapLayerArt.FarHeight,
                c => MapLayerArt.DrawFar(c, map, theme), new Vector2(0.5f, 0f), PixelsPerUnit));
        }

        registry.Add(Star, new SpriteRecipe("star", 32, 32, DrawStar));
    }

    private static void DrawStar(Canvas c)
    {
        c.Fill(ShapePath.Circle(16f, 16f, 11f), Paint.Radial(new Vector2(16f, 16f), 11f,
            ArtPalette.WithAlpha(ArtPalette.GoldLight, 0.6f), ArtPalette.WithAlpha(ArtPalette.GoldLight, 0f)));
        var twinkle = ShapePath.SmoothPolygon(StickerKit.Radial(16f, 16f, 14f, 3.5f, 4), 0.2f);
        c.Fill(twinkle, Paint.Radial(new Vector2(16f, 16f), 14f, ArtPalette.White, ArtPalette.GoldLight));
    }
}
