namespace Kelbrin.Content.Scenes;

/// <summary>The scene "SelectCamp": team placement before a battle.</summary>
public static class SelectCampSceneBuilder
{
    public const string Name = "SelectCamp";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
