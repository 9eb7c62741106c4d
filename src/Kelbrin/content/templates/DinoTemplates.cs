using System.Globalization;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The dinosaur templates "DinoPrefab/&lt;species&gt;.&lt;name&gt;", one per species in play, and their stat canvases.</summary>
public static class DinoTemplates
{
    public const string Prefix = "DinoPrefab/";

    /// <summary>"Other_Prefab/Char_StatCanvas_0" … "_2", the health and rage gauges over a dinosaur by stage.</summary>
    public const string StatCanvasPrefix = "Other_Prefab/Char_StatCanvas_";

    /// <summary>The flames that burst up when rage starts.</summary>
    public const string RageParticle = "Effects/DinoRage";

    /// <summary>The streaks that fly back when haste starts.</summary>
    public const string HasteParticle = "Effects/DinoHaste";

    /// <summary>The template of a species: "DinoPrefab/" + <see cref="NameOf"/>.</summary>
    public static string PathOf(int species) => Prefix + NameOf(species);

    /// <summary>A template's name under <see cref="Prefix"/>: the species number, a dot and the species' name
    /// ("12.Tego"); a species without a template gives its number alone, which names nothing.</summary>
    public static string NameOf(int species)
    {
        var number = species.ToString(CultureInfo.InvariantCulture);
        return DinoCatalog.Game.Find(species) is { } entry ? number + "." + entry.Name : number;
    }

    public static string StatCanvasOf(int stage) => StatCanvasPrefix + stage.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every species that has a template, in number order.</summary>
    public static IEnumerable<int> Species => DinoCatalog.Game.Entries.Select(e => e.Species);

    private static readonly Lazy<float[]> s_gaugeHeights = new(() =>
    {
        var catalog = DinoCatalog.Game;
        var result = new float[DinoCatalog.StageCount];
        for (var stage = 0; stage < result.Length; stage++)
        {
            var heights = catalog.Entries.Where(e => e.Stage == stage).Select(e => DinoTemplate.PlayHeight(e.Build, stage)).Order().ToList();
            result[stage] = heights[heights.Count / 2];
        }

        return result;
    });

    /// <summary>Where the gauges of a stage start above the feet, world units: they clear the head of a typical
    /// dinosaur of that stage (the median of the lines), and the name and level stand just above them.</summary>
    internal static float GaugeHeight(int stage) => s_gaugeHeights.Value[Math.Clamp(stage, 0, DinoCatalog.StageCount - 1)];

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var catalog = DinoCatalog.Game;
        foreach (var entry in catalog.Entries)
        {
            templates.Register(PathOf(entry.Species), () => DinoTemplate.Build(entry));
        }

        for (var stage = 0; stage < DinoCatalog.StageCount; stage++)
        {
            var s = stage;
            templates.Register(StatCanvasOf(stage), () => StatCanvasTemplate.Build(s, GaugeHeight(s)));
        }

        templates.Register(RageParticle, DinoBursts.Rage);
        templates.Register(HasteParticle, DinoBursts.Haste);
    }
}
