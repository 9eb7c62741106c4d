using System.Globalization;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The five training targets and the special target of the main screen.</summary>
public static class TargetTemplates
{
    /// <summary>"Targets/Training0" … "Training4", by the spawner's weight table.</summary>
    public const string TrainingPrefix = "Targets/Training";
    public const string Special = "Targets/Special";

    public static string Training(int index) => TrainingPrefix + index.ToString(CultureInfo.InvariantCulture);

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
    }
}
