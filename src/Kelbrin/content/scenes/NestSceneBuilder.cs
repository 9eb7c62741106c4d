namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Nest": the nest.</summary>
public static class NestSceneBuilder
{
    public const string Name = "Nest";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
