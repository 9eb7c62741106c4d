using System.Globalization;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>
/// The sheets of the icon catalogue under "Icon/": open and closed book icons and faces of the 200 species in eight
/// sheets of 25, the 37 nest-egg icons and the nine type icons. Each species' colour and element come from the
/// dinosaur tables, so an icon matches the dinosaur it stands for. Registered at start-up with the other art.
/// </summary>
internal static class IconSheets
{
    public const int SpeciesCount = 200;
    public const int SheetSize = 25;
    public const int EggCount = 37;

    /// <summary>Eggs in the first nest-egg sheet; the rest go in the second.</summary>
    public const int FirstEggSheetSize = 36;

    /// <summary>Stems of the species sheets; sheet k is the stem followed by k.</summary>
    public static IReadOnlyList<string> SpeciesStems { get; } =
        ["Icon/BookIcon/bookopen", "Icon/BookIcon/bookclosed", "Icon/DinoFace_Icon/DinoFace"];

    public const string EggSheet0 = "Icon/EggIcon/nestEggs0";
    public const string EggSheet1 = "Icon/EggIcon/nestEggs1";
    public const string TypeSheet = "Icon/TypeIcon/TypeIcon";

    // The class of each egg line (u unique, l legend, s special, g god), which picks the shell pattern; lines past
    // the table's classes are card-only and cycle through the patterns.
    private const string LineClasses = "uuulsulllgsugsugslssusgugglsg";

    /// <summary>Reads the species looks from the tables in <paramref name="tablesFolder"/> and registers the sheets.</summary>
    public static void Register(ArtRegistry registry, string tablesFolder)
    {
        ArgumentNullException.ThrowIfNull(tablesFolder);
        Register(registry, LoadSpecies(Path.Combine(tablesFolder, "Dinos_spec.csv"),
            Path.Combine(tablesFolder, "DinoStringCustomiz.csv")));
    }

    public static void Register(ArtRegistry registry, IReadOnlyList<IconSpecies> species)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(species);
        if (species.Count != SpeciesCount)
        {
            throw new ArgumentException($"The icon sheets need {SpeciesCount} species, not {species.Count}.", nameof(species));
        }

        var drawers = new Action<Canvas, IconSpecies>[] { DinoIconArt.DrawBookOpen, DinoIconArt.DrawBookClosed, DinoIconArt.DrawFace };
        for (var d = 0; d < SpeciesStems.Count; d++)
        {
            var draw = drawers[d];
            for (var sheet = 0; sheet < SpeciesCount / SheetSize; sheet++)
            {
                var path = SpeciesStems[d] + sheet.ToString(CultureInfo.InvariantCulture);
                var first = sheet * SheetSize;
                registry.Add(path, SpriteSheetRecipe.Cells(path[(path.LastIndexOf('/') + 1)..], SheetSize,
                    DinoIconArt.Size, DinoIconArt.Size, (c, i) => draw(c, species[first + i]),
                    cellParameters: i => species[first + i].TableValues));
            }
        }

        registry.Add(EggSheet0, EggRecipe("nestEggs0", 0, FirstEggSheetSize, species));
        registry.Add(EggSheet1, EggRecipe("nestEggs1", FirstEggSheetSize, EggCount - FirstEggSheetSize, species));
        registry.Add(TypeSheet, SpriteSheetRecipe.Cells("TypeIcon", TypeIconArt.TypeCount, TypeIconArt.Size,
            TypeIconArt.Size, TypeIconArt.Draw));
    }

    /// <summary>The species looks, by row position: colour from the customisation table, element from the stat table.</summary>
    public static IReadOnlyList<IconSpecies> LoadSpecies(string specPath, string customPath)
    {
        var spec = CsvTable.Load(specPath);
        var custom = CsvTable.Load(customPath);
        var typeColumn = Column(spec, "type_i");
        var colourColumn = Column(custom, "colorhex_s");
        var list = new IconSpecies[SpeciesCount];
        for (var n = 0; n < SpeciesCount; n++)
        {
            var hex = n < custom.Rows.Count ? custom.Rows[n][colourColumn] : "";
            var colour = Color.TryParseHex("#" + hex.Trim().TrimStart('#'), out var c) ? c : ArtPalette.Stone;
            var type = n < spec.Rows.Count
                && int.TryParse(spec.Rows[n][typeColumn], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t)
                && t is >= 0 and < TypeIconArt.TypeCount ? t : 0;
            list[n] = IconSpecies.For(n, colour, type);
        }

        return list;
    }

    /// <summary>The shell pattern of egg line <paramref name="line"/>.</summary>
    public static EggPattern LinePattern(int line) =>
        (line < LineClasses.Length ? LineClasses[line] : "ulsg"[line % 4]) switch
        {
            'l' => EggPattern.Stripes,
            's' => EggPattern.Spots,
            'g' => EggPattern.GoldBand,
            _ => EggPattern.Plain,
        };

    private static SpriteSheetRecipe EggRecipe(string name, int first, int count, IReadOnlyList<IconSpecies> species) =>
        SpriteSheetRecipe.Cells(name, count, EggArt.Width, EggArt.Height,
            (c, i) => EggArt.Draw(c, LineColour(species, first + i), LinePattern(first + i), first + i),
            cellParameters: i => IconSpecies.ColourText(LineColour(species, first + i)));

    // An egg takes the colour of the first stage of its line.
    private static Color LineColour(IReadOnlyList<IconSpecies> species, int line) =>
        species[Math.Min(line * 5, SpeciesCount - 1)].Look.MainColor;

    private static int Column(CsvTable table, string column)
    {
        var i = table.ColumnOf(column);
        return i >= 0 ? i : throw new CsvFormatException(table.Name, -1, $"no column \"{column}\"");
    }
}
