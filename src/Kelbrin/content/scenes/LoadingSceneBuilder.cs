namespace Kelbrin.Content.Scenes;

/// <summary>The scene "LoadingScene": the loading scene with its bar.</summary>
public static class LoadingSceneBuilder
{
    public const string Name = "LoadingScene";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
