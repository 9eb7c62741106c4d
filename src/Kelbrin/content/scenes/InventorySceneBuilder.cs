namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Inventory": the roster.</summary>
public static class InventorySceneBuilder
{
    public const string Name = "Inventory";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
