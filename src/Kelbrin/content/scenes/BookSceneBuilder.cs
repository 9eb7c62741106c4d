namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Book": the collection book.</summary>
public static class BookSceneBuilder
{
    public const string Name = "Book";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
