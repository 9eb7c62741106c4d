using Kelbrin.Content;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Tests.Desktop;

/// <summary>A world with test services (temporary data folder, recorded log, exceptions rethrown) in an open desktop
/// window. Dispose closes the window.</summary>
internal sealed class WindowTestWorld : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "window-" + Guid.NewGuid().ToString("N"));

    /// <param name="withContent">Install the game's fonts, atlas and clips, as the program does.</param>
    public WindowTestWorld(SceneBuildList scenes, bool withContent = false)
    {
        Directory.CreateDirectory(_folder);
        var services = new WorldServices
        {
            Log = Log,
            Random = new Pcg32RandomSource(7),
            Clock = new SystemClock(),
            DataFolder = new DataFolder(_folder),
            Preferences = new MemoryPreferences(),
            Links = new RecordingLinkOpener(),
            ExceptionPolicy = ExceptionPolicy.Rethrow,
        };
        World = new World(services, scenes);
        if (withContent)
        {
            GameStatics.Reset();
            GameContent.Install(World, drawPixels: true);
        }

        Game = new GameHost(World);
        Window = DesktopHost.TryOpen(Game, new DesktopHostOptions(), out var failure)
            ?? throw new InvalidOperationException($"No window: {failure}");
    }

    public LogRecorder Log { get; } = new();
    public World World { get; }
    public GameHost Game { get; }
    public DesktopHost Window { get; }

    /// <summary>A build list of one scene holding one object with a behaviour of type <typeparamref name="T"/>.</summary>
    public static SceneBuildList OneObject<T>()
        where T : Behaviour, new()
        => new SceneBuildList().Add("Probe", () => new GameObject("Probe").AddComponent<T>());

    public void Dispose()
    {
        Window.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }
}
