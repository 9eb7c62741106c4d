namespace Kelbrin.Content.Scenes;

/// <summary>The scene "SelectStage": stage selection.</summary>
public static class SelectStageSceneBuilder
{
    public const string Name = "SelectStage";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
