using System.Globalization;

namespace Kelbrin.Content.Art;

/// <summary>What an icon shows of one species: its look, its evolution stage in the body model, and its element
/// (0 to 8, the type icon index).</summary>
internal sealed record IconSpecies(DinoLook Look, int Stage, int Type)
{
    /// <summary>What the tables gave this species (its colour and element), for the atlas cache to key its icons on.</summary>
    public string TableValues => ColourText(Look.MainColor) + ";" + Type.ToString(CultureInfo.InvariantCulture);

    /// <summary>A colour exactly, as text.</summary>
    public static string ColourText(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"{c.r:R},{c.g:R},{c.b:R},{c.a:R}");

    /// <summary>Species n is stage n mod 5 of line n / 5; the body model draws stages past the third as the third.</summary>
    public static IconSpecies For(int number, Color colour, int type)
    {
        var line = number / 5;
        var feature = (DinoFeature)(line % Enum.GetValues<DinoFeature>().Length);
        var look = new DinoLook(colour, ArtPalette.Lighten(colour, 0.7f), feature);
        return new IconSpecies(look, Math.Min(number % 5, DinoArt.StageCount - 1), type);
    }
}
