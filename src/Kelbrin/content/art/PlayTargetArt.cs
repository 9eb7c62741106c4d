using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The main screen's targets under "Art/Play/…": five training stones that grow in size and change colour
/// from sand to basalt ("target_&lt;index&gt;_&lt;look&gt;"), and the tenth-time boulder studded with crystals
/// ("target_special_&lt;look&gt;"). Each has four looks, one picked at random when a target appears: a different
/// outline and crack pattern and a slightly different shade of the same stone.</summary>
internal static class PlayTargetArt
{
    public const string Prefix = "Art/Play/target_";
    public const string SpecialPrefix = "Art/Play/target_special_";
    public const int OrdinaryCount = 5;
    public const int LookCount = 4;

    public const float SpecialSize = 1.625f;

    /// <summary>Stone colour of each ordinary target, from the small sandstone to the big basalt.</summary>
    private static readonly Color[] s_stones =
    [
        ArtPalette.Hex("#C9B79C"),
        ArtPalette.Hex("#C99A6B"),
        ArtPalette.Hex("#8796AE"),
        ArtPalette.Hex("#A86A5C"),
        ArtPalette.Hex("#6E6470"),
    ];

    private static readonly Color SpecialStone = ArtPalette.Hex("#77738A");
    private static readonly Color Moss = ArtPalette.Hex("#7FA35A");
    private static readonly Color CrystalLight = ArtPalette.Hex("#C8F6FF");
    private static readonly Color CrystalDeep = ArtPalette.Hex("#8E7CF0");

    /// <summary>Crystals on the boulder in the stone's 180 × 156 cell: base point, length, half width, lean in
    /// degrees.</summary>
    private static readonly (float X, float Y, float Length, float HalfWidth, float Lean)[] s_crystals =
    [
        (58f, 60f, 34f, 10f, -28f),
        (94f, 54f, 40f, 13f, 4f),
        (128f, 60f, 32f, 10f, 30f),
        (144f, 98f, 20f, 7f, 62f),
        (36f, 104f, 18f, 6f, -64f),
    ];

    /// <summary>Size factor of ordinary target <paramref name="index"/> (0 to 4), in eighths so the pixel sizes
    /// come out exact.</summary>
    public static float Size(int index) => 1f + (0.125f * CheckIndex(index));

    public static string Path(int index, int look) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix}{CheckIndex(index)}_{CheckLook(look)}");

    public static string SpecialPath(int look) =>
        string.Create(CultureInfo.InvariantCulture, $"{SpecialPrefix}{CheckLook(look)}");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var index = 0; index < OrdinaryCount; index++)
        {
            for (var look = 0; look < LookCount; look++)
            {
                var path = Path(index, look);
                registry.Add(path, TargetArt.Recipe(Name(path), Seed(index, look), Size(index), Shade(s_stones[index], look),
                    2 + look));
            }
        }

        for (var look = 0; look < LookCount; look++)
        {
            var path = SpecialPath(look);
            var seed = Seed(OrdinaryCount, look);
            var tint = Shade(SpecialStone, look);
            var cracks = 1 + look;
            registry.Add(path, new SpriteRecipe(Name(path), (int)MathF.Ceiling(180f * SpecialSize),
                (int)MathF.Ceiling(156f * SpecialSize), c => DrawSpecial(c, seed, tint, cracks)));
        }
    }

    private static void DrawSpecial(Canvas c, int seed, Color tint, int cracks)
    {
        TargetArt.Draw(c, seed, SpecialSize, tint, cracks);
        c.Save();
        c.Scale(SpecialSize);
        var line = ArtPalette.OutlineWidth / SpecialSize;
        foreach (var (x, y, length, halfWidth, lean) in s_crystals)
        {
            c.Save();
            c.Translate(x, y);
            c.Rotate(lean);
            DrawCrystal(c, length, halfWidth, line);
            c.Restore();
        }

        c.Restore();
    }

    // A six-sided prism standing on (0, 0) and pointing up, lit from the left, its base sunk into the stone.
    private static void DrawCrystal(Canvas c, float length, float w, float line)
    {
        var tip = -length;
        var prism = ShapePath.Polygon(new Vector2(-w, 6f), new Vector2(-w, tip + (w * 1.1f)), new Vector2(0f, tip),
            new Vector2(w, tip + (w * 1.1f)), new Vector2(w, 6f));
        c.Grow(prism, ArtPalette.Outline, line);
        c.Fill(prism, Paint.Linear(new Vector2(-w, 0f), new Vector2(w, 0f), CrystalLight, CrystalDeep));
        c.Fill(ShapePath.Polygon(new Vector2(0f, tip), new Vector2(w, tip + (w * 1.1f)), new Vector2(w, 6f),
            new Vector2(w * 0.25f, 6f), new Vector2(w * 0.25f, tip + (w * 1.1f))),
            ArtPalette.WithAlpha(ArtPalette.Darken(CrystalDeep, 0.3f), 0.45f));
        c.Stroke(ShapePath.Polyline(new Vector2(-w * 0.5f, tip + (w * 1.4f)), new Vector2(-w * 0.5f, -2f)), 2.2f,
            ArtPalette.WithAlpha(ArtPalette.White, 0.75f));
    }

    // The four looks of one stone: its own shade, lighter, darker, and touched with moss.
    private static Color Shade(Color stone, int look) => look switch
    {
        1 => ArtPalette.Lighten(stone, 0.12f),
        2 => ArtPalette.Darken(stone, 0.12f),
        3 => ArtPalette.Mix(stone, Moss, 0.18f),
        _ => stone,
    };

    private static int Seed(int index, int look) => 101 + (index * 37) + (look * 11);

    private static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static int CheckIndex(int index) => index is >= 0 and < OrdinaryCount
        ? index
        : throw new ArgumentOutOfRangeException(nameof(index), index, "An ordinary target is 0 to 4.");

    private static int CheckLook(int look) => look is >= 0 and < LookCount
        ? look
        : throw new ArgumentOutOfRangeException(nameof(look), look, "A target look is 0 to 3.");
}
