/*
 * Each case boots its own player and lets a single journey do the clicking; the asserts then need
 * the journey's verdict, the loaded scene, the caught exceptions and the visible shop button to
 * agree on the outcome.
 */
using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The scripted player's first start in two languages, with the trailer skipped and watched.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughFirstStartTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_new_player_reaches_the_main_screen_through_the_buttons(int language, bool skip)
    {
        using var p = new ScriptedPlayer().Boot();
        var result = new FirstStartJourney { Language = language, SkipTrailer = skip }.Play(p);
        Assert.True(result.Done);
        Assert.Equal("GameMainScene", p.Scene);
        Assert.Empty(p.Exceptions);
        Assert.True(p.Sees("ShopBtn"), p.Describe());
    }
}
