namespace Kelbrin.Content.Scenes;

/// <summary>The game's build list: position 0 is the first scene, which holds the persistent managers.</summary>
public static class GameScenes
{
    /// <summary>Name of the first scene.</summary>
    public const string Boot = "Boot";

    public static SceneBuildList Create() => new SceneBuildList()
        .Add(Boot, BootScene.Build)
        .Add(EngineGalleryScene.Name, EngineGalleryScene.Build)
        .Add(SaveDiagnosticsScene.Name, SaveDiagnosticsScene.Build);
}
