using Kelbrin.Content;
using Kelbrin.Platform.Scenes;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Bench.Rendering;

/// <summary>A world for the window benches: the game's content drawn, a fixed random seed, the real clock, a data
/// folder of its own and recorders for the log and links.</summary>
internal static class WindowBenchWorld
{
    public static World Create(SceneBuildList scenes, string folder)
    {
        var world = new World(
            new WorldServices
            {
                Log = new Kelbrin.Platform.Hosting.Headless.LogRecorder(),
                Random = new Pcg32RandomSource(3),
                Clock = new SystemClock(),
                DataFolder = new DataFolder(folder),
                Preferences = new MemoryPreferences(),
                Links = new RecordingLinkOpener(),
                ExceptionPolicy = ExceptionPolicy.LogAndContinue,
            },
            scenes);
        GameContent.Install(world, drawPixels: true);
        return world;
    }
}
