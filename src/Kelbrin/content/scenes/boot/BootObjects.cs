namespace Kelbrin.Content.Scenes;

/// <summary>The first scene's manager objects that later builders add components to.</summary>
/// <param name="Tower">The central state's object ("ControlTower").</param>
/// <param name="Other">The object tagged "OtherManager".</param>
public sealed record BootObjects(GameObject Tower, GameObject Other);
