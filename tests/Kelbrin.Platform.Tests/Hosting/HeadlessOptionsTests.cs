using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Tests.Hosting;

/// <summary>A headless world given the data folder's own preferences file and a log of its own, as the game's
/// headless run gives them.</summary>
public sealed class HeadlessOptionsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "headless-options-" + Guid.NewGuid().ToString("N"));

    public HeadlessOptionsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Given_preferences_and_log_are_used_and_the_given_folder_outlives_the_host()
    {
        var path = Path.Combine(_folder, "preferences.json");
        var log = new LogRecorder();
        using (var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = _folder,
            Preferences = new FilePreferences(path, log),
            Log = log,
        }))
        {
            host.Boot();
            PlayerPrefs.SetInt("volume", 7);
            Debug.Log("said in the world");
            Application.Quit();
            host.RunFrames(1);

            Assert.Same(host.Preferences, host.World.Services.Preferences);
            Assert.Contains("said in the world", log.Lines);
            Assert.Empty(host.Log.Lines);
        }

        // The quit path kept the preference in the file, and a host given a folder leaves it where it was.
        Assert.Equal(7, new FilePreferences(path).GetInt("volume"));
        Assert.True(Directory.Exists(_folder));
    }

    [Fact]
    public void Without_them_the_host_keeps_preferences_in_memory_and_records_the_log()
    {
        using var host = new HeadlessHost();
        host.Boot();
        PlayerPrefs.SetInt("volume", 7);
        Debug.Log("recorded");
        Application.Quit();
        host.RunFrames(1);

        Assert.IsType<MemoryPreferences>(host.Preferences);
        Assert.Contains("recorded", host.Log.Lines);
        Assert.Empty(Directory.GetFiles(host.DataPath, "*", SearchOption.AllDirectories));
    }
}
