using Kelbrin.Economy;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>The link share: five a day by the local clock, kept in the preferences "today" and "share_number", each
/// allowed share paying the share gift and nothing else.</summary>
[Collection(GameCollection.Name)]
public sealed class ShareLimitTests
{
    private static readonly DateTime ChristmasEve = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData("12/24", 4, 1)] // one left today
    [InlineData("12/23", 5, 5)] // yesterday's count does not carry over
    [InlineData(null, 0, 5)] // a first share ever
    [InlineData("12/24", 5, 0)] // used up today
    [InlineData("12/24", 9, 0)] // a count past the limit (edited preferences) shares nothing
    [InlineData("12/25", 5, 5)] // the clock set back a day is another day
    public void Each_day_allows_five_shares_that_each_pay_the_gift(string? savedDay, int savedCount, int allowed)
    {
        using var w = new FreeWorld(now: ChristmasEve);
        var prefs = w.Main.Host.Preferences;
        if (savedDay is not null)
        {
            prefs.SetString(share_limit.TodayKey, savedDay);
            prefs.SetInt(share_limit.CountKey, savedCount);
        }

        w.Open();
        Assert.Equal($"Shares left today: {allowed}", w.ShareLabel);
        var crystals = w.State.cristals;

        for (var i = 0; i < allowed + 2; i++)
        {
            w.Press("SharePanel/ShareLinkBtn");
        }

        Assert.Equal(allowed, w.Main.Host.Share.Texts.Count);
        Assert.All(w.Main.Host.Share.Texts, t => Assert.Equal((share_limit.LinkTitle, ServiceSettings.Defaults.StoreLink), t));
        Assert.Equal(crystals + (allowed * Free_Available.ShareGift), w.State.cristals);
        Assert.Equal("That's enough for today!", w.ShareLabel);
        Assert.Equal("12/24", prefs.GetString(share_limit.TodayKey));
        Assert.Equal(savedDay == "12/24" ? savedCount + allowed : allowed, prefs.GetInt(share_limit.CountKey));
    }

    [Fact]
    public void The_day_is_read_when_the_panel_first_runs_so_midnight_frees_shares_only_on_the_next_screen()
    {
        using var w = new FreeWorld(now: new DateTime(2026, 12, 24, 23, 59, 58, DateTimeKind.Local));
        w.Open();
        for (var i = 0; i < share_limit.DailyShares; i++)
        {
            w.Press("SharePanel/ShareLinkBtn");
        }

        w.Now = new DateTime(2026, 12, 25, 0, 0, 3, DateTimeKind.Local);
        w.Main.Host.RunFrames(2);
        w.Press("SharePanel/ShareLinkBtn");
        Assert.Equal(5, w.Main.Host.Share.Texts.Count);
        Assert.Equal("That's enough for today!", w.ShareLabel);

        // Coming back to the main screen makes a new panel, which starts Christmas Day's count.
        w.Main.Enter();
        w.Open();
        Assert.Equal("Shares left today: 5", w.ShareLabel);
        w.Press("SharePanel/ShareLinkBtn");
        Assert.Equal(6, w.Main.Host.Share.Texts.Count);
        Assert.Equal("12/25", w.Main.Host.Preferences.GetString(share_limit.TodayKey));
        Assert.Equal(1, w.Main.Host.Preferences.GetInt(share_limit.CountKey));
    }

    [Fact]
    public void A_press_before_the_panel_has_run_a_frame_still_counts_against_the_saved_day()
    {
        using var w = new FreeWorld(now: ChristmasEve);
        w.Main.Host.Preferences.SetString(share_limit.TodayKey, "12/24");
        w.Main.Host.Preferences.SetInt(share_limit.CountKey, 5);

        // The panel is still hidden, so it has never updated.
        w.Limit.share_button_onclick();
        Assert.Empty(w.Main.Host.Share.Texts);
    }

    [Fact]
    public void The_desktop_share_puts_the_link_on_the_clipboard_and_says_so()
    {
        using var w = new FreeWorld(now: ChristmasEve);
        var clipboard = new Kelbrin.Platform.UI.MemoryClipboard();
        var share = new Kelbrin.Platform.Services.Share.DesktopShareService(() => clipboard, ShareNotices.Show);
        share.ShareText(share_limit.LinkTitle, "https://example.org/kelbrin/store");
        Assert.Equal("https://example.org/kelbrin/store", clipboard.GetText());
        Assert.Equal("The link is on the clipboard", w.Main.Toasts[^1]);

        share.ShareImage("/tmp/k/share.png", share_limit.PictureTitle, "x");
        Assert.Equal("/tmp/k/share.png", clipboard.GetText());
        Assert.Equal("Picture saved (path copied): /tmp/k/share.png", w.Main.Toasts[^1]);
    }
}
