namespace Kelbrin.Content.Scenes;

/// <summary>The scene "BattleScene": one battle stage.</summary>
public static class BattleSceneBuilder
{
    public const string Name = "BattleScene";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
