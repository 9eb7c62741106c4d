using System.Globalization;

namespace Kelbrin.Content.Art;

/// <summary>What sets one egg line apart in play: its body plan, its feature and the feature added at the last stage,
/// its colours (the main colour is the species colour of the tables, so the picture matches the book icon) and its
/// class pattern.</summary>
internal sealed record DinoPlayLook(int Line, string Name, DinoBuild Build, DinoTrait Feature, DinoTrait Extra,
    Color MainColor, Color BellyColor, Color Accent, EggPattern Pattern)
{
    /// <summary>Everything the picture depends on, as text, for the atlas cache to key the drawing on.</summary>
    public string Parameters => string.Join(";", Line.ToString(CultureInfo.InvariantCulture), Build, Feature, Extra,
        IconSpecies.ColourText(MainColor), IconSpecies.ColourText(BellyColor), IconSpecies.ColourText(Accent), Pattern);

    /// <summary>The same line with the colour a given species of it has in the tables.</summary>
    public DinoPlayLook WithMain(Color main) => this with { MainColor = main };
}
