using System.Globalization;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The five training targets and the special target of the main screen.</summary>
public static class TargetTemplates
{
    /// <summary>"Targets/Training0" … "Training4", by the spawner's weight table.</summary>
    public const string TrainingPrefix = "Targets/Training";
    public const string Special = "Targets/Special";

    /// <summary>The burst of stone chips and dust a target leaves when it breaks.</summary>
    public const string Break = "Targets/Break";

    public static string Training(int index) => TrainingPrefix + index.ToString(CultureInfo.InvariantCulture);

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(Break, TargetBreakTemplate.Build);
        for (var i = 0; i < TargetTable.TrainingCount; i++)
        {
            var index = i;
            templates.Register(Training(index), () => TargetTemplate.Training(TargetTable.Rows[index]));
        }

        templates.Register(Special, () => TargetTemplate.Special(TargetTable.Rows[TargetTable.TrainingCount]));
    }
}
