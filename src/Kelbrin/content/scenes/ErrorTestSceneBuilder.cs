namespace Kelbrin.Content.Scenes;

/// <summary>The scene "ErrorTest": the support code screen.</summary>
public static class ErrorTestSceneBuilder
{
    public const string Name = "ErrorTest";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
