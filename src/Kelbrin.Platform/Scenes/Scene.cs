namespace Kelbrin.Platform.Scenes;

/// <summary>The loaded scene: its name and build position.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid() => buildIndex >= 0;
}
