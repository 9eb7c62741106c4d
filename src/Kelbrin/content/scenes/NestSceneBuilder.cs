namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Nest": the nest, with its back button to the main screen.</summary>
public static class NestSceneBuilder
{
    public const string Name = "Nest";

    public static void Build() => ScreenFrame.HubScreen(ScreenTexts.Nest, currency: true, isHub: true);
}
