namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Shop": the shop.</summary>
public static class ShopSceneBuilder
{
    public const string Name = "Shop";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
