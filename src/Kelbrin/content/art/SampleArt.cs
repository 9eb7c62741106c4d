/*
 * Pairs art keys with the recipes that draw them. Register walks the DinoLines and Eggs tables and
 * hands the registry one recipe per dinosaur stage and a single sheet for the eggs, then adds the
 * stones, coin and interface pieces. The drawing itself is left to DinoArt, EggArt, TargetArt and
 * the other helpers. The keys are plain strings that other code repeats, so a changed name or
 * index has to be changed there too.
 */
using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The sample recipes of the game's art style, registered under "Art/…": four dinosaur lines in three
/// stages, a sheet of eggs, three training stones, a coin, the UI button and the gauge.</summary>
internal static class SampleArt
{
    /// <summary>The sample dinosaur lines: name, main colour, belly colour, feature, feature colour.</summary>
    public static IReadOnlyList<(string Name, DinoLook Look)> DinoLines { get; } =
    [
        ("spikes", new DinoLook(ArtPalette.Hex("#7CCB6B"), ArtPalette.Hex("#FFE9A6"), DinoFeature.BackSpikes,
            ArtPalette.Hex("#F4934A"))),
        ("plates", new DinoLook(ArtPalette.Hex("#5BB4F0"), ArtPalette.Hex("#E4F6FF"), DinoFeature.Plates)),
        ("horns", new DinoLook(ArtPalette.Hex("#F08C6A"), ArtPalette.Hex("#FFE3C2"), DinoFeature.Horns,
            ArtPalette.Hex("#FFF3D6"))),
        ("crest", new DinoLook(ArtPalette.Hex("#B68CE8"), ArtPalette.Hex("#F6E8FF"), DinoFeature.Crest)),
    ];

    /// <summary>The eggs of the sample sheet, in sheet order: line colour and pattern.</summary>
    public static IReadOnlyList<(Color Colour, EggPattern Pattern)> Eggs { get; } =
    [
        (ArtPalette.Hex("#8FD47C"), EggPattern.Plain),
        (ArtPalette.Hex("#6CC3F2"), EggPattern.Stripes),
        (ArtPalette.Hex("#F59A7A"), EggPattern.Spots),
        (ArtPalette.Hex("#C6A2EE"), EggPattern.GoldBand),
        (ArtPalette.Hex("#FFD66B"), EggPattern.Plain),
        (ArtPalette.Hex("#F58FB5"), EggPattern.Stripes),
        (ArtPalette.Hex("#7ED9C8"), EggPattern.Spots),
        (ArtPalette.Hex("#EFEFEF"), EggPattern.GoldBand),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, look) in DinoLines)
        {
            for (var stage = 0; stage < DinoArt.StageCount; stage++)
            {
                // The stage number ends the id, giving spikes_0, spikes_1 and so on;
                // TrailerArt.Gino spells out "Art/Dino/spikes_0", so it depends on this format and
                // on the line's name.
                var id = string.Create(CultureInfo.InvariantCulture, $"{name}_{stage}");
                registry.Add("Art/Dino/" + id, DinoArt.Recipe(id, look, stage));
            }
        }

        // The cell index picks the egg and is also the last argument of its drawing, so inserting
        // an entry in the middle of Eggs shifts both for the eggs after it.
        registry.Add("Art/eggs", SpriteSheetRecipe.Cells("eggs", Eggs.Count, EggArt.Width, EggArt.Height,
            (c, i) => EggArt.Draw(c, Eggs[i].Colour, Eggs[i].Pattern, i)));

        // Seeds come out as 11, 18 and 25 and sizes as 1, 1.2 and 1.4. With no tint given,
        // TargetArt mixes the grey 0, 0.3 and 0.6 of the way to its dark stone. TrailerArt.Stone
        // relies on the key of index 1.
        for (var i = 0; i < 3; i++)
        {
            var id = string.Create(CultureInfo.InvariantCulture, $"stone_{i}");
            registry.Add("Art/Target/" + id, TargetArt.Recipe(id, 11 + (i * 7), 1f + (i * 0.2f)));
        }

        registry.Add("Art/coin", CoinArt.Recipe("coin"));
        registry.Add("Art/UI/button_normal", ButtonArt.Recipe("button_normal", ButtonArtState.Normal));
        registry.Add("Art/UI/button_pressed", ButtonArt.Recipe("button_pressed", ButtonArtState.Pressed));
        registry.Add("Art/UI/button_disabled", ButtonArt.Recipe("button_disabled", ButtonArtState.Disabled));
        registry.Add("Art/UI/gauge_back", GaugeArt.BackRecipe("gauge_back"));
        registry.Add("Art/UI/gauge_fill", GaugeArt.FillRecipe("gauge_fill"));
        registry.Add(GaugeArt.WhiteFill, GaugeArt.FillRecipe("gauge_fill_white", ArtPalette.White));
    }
}
