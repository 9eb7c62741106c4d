namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Tutorial": the first-run tutorial.</summary>
public static class TutorialSceneBuilder
{
    public const string Name = "Tutorial";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
