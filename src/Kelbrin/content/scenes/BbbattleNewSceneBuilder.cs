namespace Kelbrin.Content.Scenes;

/// <summary>The scene "bbbattle_New": the team auto-battle.</summary>
public static class BbbattleNewSceneBuilder
{
    public const string Name = "bbbattle_New";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
