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
        // The cape hangs from the shoulders behind the body and flutters out over the tail.
        var cape = new ShapePath().MoveTo(118f, 88f)
            .CubicTo(92f, 92f, 62f, 104f, 40f, 124f)
            .QuadTo(30f, 140f, 34f, 158f)
            .QuadTo(46f, 150f, 56f, 160f)
            .QuadTo(68f, 150f, 80f, 158f)
            .CubicTo(96f, 132f, 124f, 118f, 142f, 104f)
            .Close();
        StickerKit.Sticker(c, cape, Cape, 88f, 160f);
        c.Stroke(new ShapePath().MoveTo(110f, 96f).QuadTo(76f, 112f, 52f, 146f), ArtPalette.InnerLineWidth,
            ArtPalette.WithAlpha(ArtPalette.Darken(Cape, 0.45f), 0.7f));
        StickerKit.Gloss(c, cape, 92f, 100f, 26f, 6f, 0.3f);

        DinoArt.Draw(c, s_superLook, 0);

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
