namespace Kelbrin.Content.Scenes;

/// <summary>The first scene's persistent interface services: toasts, sounds and music, the exit dialog.</summary>
public static class ShellManagers
{
    public static void Build()
    {
    }
}
