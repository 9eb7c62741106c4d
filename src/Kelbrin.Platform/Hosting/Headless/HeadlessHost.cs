using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.Services.GameServices;
using Kelbrin.Platform.Services.Share;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Hosting.Headless;

/// <summary>
/// Runs a world without a window for tests, simulations and benchmarks: a manual clock, scripted pointer and keys, a
/// seeded random source, memory preferences, a temporary data folder, saves written in the call (unless asked for the
/// background writer), and recorders for log lines, links, quit requests and scene loads; the folder, the preferences
/// and the log may be given instead (the game's headless run). By default an exception inside a hook or routine leaves
/// the frame, so the test sees it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _tempFolder;
    private readonly string? _tempPictures;

    public HeadlessHost(SceneBuildList scenes, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameTime = options.FrameTime;
        if (options.DataFolder is null)
        {
            _tempFolder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_tempFolder);
        }

        Log = new LogRecorder(options.EchoLog);
        Random = new ScriptedRandomSource(options.Seed);
        Clock = new ManualClock(options.Now);
        Links = new RecordingLinkOpener();
        Preferences = options.Preferences ?? new MemoryPreferences();
        Audio = new AudioRecorder();
        Share = new RecordingShareService();
        GameServices = new RecordingGameServices();
        _tempPictures = options.PicturesFolder is null
            ? Path.Combine(Path.GetTempPath(), "kelbrin-tests", Guid.NewGuid().ToString("N"), "Pictures", "Kelbrin")
            : null;
        var services = new WorldServices
        {
            Log = options.Log ?? Log,
            Random = Random,
            Clock = Clock,
            DataFolder = new DataFolder(options.DataFolder ?? _tempFolder!),
            Preferences = Preferences,
            Links = Links,
            Audio = Audio,
            Share = Share,
            GameServices = GameServices,
            PicturesFolder = options.PicturesFolder ?? _tempPictures,
            Platform = options.Platform,
            ExceptionPolicy = options.ExceptionPolicy,
            BackgroundSaves = options.BackgroundSaves,
            Ads = options.Ads ?? new StandInAds(),
            InternetReachable = options.InternetReachable,
        };
        World = new World(services, scenes);
        Host = new GameHost(World);
        World.SceneLoaded += s => SceneLoads.Add(s);
        World.SceneRequested += (s, background) => SceneRequests.Add((s, background, World.Time.time));
        World.Application.QuitAsked += () => QuitRequests++;
    }

    /// <summary>A host with no scenes, for engine tests that build objects in code.</summary>
    public HeadlessHost(HeadlessOptions? options = null)
        : this(new SceneBuildList([new SceneDefinition("Empty", static () => { })]), options)
    {
    }

    public World World { get; }
    public GameHost Host { get; }
    public LogRecorder Log { get; }
    public ScriptedRandomSource Random { get; }
    public ManualClock Clock { get; }
    public RecordingLinkOpener Links { get; }
    public MemoryPreferences Preferences { get; }
    public AudioRecorder Audio { get; }
    public RecordingShareService Share { get; }
    public RecordingGameServices GameServices { get; }
    public List<Scene> SceneLoads { get; } = new();
    public List<(Scene Scene, bool Background, float GameTime)> SceneRequests { get; } = new();
    public int QuitRequests { get; private set; }

    /// <summary>Length of one simulated frame in seconds.</summary>
    public double FrameTime { get; set; }

    public string DataPath => World.Services.DataFolder.Root;

    /// <summary>Asks for the first scene and runs the first frame.</summary>
    public HeadlessHost Boot(string? startScene = null)
    {
        World.MakeCurrent();
        Host.Start(startScene);
        RunFrames(startScene is null ? 1 : 2);
        return this;
    }

    public void RunFrames(int n)
    {
        for (var i = 0; i < n && !Host.HasQuit; i++)
        {
            Host.RunFrame(FrameTime);
        }
    }

    /// <summary>Runs one frame of a chosen length.</summary>
    public void Step(double seconds) => Host.RunFrame(seconds);

    /// <summary>Runs frames of <see cref="FrameTime"/> until at least <paramref name="seconds"/> of real time passed.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameTime) - 1e-9);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds (true) or the simulated time runs out (false).</summary>
    public bool RunUntil(Func<bool> condition, double maxSimulatedSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var limit = (int)Math.Ceiling(maxSimulatedSeconds / FrameTime);
        for (var i = 0; i < limit && !Host.HasQuit; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.RunFrame(FrameTime);
        }

        return condition();
    }

    /// <summary>Moves real time on without a frame.</summary>
    public void AdvanceRealtime(double seconds) => World.Time.AdvanceRealtime(seconds);

    public void MovePointer(Vector2 screen) => World.Input.Enqueue(InputEvent.PointerMove(screen));

    public void PressPointer(Vector2 screen, int button = 0)
    {
        MovePointer(screen);
        World.Input.Enqueue(InputEvent.ButtonDown(button));
    }

    public void ReleasePointer(int button = 0) => World.Input.Enqueue(InputEvent.ButtonUp(button));

    /// <summary>A press and release within the next frame.</summary>
    public void Click(Vector2 screen, int button = 0)
    {
        PressPointer(screen, button);
        ReleasePointer(button);
    }

    public void KeyDown(KeyCode key) => World.Input.Enqueue(InputEvent.KeyDown(key));

    public void KeyUp(KeyCode key) => World.Input.Enqueue(InputEvent.KeyUp(key));

    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            World.Input.Enqueue(InputEvent.Text(c));
        }
    }

    public void Wheel(float delta) => World.Input.Enqueue(InputEvent.Wheel(delta));

    /// <summary>The application loses (true) or regains (false) the foreground.</summary>
    public void SetPaused(bool paused) => World.Application.SetPaused(paused);

    public void Dispose()
    {
        // A write still under way would land in a folder being deleted.
        World.Files.Flush();
        foreach (var temp in new[] { _tempFolder, _tempPictures is null ? null : Path.GetDirectoryName(Path.GetDirectoryName(_tempPictures)) })
        {
            if (temp is null || !Directory.Exists(temp))
            {
                continue;
            }

            try
            {
                Directory.Delete(temp, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder does no harm.
            }
        }
    }
}
