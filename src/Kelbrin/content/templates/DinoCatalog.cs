using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;

namespace Kelbrin.Content.Templates;

/// <summary>
/// Every species in play with what its template is made from: its name from the species table, its body plan from
/// the looks table and its class's evolution levels and motion from the evolution table. Species number = egg line ×
/// 5 + stage; stages 0 to 2 of the 29 lines are in play. Read once per process from the content folder.
/// </summary>
internal sealed class DinoCatalog
{
    public const int StageCount = DinoPlayArt.StageCount;

    private static readonly Lazy<DinoCatalog> s_game = new(() => Load(Path.Combine(GameContent.Folder, "tables")));

    private readonly Dictionary<int, DinoSpeciesEntry> _bySpecies;

    private DinoCatalog(IEnumerable<DinoSpeciesEntry> entries) => _bySpecies = entries.ToDictionary(e => e.Species);

    /// <summary>The catalog of the game's own tables.</summary>
    public static DinoCatalog Game => s_game.Value;

    /// <summary>Every species in play, in number order.</summary>
    public IEnumerable<DinoSpeciesEntry> Entries => _bySpecies.Values.OrderBy(e => e.Species);

    public DinoSpeciesEntry? Find(int species) => _bySpecies.GetValueOrDefault(species);

    public static DinoCatalog Load(string tablesFolder)
    {
        ArgumentNullException.ThrowIfNull(tablesFolder);
        var specPath = Path.Combine(tablesFolder, "Dinos_spec.csv");
        var species = IconSheets.LoadSpecies(specPath, Path.Combine(tablesFolder, "DinoStringCustomiz.csv"));
        var looks = DinoPlayLooks.Load(Path.Combine(tablesFolder, "dino_looks.csv"), species);
        var evolution = DinoEvolutionTable.Load(Path.Combine(tablesFolder, DinoEvolutionTable.FileName));
        var spec = CsvTable.Load(specPath);
        var nameCol = spec.ColumnOf("name_s");
        if (nameCol < 0)
        {
            throw new CsvFormatException(spec.Name, -1, "no column \"name_s\"");
        }

        var entries = new List<DinoSpeciesEntry>();
        foreach (var look in looks)
        {
            for (var stage = 0; stage < StageCount; stage++)
            {
                var number = (look.Line * 5) + stage;
                var name = number < spec.Rows.Count ? spec.Rows[number][nameCol].Trim() : look.Name;
                entries.Add(new DinoSpeciesEntry(number, look.Line, stage, name, look.Build, evolution.ForLine(look.Line)));
            }
        }

        return new DinoCatalog(entries);
    }
}
