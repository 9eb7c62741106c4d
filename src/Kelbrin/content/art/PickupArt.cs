using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>What a broken target drops, under "Art/Play/pickup_…": the item icons (herb, meat, potion, crystal,
/// coin) on a soft glow so they read as things to collect, the jackpot coin in a star burst, the two helper boxes
/// with question marks, and the egg. Drawn at 112 px and shown at 160 px per unit, so a pickup is a bit smaller
/// than a target.</summary>
internal static class PickupArt
{
    public const string Prefix = "Art/Play/pickup_";
    public const int Size = 112;
    public const float PixelsPerUnit = 160f;

    private const float Inset = (Size - CurrencyIconArt.Size) / 2f;

    private static readonly Color SuperBox = ArtPalette.Hex("#F0604A");
    private static readonly Color TeamBox = ArtPalette.Hex("#4CA8F0");
    private static readonly Color EggShell = ArtPalette.Hex("#FFE9A6");
    private static readonly Color Jackpot = ArtPalette.Hex("#FF8A3C");

    /// <summary>Every pickup by name, with its drawing.</summary>
    public static IReadOnlyList<(string Name, Action<Canvas> Draw)> Pickups { get; } =
    [
        ("herb", c => OnGlow(c, Icon("herb"), ArtPalette.Hex("#B8F08A"))),
        ("meat", c => OnGlow(c, Icon("meat"), ArtPalette.Hex("#FFC29A"))),
        ("potion", c => OnGlow(c, Icon("potion"), ArtPalette.Hex("#FFB0C0"))),
        ("crystal", c => OnGlow(c, Icon("crystal"), ArtPalette.Hex("#D2C8FF"))),
        ("coin", c => OnGlow(c, CoinArt.Draw, ArtPalette.GoldLight)),
        ("jackpot", DrawJackpot),
        ("helper_super", c => DrawBox(c, SuperBox)),
        ("helper_team", c => DrawBox(c, TeamBox)),
        ("egg", DrawEgg),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, draw) in Pickups)
        {
            registry.Add(Prefix + name, new SpriteRecipe("pickup_" + name, Size, Size, draw, pixelsPerUnit: PixelsPerUnit));
        }
    }

    /// <summary>The drawing of the 96 px icon "Art/Icon/<paramref name="name"/>".</summary>
    internal static Action<Canvas> Icon(string name) =>
        CurrencyIconArt.Icons.First(i => string.Equals(i.Name, name, StringComparison.Ordinal)).Draw;

    /// <summary>A soft glow in <paramref name="glow"/> behind a 96 px drawing centred in the pickup's cell.</summary>
    internal static void OnGlow(Canvas c, Action<Canvas> draw, Color glow)
    {
        Glow(c, glow);
        c.Save();
        c.Translate(Inset, Inset);
        draw(c);
        c.Restore();
    }

    private static void Glow(Canvas c, Color glow)
    {
        const float cx = Size / 2f;
        c.Fill(ShapePath.Circle(cx, cx, cx - 2f), Paint.Radial(new Vector2(cx, cx), cx - 2f,
            new GradientStop(0f, ArtPalette.WithAlpha(glow, 0.7f)), new GradientStop(0.6f, ArtPalette.WithAlpha(glow, 0.35f)),
            new GradientStop(1f, ArtPalette.WithAlpha(glow, 0f))));
    }

    // The 777 coin: the gold coin, a little bigger, in front of an orange star burst.
    private static void DrawJackpot(Canvas c)
    {
        const float cx = Size / 2f;
        var burst = ShapePath.SmoothPolygon(StickerKit.Radial(cx, cx, 50f, 36f, 12), 0.2f);
        c.Grow(burst, ArtPalette.Outline, 2.5f);
        c.Fill(burst, Paint.Radial(new Vector2(cx, cx), 50f, ArtPalette.GoldLight, Jackpot));
        c.Save();
        c.Translate(cx, cx);
        c.Scale(0.92f);
        c.Translate(-CoinArt.Size / 2f, -CoinArt.Size / 2f);
        CoinArt.Draw(c);
        c.Restore();
        foreach (var (x, y, r) in new[] { (18f, 22f, 9f), (94f, 90f, 7f), (96f, 20f, 6f) })
        {
            var twinkle = ShapePath.SmoothPolygon(StickerKit.Radial(x, y, r, r * 0.3f, 4), 0.2f);
            c.Fill(twinkle, ArtPalette.White);
        }
    }

    // A wooden-edged crate in the helper's colour with three question marks cut as shapes, no lettering.
    private static void DrawBox(Canvas c, Color colour)
    {
        StickerKit.Shadow(c, 56f, 100f, 40f, 6f);
        var box = ShapePath.RoundedRect(14f, 26f, 84f, 72f, 10f);
        StickerKit.Sticker(c, box, colour, 26f, 98f);
        var lid = ShapePath.RoundedRect(8f, 14f, 96f, 24f, 8f);
        StickerKit.Sticker(c, lid, ArtPalette.Lighten(colour, 0.15f), 14f, 38f);
        var band = ShapePath.Rect(50f, 14f, 12f, 84f);
        c.Save();
        c.ClipTo(new ShapePath().AddRoundedRect(14f, 26f, 84f, 72f, 10f).AddRoundedRect(8f, 14f, 96f, 24f, 8f));
        c.Fill(band, ArtPalette.Gold);
        c.Stroke(ShapePath.Polyline(new Vector2(50f, 14f), new Vector2(50f, 98f)), 1.6f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.6f));
        c.Stroke(ShapePath.Polyline(new Vector2(62f, 14f), new Vector2(62f, 98f)), 1.6f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.6f));
        c.Restore();
        c.Stroke(ShapePath.Polyline(new Vector2(12f, 38f), new Vector2(100f, 38f)), ArtPalette.InnerLineWidth, ArtPalette.Outline);
        QuestionMark(c, 32f, 68f, 0.8f);
        QuestionMark(c, 56f, 64f, 1f);
        QuestionMark(c, 80f, 68f, 0.8f);
        StickerKit.Gloss(c, lid, 34f, 20f, 20f, 5f, 0.4f);
    }

    // A question mark as a hook and a dot, white with the plum outline, centred on (x, y).
    private static void QuestionMark(Canvas c, float x, float y, float s)
    {
        var hook = new ShapePath().MoveTo(x - (8f * s), y - (10f * s))
            .CubicTo(x - (8f * s), y - (22f * s), x + (9f * s), y - (22f * s), x + (9f * s), y - (11f * s))
            .CubicTo(x + (9f * s), y - (3f * s), x, y - (2f * s), x, y + (6f * s));
        MenuIconArt.Line(c, hook, 4.5f * s, ArtPalette.White);
        c.FillOutlined(ShapePath.Circle(x, y + (15f * s), 3.6f * s), ArtPalette.White, ArtPalette.Outline, ArtPalette.OutlineWidth * 0.8f);
    }

    private static void DrawEgg(Canvas c)
    {
        Glow(c, ArtPalette.GoldLight);
        c.Save();
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(0.72f);
        c.Translate(-EggArt.Width / 2f, -EggArt.Height / 2f);
        EggArt.Draw(c, EggShell, EggPattern.Spots, 7);
        c.Restore();
    }
}
