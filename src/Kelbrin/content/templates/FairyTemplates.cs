using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The fairies' lobbed shots, one look per element.</summary>
public static class FairyTemplates
{
    /// <summary>"Fairies/Shot_fire" … "Shot_light".</summary>
    public const string ShotPrefix = "Fairies/Shot_";

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
    }
}
