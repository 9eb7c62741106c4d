using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>
/// The team battle's own drawings under "Art/TeamBattle/…", in the sticker style of the dinosaurs: the two enemy
/// kinds (a horned rock beetle that charges in, a toad that spits fire from a distance), both facing right with
/// their feet on the pivot like the dinosaurs, and the fire shot, pointing right. The team is drawn by
/// <see cref="DinoPlayArt"/>.
/// </summary>
internal static class TeamBattleArt
{
    public const string Prefix = "Art/TeamBattle/";
    public const string Beetle = Prefix + "enemy_beetle";
    public const string Toad = Prefix + "enemy_toad";
    public const string Shot = Prefix + "fire_shot";

    public const int EnemyWidth = 150;
    public const int EnemyHeight = 140;

    /// <summary>The feet row of an enemy picture, from the top.</summary>
    private const float Feet = 128f;

    private static readonly Color Shell = ArtPalette.Hex("#7A4FA8");
    private static readonly Color ShellDark = ArtPalette.Hex("#4E2F78");
    private static readonly Color Horn = ArtPalette.Hex("#F2D89A");
    private static readonly Color ToadSkin = ArtPalette.Hex("#6DBE58");
    private static readonly Color ToadBelly = ArtPalette.Hex("#E9F0A8");
    private static readonly Color Flame = ArtPalette.Hex("#FF8A2A");
    private static readonly Color FlameCore = ArtPalette.Hex("#FFE27A");
    private static readonly Color EyeRed = ArtPalette.Hex("#FF4B4B");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var pivot = new Vector2(0.5f, (EnemyHeight - Feet) / EnemyHeight);
        registry.Add(Beetle, new SpriteRecipe("enemy_beetle", EnemyWidth, EnemyHeight, DrawBeetle, pivot));
        registry.Add(Toad, new SpriteRecipe("enemy_toad", EnemyWidth, EnemyHeight, DrawToad, pivot));
        registry.Add(Shot, new SpriteRecipe("fire_shot", 64, 40, DrawShot));
    }

    private static void DrawBeetle(Canvas c)
    {
        const float cx = 75f;
        StickerKit.Shadow(c, cx, Feet, 48f, 8f);

        // Six stubby legs, the far ones darker.
        for (var i = 0; i < 3; i++)
        {
            var x = cx - 34f + (i * 30f);
            StickerKit.Sticker(c, ShapePath.RoundedRect(x, Feet - 24f, 12f, 24f, 5f), ArtPalette.Darken(ShellDark, 0.2f), Feet - 24f, Feet);
        }

        var shell = ShapePath.Ellipse(cx - 6f, Feet - 48f, 52f, 38f);
        StickerKit.Sticker(c, shell, Shell, Feet - 86f, Feet - 10f);
        c.Stroke(ShapePath.Polyline(new Vector2(cx - 6f, Feet - 84f), new Vector2(cx - 6f, Feet - 14f)), 3f, ShellDark);
        StickerKit.Gloss(c, shell, cx - 24f, Feet - 70f, 18f, 8f, 0.35f);
        foreach (var (x, y) in new[] { (cx - 30f, Feet - 46f), (cx + 14f, Feet - 58f), (cx + 10f, Feet - 30f) })
        {
            c.Fill(ShapePath.Circle(x, y, 6f), ArtPalette.WithAlpha(ShellDark, 0.7f));
        }

        // The head in front (right) with its horn and a red eye.
        var head = ShapePath.Ellipse(cx + 46f, Feet - 40f, 22f, 20f);
        StickerKit.Sticker(c, head, ShellDark, Feet - 60f, Feet - 20f);
        var horn = ShapePath.Polygon(new Vector2(cx + 54f, Feet - 52f), new Vector2(cx + 72f, Feet - 92f), new Vector2(cx + 66f, Feet - 44f));
        StickerKit.Sticker(c, horn, Horn, Feet - 92f, Feet - 44f);
        c.Fill(ShapePath.Ellipse(cx + 52f, Feet - 42f, 5f, 6f), EyeRed);
        c.Fill(ShapePath.Circle(cx + 53f, Feet - 44f, 2f), ArtPalette.White);
    }

    private static void DrawToad(Canvas c)
    {
        const float cx = 72f;
        StickerKit.Shadow(c, cx, Feet, 44f, 8f);

        // Folded back legs and front feet.
        StickerKit.Sticker(c, ShapePath.Ellipse(cx - 28f, Feet - 16f, 24f, 16f), ArtPalette.Darken(ToadSkin, 0.2f), Feet - 32f, Feet);
        StickerKit.Sticker(c, ShapePath.RoundedRect(cx + 18f, Feet - 22f, 16f, 22f, 7f), ArtPalette.Darken(ToadSkin, 0.15f), Feet - 22f, Feet);

        var body = ShapePath.Ellipse(cx, Feet - 44f, 46f, 38f);
        StickerKit.Sticker(c, body, ToadSkin, Feet - 82f, Feet - 6f);
        c.Fill(ShapePath.Ellipse(cx + 14f, Feet - 32f, 26f, 20f), ToadBelly);
        StickerKit.Gloss(c, body, cx - 16f, Feet - 66f, 16f, 7f, 0.35f);
        foreach (var (x, y, r) in new[] { (cx - 24f, Feet - 52f, 5f), (cx - 8f, Feet - 66f, 4f), (cx - 30f, Feet - 30f, 4f) })
        {
            c.Fill(ShapePath.Circle(x, y, r), ArtPalette.Darken(ToadSkin, 0.25f));
        }

        // Bulging eyes on top and the wide mouth, glowing with the fire it keeps.
        foreach (var x in new[] { cx + 4f, cx + 28f })
        {
            StickerKit.Sticker(c, ShapePath.Circle(x, Feet - 82f, 11f), ToadSkin, Feet - 93f, Feet - 71f);
            c.Fill(ShapePath.Circle(x + 2f, Feet - 82f, 6f), ArtPalette.Outline);
            c.Fill(ShapePath.Circle(x + 3f, Feet - 84f, 2f), ArtPalette.White);
        }

        c.Stroke(ShapePath.Polyline(new Vector2(cx + 8f, Feet - 56f), new Vector2(cx + 30f, Feet - 52f), new Vector2(cx + 44f, Feet - 58f)), 4f, ArtPalette.Outline);
        c.Fill(ShapePath.Circle(cx + 46f, Feet - 58f, 6f), ArtPalette.WithAlpha(Flame, 0.8f));
        c.Fill(ShapePath.Circle(cx + 46f, Feet - 58f, 3f), FlameCore);
    }

    private static void DrawShot(Canvas c)
    {
        // A flame ball with its tail to the left: the shot is flipped to face the way it flies.
        c.Fill(ShapePath.Polygon(new Vector2(2f, 20f), new Vector2(36f, 6f), new Vector2(36f, 34f)), ArtPalette.WithAlpha(Flame, 0.55f));
        c.Fill(ShapePath.Circle(42f, 20f, 18f), ArtPalette.WithAlpha(Flame, 0.4f));
        c.Fill(ShapePath.Circle(42f, 20f, 13f), Paint.Radial(new Vector2(46f, 16f), 16f, FlameCore, Flame));
    }
}
