using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The menu icons "Art/Icon/menu_&lt;name&gt;": one bold silhouette each, plum outline, one accent colour,
/// drawn at 96 px so they stay crisp shown at 56 px.</summary>
internal static class MenuIconArt
{
    public const string Prefix = "Art/Icon/menu_";
    public const int Size = 96;

    /// <summary>Every menu icon by name, with its drawing.</summary>
    public static IReadOnlyList<(string Name, Action<Canvas> Draw)> Icons { get; } =
    [
        ("nest", MenuGlyphs.Nest),
        ("book", MenuGlyphs.Book),
        ("inventory", MenuGlyphs.Inventory),
        ("setting", MenuGlyphs.Setting),
        ("shop", MenuGlyphs.Shop),
        ("map", MenuGlyphs.Map),
        ("save", MenuGlyphs.Save),
        ("ranking", MenuGlyphs.Ranking),
        ("screenshot", MenuGlyphs.Screenshot),
        ("help", MenuGlyphs.Help),
        ("menu", MenuGlyphs.Menu),
        ("back", MenuGlyphs.Back),
        ("battle", MenuGlyphs.Battle),
        ("gift", ToggleGlyphs.Gift),
        ("egg", ToggleGlyphs.Egg),
        ("sound", ToggleGlyphs.Sound),
        ("music", ToggleGlyphs.Music),
        ("shake", ToggleGlyphs.Shake),
        ("numbers", ToggleGlyphs.Numbers),
        ("language", ToggleGlyphs.Language),
        ("support", ToggleGlyphs.Support),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, draw) in Icons)
        {
            registry.Add(Prefix + name, new SpriteRecipe("menu_" + name, Size, Size, draw));
        }
    }

    /// <summary>An open line drawn as a glyph: a plum stroke under a narrower coloured one, so it keeps the outline
    /// of the filled shapes.</summary>
    internal static void Line(Canvas c, ShapePath path, float width, Color colour)
    {
        c.Stroke(path, width + (2f * ArtPalette.OutlineWidth), ArtPalette.Outline);
        c.Stroke(path, width, colour);
    }
}
