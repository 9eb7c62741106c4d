using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The shop's pictures under "Art/Shop/…": the eggs its cards sell, each an egg sticker in the colour and
/// shell pattern of what it holds, and the small padlock of a locked card.</summary>
internal static class ShopArt
{
    public const string Prefix = "Art/Shop/";
    public const string Lock = Prefix + "lock";
    public const int LockSize = 48;

    /// <summary>Every shop egg by name, with its shell colour and pattern.</summary>
    public static IReadOnlyList<(string Name, Color Colour, EggPattern Pattern)> Eggs { get; } =
    [
        ("egg_coin", ArtPalette.Gold, EggPattern.Plain),
        ("egg_crystal", ArtPalette.Hex("#8E7CF0"), EggPattern.Spots),
        ("egg_god", ArtPalette.Hex("#F2B81E"), EggPattern.GoldBand),
        ("egg_daily", ArtPalette.Hex("#4CB8F0"), EggPattern.Stripes),
        ("egg_sinryu", ArtPalette.Hex("#E0474C"), EggPattern.GoldBand),
        ("egg_zino", ArtPalette.Hex("#3FCB7A"), EggPattern.Stripes),
        ("egg_tego", ArtPalette.Hex("#6E625C"), EggPattern.GoldBand),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var seed = 0;
        foreach (var (name, colour, pattern) in Eggs)
        {
            registry.Add(Prefix + name, EggArt.Recipe("shop_" + name, colour, pattern, seed++));
        }

        registry.Add(Lock, new SpriteRecipe("shop_lock", LockSize, LockSize, DrawLock));
    }

    private static void DrawLock(Canvas c)
    {
        var shackle = new ShapePath().MoveTo(15f, 24f).LineTo(15f, 16f).QuadTo(15f, 6f, 24f, 6f).QuadTo(33f, 6f, 33f, 16f).LineTo(33f, 24f);
        c.Stroke(shackle, 9f, ArtPalette.Outline);
        c.Stroke(shackle, 5f, ArtPalette.StoneLight);
        var body = ShapePath.RoundedRect(9f, 21f, 30f, 22f, 5f);
        StickerKit.Sticker(c, body, ArtPalette.Gold, 21f, 43f, 3f);
        c.Fill(ShapePath.Circle(24f, 30f, 3.5f), ArtPalette.Outline);
        c.Fill(ShapePath.Rect(22.5f, 30f, 3f, 7f), ArtPalette.Outline);
    }
}
