namespace Kelbrin.Platform.Scenes;

/// <summary>A scene in the build list: its name and the code that makes its objects (run while authoring, so no hook
/// runs until the whole scene exists).</summary>
public sealed record SceneDefinition(string Name, Action Build);
