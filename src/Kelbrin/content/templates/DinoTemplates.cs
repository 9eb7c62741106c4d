using System.Globalization;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The dinosaur templates "DinoPrefab/&lt;species&gt;", one per species in play, and their stat canvases.</summary>
public static class DinoTemplates
{
    public const string Prefix = "DinoPrefab/";

    /// <summary>"Other_Prefab/Char_StatCanvas_0" … "_2", the health and rage gauges over a dinosaur by stage.</summary>
    public const string StatCanvasPrefix = "Other_Prefab/Char_StatCanvas_";

    public static string PathOf(int species) => Prefix + species.ToString(CultureInfo.InvariantCulture);

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
    }
}
