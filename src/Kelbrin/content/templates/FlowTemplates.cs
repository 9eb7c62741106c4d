using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>The resource paths of the scene flow's templates and their registration.</summary>
public static class FlowTemplates
{
    /// <summary>The loading overlay shown while a scene change is pending.</summary>
    public const string Loading = "Flow/loading";

    /// <summary>The tutorial's tap hint.</summary>
    public const string TutClick = "Flow/TutClick";

    /// <summary>The tutorial dinosaur's shot.</summary>
    public const string Bullet = "Flow/bullet";

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(Loading, LoadingOverlayTemplate.Build);
        templates.Register(TutClick, TutorialTemplates.TapHint);
        templates.Register(Bullet, TutorialTemplates.Shot);
    }
}
