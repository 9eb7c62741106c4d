using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;

namespace Kelbrin.Tests.Content;

/// <summary>Building the main screen looks up no resource by an empty path: it used to log a missing sprite for every
/// gift-book tile and seasonal egg each time the screen was built, tens of thousands of lines over a long session.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenLogTests
{
    [Fact]
    public void Entering_the_main_screen_again_and_again_logs_no_lookup_by_an_empty_path()
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        new BackAndExitJourney().Play(p);

        Assert.DoesNotContain(p.Host.Log.Lines, l => l.StartsWith("Resource not found:  (", StringComparison.Ordinal));
    }
}
