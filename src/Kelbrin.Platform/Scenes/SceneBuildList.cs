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

    /// <summary>Puts a scene in the list: it takes the place of the scene of that name, or comes last when there is
    /// none (a test swaps a real screen for a stand-in this way).</summary>
    public SceneBuildList Set(string name, Action build)
    {
        var scene = new SceneDefinition(name, build);
        var index = IndexOf(name);
        if (index < 0)
        {
            _scenes.Add(scene);
        }
        else
        {
            _scenes[index] = scene;
        }

        return this;
    }

    public SceneDefinition this[int index] => _scenes[index];

    public int IndexOf(string name) => _scenes.FindIndex(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
}
