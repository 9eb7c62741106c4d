namespace Kelbrin.Content.Scenes;

/// <summary>The first scene's persistent managers of the scene flow: the loaders, the loading overlay and the
/// persistent canvas.</summary>
public static class FlowManagers
{
    public static void Build(BootObjects objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
    }
}
