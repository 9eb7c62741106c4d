/*
 * Exercises the application-wide static services, namely link opening, quitting, pausing and the
 * install id, against a headless host that records their effects. The static calls act on the
 * current host, so each test creates one first and then reads its counters or the probes' journal.
 */
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.Tests.Services;

public sealed class ApplicationTests
{
    /// <summary>
    /// The scheme is matched regardless of case, while a bare host name, another scheme, or a link
    /// containing white space is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/kelbrin", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/x?y=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("https://exa mple.org\n", false)]
    [InlineData("", false)]
    public void Only_absolute_http_links_are_opened(string link, bool opened)
    {
        using var host = Build.Host();
        Application.OpenURL(link);
        Assert.Equal(opened ? 1 : 0, host.Links.Opened.Count);
    }

    [Fact]
    public void Quit_runs_the_quit_hooks_before_disabling_and_destroying_everything()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var keeper = Build.Probe(host.World, journal, "keeper");
        Object.DontDestroyOnLoad(keeper.gameObject);
        Build.Probe(host.World, journal, "local");
        host.RunFrames(1);
        // Start-up entries are dropped so the journal holds only what quitting causes.
        journal.Clear();

        Application.Quit();
        host.RunFrames(5);
        Assert.Equal(1, host.QuitRequests);
        Assert.True(host.Host.HasQuit);
        // Every object gets its quit hook before any is torn down; then each is disabled and
        // destroyed in turn, the persistent one first.
        Assert.Equal(
            ["keeper:OnApplicationQuit", "local:OnApplicationQuit", "keeper:OnDisable", "keeper:OnDestroy", "local:OnDisable", "local:OnDestroy"],
            journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pause_reaches_the_game_only_after_the_first_frame_and_on_transitions()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Object.DontDestroyOnLoad(Build.Probe(host.World, journal, "p"));
        host.SetPaused(true);
        Assert.DoesNotContain("p:OnApplicationPause(True)", journal);
        // The pause set before booting is held back and delivered during Boot.
        host.Boot();
        Assert.Contains("p:OnApplicationPause(True)", journal);
        // Repeating the current state sends nothing, so exactly one True and one False remain.
        host.SetPaused(true);
        host.SetPaused(false);
        Assert.Single(journal, "p:OnApplicationPause(True)");
        Assert.Single(journal, "p:OnApplicationPause(False)");
    }

    [Fact]
    public void The_install_id_is_random_once_and_then_kept()
    {
        using var host = Build.Host();
        var id = SystemInfo.deviceUniqueIdentifier;
        Assert.Equal(32, id.Length);
        Assert.Equal(id, SystemInfo.deviceUniqueIdentifier);
        using var other = Build.Host();
        // SystemInfo is static and answers for the newest host, so the same property now yields
        // another install's id.
        Assert.NotEqual(id, SystemInfo.deviceUniqueIdentifier);
    }
}
