namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Trailler": the first-run trailer.</summary>
public static class TraillerSceneBuilder
{
    public const string Name = "Trailler";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
