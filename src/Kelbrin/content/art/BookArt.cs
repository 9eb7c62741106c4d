using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The white bar fill "Art/UI/bar_fill_white" (the gauge fill's gloss without its colour), which the book's
/// bars tint: cyan up to a number's divider, gold beyond it, grey for a species not seen.</summary>
internal static class BookArt
{
    public const string BarFill = "Art/UI/bar_fill_white";

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(BarFill, new SpriteRecipe("bar_fill_white", GaugeArt.FillWidth, GaugeArt.FillHeight,
            c => GaugeArt.DrawFill(c, ArtPalette.White)));
    }
}
