using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>
/// The unit pictures of the card panel, "Art/CardPreview/&lt;card&gt;.card" for the first stage of each of the 37
/// card lines, drawn with the play recipe so a card looks like the dinosaur in the game. The lines the live game has
/// keep their own look; the card-only lines past them borrow the body plan of an earlier line and take their own
/// colour from the tables, the same colour their face and book icon have.
/// </summary>
internal static class CardPreviewArt
{
    public const string Folder = "Art/CardPreview/";
    public const int LineCount = 37;

    public static string NameOf(int card) => card.ToString(CultureInfo.InvariantCulture) + ".card";

    public static void Register(ArtRegistry registry, string tablesFolder)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(tablesFolder);
        var species = IconSheets.LoadSpecies(Path.Combine(tablesFolder, "Dinos_spec.csv"),
            Path.Combine(tablesFolder, "DinoStringCustomiz.csv"));
        var looks = DinoPlayLooks.Load(Path.Combine(tablesFolder, "dino_looks.csv"), species);
        for (var line = 0; line < LineCount; line++)
        {
            var card = line * 5;
            var look = looks[line % looks.Count] with
            {
                Line = line,
                MainColor = species[card].Look.MainColor,
                Pattern = IconSheets.LinePattern(line),
            };
            registry.Add(Folder + NameOf(card), DinoPlayArt.Recipe(NameOf(card), look, 0));
        }
    }
}
