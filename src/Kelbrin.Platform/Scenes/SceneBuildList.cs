namespace Kelbrin.Platform.Scenes;

/// <summary>The scenes a game can load, in build order; position 0 is the first scene.</summary>
public sealed class SceneBuildList
{
    private readonly List<SceneDefinition> _scenes = new();

    public SceneBuildList(IEnumerable<SceneDefinition>? scenes = null)
    {
        if (scenes is not null)
        {
            foreach (var s in scenes)
            {
                Add(s);
            }
        }
    }

    public int Count => _scenes.Count;

    public SceneBuildList Add(SceneDefinition scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (IndexOf(scene.Name) >= 0)
        {
            throw new ArgumentException($"A scene named '{scene.Name}' is already in the build list.", nameof(scene));
        }

        _scenes.Add(scene);
        return this;
    }

    public SceneBuildList Add(string name, Action build) => Add(new SceneDefinition(name, build));

    public SceneDefinition this[int index] => _scenes[index];

    public int IndexOf(string name) => _scenes.FindIndex(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
}
