using Kelbrin.Economy;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Platform.UI.Automation;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>Ends the desktop's simulated advertisement as a player does: waits out its countdown on real time, then
/// presses "Collect", "Skip" or "Close" on the overlay with the pointer, and runs the frame that delivers the
/// provider's events.</summary>
internal static class AdVideo
{
    /// <summary>Whether an advertisement holds the game now.</summary>
    public static bool Showing => AdManager.instance is { } ads && ads && ads.VideoPlaying;

    /// <summary>Watches the showing video to its end and collects the reward.</summary>
    public static void Collect(HeadlessHost host) => Press(host, "AdCollect");

    /// <summary>Skips the showing video (no reward).</summary>
    public static void Skip(HeadlessHost host) => Press(host, "AdSkip");

    /// <summary>Closes the showing interstitial.</summary>
    public static void Close(HeadlessHost host) => Press(host, "AdClose");

    /// <summary>Runs a frame (which takes any press already queued), then collects if a video shows.</summary>
    public static void CollectIfShowing(HeadlessHost host)
    {
        host.RunFrames(1);
        if (Showing)
        {
            Collect(host);
        }
    }

    /// <summary>The overlay button of that name as the UI dump reports it, or null.</summary>
    public static UiTarget? Target(HeadlessHost host, string name) =>
        UiTargetCollector.Collect(host.World).FirstOrDefault(t => t.Name == name && !t.Blocked);

    private static void Press(HeadlessHost host, string name)
    {
        Assert.True(Showing, "No advertisement is showing.");
        var offered = host.RunUntil(() => Target(host, name) is not null, StandInAds.MaxVideoSeconds + 1);
        Assert.True(offered, name + " was never offered.");
        var rect = Target(host, name)!.Rect;
        host.Click(new Vector2(rect.center.x, host.World.Services.ScreenHeight - rect.center.y));

        // The press ends the advertisement; the next frame delivers its events.
        host.RunFrames(2);
        Assert.False(Showing, name + " did not end the advertisement.");
    }
}
