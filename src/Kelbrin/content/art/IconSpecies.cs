namespace Kelbrin.Content.Art;

/// <summary>What an icon shows of one species: its look, its evolution stage in the body model, and its element
/// (0 to 8, the type icon index).</summary>
internal sealed record IconSpecies(DinoLook Look, int Stage, int Type)
{
    /// <summary>Species n is stage n mod 5 of line n / 5; the body model draws stages past the third as the third.</summary>
    public static IconSpecies For(int number, Color colour, int type)
    {
        var line = number / 5;
        var feature = (DinoFeature)(line % Enum.GetValues<DinoFeature>().Length);
        var look = new DinoLook(colour, ArtPalette.Lighten(colour, 0.7f), feature);
        return new IconSpecies(look, Math.Min(number % 5, DinoArt.StageCount - 1), type);
    }
}
