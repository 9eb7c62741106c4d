namespace Kelbrin.Content.Scenes;

/// <summary>The scene "GameMainScene": the main screen.</summary>
public static class GameMainSceneBuilder
{
    public const string Name = "GameMainScene";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
