using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The resource paths of the effect templates and their registration.</summary>
public static class EffectTemplates
{
    /// <summary>The pooled floating number of a hit (shown at 0.7, 1.4 when critical).</summary>
    public const string HitText = "Effects/HitText";

    /// <summary>The one-off experience and pickup text (shown at 1.5, 3 when critical).</summary>
    public const string ExpText = "Effects/ExpText";

    public const string LevelUpText = "Effects/LevelUpText";
    public const string HitEffect = "Effects/HitEffect";
    public const string HitSpark = "Effects/HitSpark";
    public const string CritBurst = "Effects/CritBurst";
    public const string LevelUpBurst = "Effects/LevelUpBurst";

    /// <summary>What a pressed egg sends toward the nest button.</summary>
    public const string EggGet = "Effects/EggGet";

    /// <summary>Cloud templates "Effects/cloud0" … "cloud2", one per cloud shape.</summary>
    public const string CloudPrefix = "Effects/cloud";

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(HitText, static () => FloatingTextTemplate.Build("HitText", 1.4f));
        templates.Register(ExpText, static () => FloatingTextTemplate.Build("ExpText", 3f));
        templates.Register(LevelUpText, LevelUpTextTemplate.Build);
        templates.Register(HitEffect, HitEffectTemplate.Build);
        templates.Register(HitSpark, BurstTemplate.HitSpark);
        templates.Register(CritBurst, BurstTemplate.CritBurst);
        templates.Register(LevelUpBurst, BurstTemplate.LevelUpBurst);
        templates.Register(EggGet, EggGetTemplate.Build);
        for (var i = 0; i < Art.EffectArt.CloudCount; i++)
        {
            var shape = i;
            templates.Register(CloudPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), () => CloudTemplate.Build(shape));
        }
    }
}
