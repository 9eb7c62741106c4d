using Kelbrin.Platform.Input;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;
using Kelbrin.Platform.Timing;

namespace Kelbrin.Platform.Core;

/// <summary>
/// One running game: its objects, clock, input, routines, scenes, resources and services. The static facades
/// (<see cref="Timing.Time"/>, <see cref="Input.Input"/>, <see cref="SceneManager"/>, <see cref="Random"/> …) resolve to
/// the world current on the calling thread, so engine tests can run worlds side by side. A frame is run by
/// <see cref="FrameLoop"/>.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? t_current;

    private readonly List<WorldSystem> _systems = new();
    private readonly List<IResourceProvider> _providers = new();
    private readonly Queue<Action> _mainThreadQueue = new();
    private readonly object _queueGate = new();

    public World(WorldServices services, SceneBuildList buildList)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(buildList);
        Services = services;
        Time = new TimeState();
        Input = new InputState();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSystem(this, buildList);
        Templates = new TemplateStore();
        Files = new FileStore(services.DataFolder, services.Log, services.BackgroundSaves);
        Application = new ApplicationState(this);
        _providers.Add(Templates);
        Loop = new FrameLoop(this);
        Hold = new EngineHold();
        MakeCurrent();
        services.Ads.Attach(this);
    }

    /// <summary>The world current on this thread.</summary>
    public static World Current => t_current ?? throw new InvalidOperationException("No game world is running on this thread.");

    internal static World? CurrentOrNull => t_current;

    public WorldServices Services { get; }
    public TimeState Time { get; }
    public InputState Input { get; }
    public TemplateStore Templates { get; }
    public FileStore Files { get; }
    public ApplicationState Application { get; }
    public FrameLoop Loop { get; }

    /// <summary>The game stops here while an outside overlay owns the screen.</summary>
    public EngineHold Hold { get; }

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneSystem Scenes { get; }
    /// <summary>The systems in phase order. Adding a system replaces the array, so a phase that made one while it ran
    /// (a contact hook creating the scene's first camera) goes on over the array it started with.</summary>
    internal WorldSystem[] Systems { get; private set; } = [];

    /// <summary>True while a frame is running (between its first and last phase).</summary>
    public bool InFrame { get; internal set; }

    public bool RethrowExceptions => Services.ExceptionPolicy == ExceptionPolicy.Rethrow;

    /// <summary>Raised with every exception the world caught under <see cref="ExceptionPolicy.LogAndContinue"/>.</summary>
    public event Action<Exception, string>? ExceptionCaught;

    /// <summary>Raised after a scene was made.</summary>
    public event Action<Scene> SceneLoaded
    {
        add => Scenes.Loaded += value;
        remove => Scenes.Loaded -= value;
    }

    /// <summary>Raised when a scene load is asked for (scene, whether in the background).</summary>
    public event Action<Scene, bool> SceneRequested
    {
        add => Scenes.Requested += value;
        remove => Scenes.Requested -= value;
    }

    public Scene ActiveScene => Scenes.Active;

    public int LiveObjectCount => Objects.Snapshot().Count;

    public int RunningRoutineCount => Routines.RunningCount;

    public void MakeCurrent() => t_current = this;

    /// <summary>The system of that type, made on first use. Finding it allocates nothing (components ask on every
    /// enable).</summary>
    public T GetSystem<T>()
        where T : WorldSystem, new()
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return AddSystem<T>();
    }

    // Kept apart from the look-up: the closure over the new system would otherwise be allocated on every call.
    private T AddSystem<T>()
        where T : WorldSystem, new()
    {
        var made = new T { World = this };
        var at = _systems.FindIndex(s => s.Order > made.Order);
        _systems.Insert(at < 0 ? _systems.Count : at, made);
        Systems = _systems.ToArray();
        made.Initialize();
        return made;
    }

    public T? FindSystem<T>()
        where T : WorldSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    public void AddResourceProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers.Add(provider);
    }

    internal object? LoadResource(string path, Type type)
    {
        foreach (var p in _providers)
        {
            var r = p.Load(path, type);
            if (r is not null)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>Each provider lists in its own order (folders by name, sheets in sheet order).</summary>
    internal IEnumerable<(string Name, object Resource)> LoadAllResources(string folder, Type type) =>
        _providers.SelectMany(p => p.LoadAll(folder, type));

    internal IEnumerable<string> ResourceNames(string folder, Type type) => _providers.SelectMany(p => p.Names(folder, type));

    /// <summary>Queues work for the main-thread phase of the next frame (provider callbacks, signals). Thread-safe.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_queueGate)
        {
            _mainThreadQueue.Enqueue(action);
        }
    }

    internal void DrainMainThreadQueue()
    {
        while (true)
        {
            Action next;
            lock (_queueGate)
            {
                if (_mainThreadQueue.Count == 0)
                {
                    return;
                }

                next = _mainThreadQueue.Dequeue();
            }

            next();
        }
    }

    /// <summary>Asks for the first scene (build position 0) at the next frame boundary.</summary>
    public void Boot() => Scenes.Load(0);

    /// <summary>Makes objects in code as a scene would: no hook runs until <paramref name="build"/> returns, then the
    /// creation pass runs over them in order.</summary>
    public void Author(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Lifecycle.BeginAuthoring();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndAuthoring();
        }
    }

    internal void NotifySceneSwitched()
    {
        // While held, presses reach only the overlay, which outlives the screen switching behind it.
        if (!Hold.IsHeld)
        {
            Input.DropPointerPresses();
        }

        foreach (var s in Systems)
        {
            s.SceneSwitched();
        }
    }

    internal void ReportException(Exception ex, string where)
    {
        Services.Log.Line(LogLevel.Error, $"Exception in {where}: {ex.GetType().Name}: {ex.Message}");
        ExceptionCaught?.Invoke(ex, where);
    }
}
