using Kelbrin.Crash;
using Xunit.Abstractions;

namespace Kelbrin.Tests.State;

/// <summary>The built game killed with SIGKILL fifty times while it plays and saves; every next start must find a
/// whole save set, no older than the last one the game reported complete (the bench "crash" does a thousand).</summary>
public sealed class CrashMidSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "crash-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public CrashMidSaveTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Fifty_kills_mid_play_lose_no_completed_save_and_damage_no_file()
    {
        var figures = new CrashHarness(_folder, seed: 17).Run(50);
        _output.WriteLine(figures.ToString());

        Assert.True(figures.Faults.Count == 0, string.Join('\n', figures.Faults));
        Assert.Equal(50, figures.Kills);
        Assert.Equal(0, figures.Lost);
        Assert.Equal(0, figures.Unreadable);

        // The kills did reach the saves: sets were completed between them and some kills fell inside one.
        Assert.True(figures.Completed >= 20, figures.ToString());
        Assert.True(figures.AimedAtSaves >= 10, figures.ToString());
    }
}
