using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The shot templates of the dinosaurs and helper dinosaurs.</summary>
public static class ShotTemplates
{
    /// <summary>The dinosaur's pooled shot.</summary>
    public const string DinoShot = "Other_Prefab/DinoFire";

    /// <summary>The helper dinosaurs' pooled shot.</summary>
    public const string HelperShot = "Other_Prefab/HelperFire";

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
    }
}
