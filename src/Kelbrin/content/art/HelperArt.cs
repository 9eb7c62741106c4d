using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The two helper dinosaurs under "Art/Play/helper_…": the super-power helper (an orange horned dinosaur in
/// a red cape with a gold clasp) and the team helper (a teal spiked dinosaur with a blue scarf and a star badge).
/// Both are the stage-0 body model shown at 150 px per unit, so they stand smaller than the player's dinosaur,
/// feet on the pivot like every dinosaur.</summary>
internal static class HelperArt
{
    public const string Super = "Art/Play/helper_super";
    public const string Team = "Art/Play/helper_team";
    public const float PixelsPerUnit = 150f;

    private static readonly DinoLook s_superLook = new(ArtPalette.Hex("#F5A04A"), ArtPalette.Hex("#FFE9C8"), DinoFeature.Horns,
        ArtPalette.Hex("#FFF3D6"));

    private static readonly DinoLook s_teamLook = new(ArtPalette.Hex("#5BC8B8"), ArtPalette.Hex("#E4FFF6"), DinoFeature.BackSpikes,
        ArtPalette.Hex("#2E8FA8"));

    private static readonly Color Cape = ArtPalette.Hex("#E8404A");
    private static readonly Color Scarf = ArtPalette.Hex("#3E8FE6");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Super, Recipe("helper_super", DrawSuper));
        registry.Add(Team, Recipe("helper_team", DrawTeam));
    }

    private static SpriteRecipe Recipe(string name, Action<Canvas> draw) =>
        new(name, DinoArt.BaseWidth, DinoArt.BaseHeight, draw, new Vector2(0.5f, 1f - (DinoArt.GroundY / DinoArt.BaseHeight)),
            PixelsPerUnit);

    private static void DrawSuper(Canvas c)
    {
        DinoArt.Draw(c, s_superLook, 0);

        // The cape lies over the back from the neck and flutters out over the tail.
        var cape = new ShapePath().MoveTo(120f, 88f)
            .CubicTo(90f, 84f, 58f, 98f, 38f, 122f)
            .QuadTo(28f, 138f, 30f, 152f)
            .QuadTo(42f, 144f, 52f, 154f)
            .QuadTo(62f, 142f, 76f, 150f)
            .CubicTo(96f, 126f, 122f, 116f, 142f, 106f)
            .Close();
        StickerKit.Sticker(c, cape, Cape, 84f, 154f);
        c.Stroke(new ShapePath().MoveTo(112f, 96f).QuadTo(74f, 108f, 50f, 142f), ArtPalette.InnerLineWidth,
            ArtPalette.WithAlpha(ArtPalette.Darken(Cape, 0.45f), 0.7f));
        StickerKit.Gloss(c, cape, 90f, 94f, 26f, 6f, 0.35f);

        var clasp = ShapePath.Circle(134f, 110f, 7f);
        c.FillOutlined(clasp, Paint.Radial(new Vector2(132f, 108f), 7f, ArtPalette.GoldLight, ArtPalette.GoldDark), ArtPalette.Outline,
            ArtPalette.InnerLineWidth);
    }

    private static void DrawTeam(Canvas c)
    {
        DinoArt.Draw(c, s_teamLook, 0);

        // A scarf round the base of the neck with one end blowing back, and a star badge on the chest.
        var end = new ShapePath().MoveTo(116f, 104f).QuadTo(100f, 110f, 88f, 104f).LineTo(96f, 116f).QuadTo(106f, 116f, 118f, 110f).Close();
        StickerKit.Sticker(c, end, Scarf, 100f, 116f, ArtPalette.InnerLineWidth + 0.5f);
        MenuIconArt.Line(c, new ShapePath().MoveTo(112f, 100f).QuadTo(130f, 118f, 154f, 104f), 7f, Scarf);

        var badge = ShapePath.Circle(124f, 132f, 12f);
        c.FillOutlined(badge, Paint.Radial(new Vector2(121f, 129f), 12f, ArtPalette.GoldLight, ArtPalette.Gold), ArtPalette.Outline,
            ArtPalette.InnerLineWidth);
        c.Fill(CoinArt.Star(124f, 132.5f, 7.5f, 3.3f), ArtPalette.Hex("#E8404A"));
    }
}
