using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Scenes;

/// <summary>
/// Scene loading for one world. A load asked for during frame N takes effect at the start of frame N+1: every object
/// that is not persistent is disabled and destroyed (hooks run) before any object of the new scene is made.
/// </summary>
internal sealed class SceneSystem
{
    private readonly World _world;
    private readonly List<AsyncOperation> _background = new();
    private int _pendingDirect = -1;

    public SceneSystem(World world, SceneBuildList buildList)
    {
        _world = world;
        BuildList = buildList;
    }

    public SceneBuildList BuildList { get; }

    public Scene Active { get; private set; } = new(string.Empty, -1);

    /// <summary>Raised after a scene was made (name, build index); the headless host records it.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised when a load is asked for (name, build index, whether it is a background load).</summary>
    public event Action<Scene, bool>? Requested;

    public void Load(int index)
    {
        CheckIndex(index);
        _pendingDirect = index;
        Requested?.Invoke(new Scene(BuildList[index].Name, index), false);
    }

    public void Load(string name) => Load(Resolve(name));

    public AsyncOperation LoadAsync(int index)
    {
        CheckIndex(index);
        var op = new AsyncOperation(index);
        _background.Add(op);
        Requested?.Invoke(new Scene(BuildList[index].Name, index), true);
        return op;
    }

    public AsyncOperation LoadAsync(string name) => LoadAsync(Resolve(name));

    private int Resolve(string name)
    {
        var i = BuildList.IndexOf(name);
        if (i < 0)
        {
            throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        }

        return i;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)BuildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The build list has {BuildList.Count} scenes.");
        }
    }

    /// <summary>Frame boundary: performs a direct load, or the first background load that is allowed to activate.</summary>
    public void ApplyPending()
    {
        if (_pendingDirect >= 0)
        {
            var index = _pendingDirect;
            _pendingDirect = -1;
            Switch(index);
            return;
        }

        if (_background.Count == 0)
        {
            return;
        }

        var op = _background[0];
        if (!op.allowSceneActivation)
        {
            op.progress = 0.9f;
            return;
        }

        _background.RemoveAt(0);
        Switch(op.SceneIndex);
        op.Complete();
    }

    private void Switch(int index)
    {
        _world.Lifecycle.TearDownScene();
        _world.NotifySceneSwitched();
        var def = BuildList[index];
        Active = new Scene(def.Name, index);
        _world.Lifecycle.BeginAuthoring();
        try
        {
            def.Build();
        }
        finally
        {
            _world.Lifecycle.EndAuthoring();
        }

        Loaded?.Invoke(Active);
    }
}
