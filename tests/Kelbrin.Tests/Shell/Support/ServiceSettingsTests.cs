/*
 * Feeds JSON text to ServiceSettings.FromJson and compares the settings and the collected log
 * lines with the defaults. The log matters as much as the values: a clean file must produce no
 * line, and a bad one must say what was ignored. The last test goes through SupportSettings.Load
 * on a headless world instead, since the support code and the service settings share one file on
 * disk.
 */
using System.Text;
using System.Text.Json.Nodes;
using Kelbrin.Platform.Services;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Support;

/// <summary>The services part of the settings file: a hand-edited file may be wrong in any way, and the game then
/// runs on the defaults it can, says what it ignored, and never opens a link that is not http or https.</summary>
[Collection(GameCollection.Name)]
public sealed class ServiceSettingsTests
{
    /// <summary>
    /// Each call collects into a new list, so a test can count the complaints of its own text.
    /// </summary>
    private static (ServiceSettings Settings, List<string> Log) Read(string json)
    {
        var log = new List<string>();
        return (ServiceSettings.FromJson(Encoding.UTF8.GetBytes(json), log.Add), log);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{ \"links\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    public void An_empty_or_malformed_file_gives_the_defaults_and_one_log_line(string json)
    {
        var (settings, log) = Read(json);

        Assert.Equal(ServiceSettings.Defaults.StoreLink, settings.StoreLink);
        Assert.Equal(StandInModes.Default, settings.StandIns);
        // A file that cannot be used is reported once as a whole, not once for each setting that
        // falls back.
        Assert.Single(log);
    }

    [Fact]
    public void The_file_a_new_player_gets_reads_back_as_the_defaults_without_complaint()
    {
        var log = new List<string>();
        // The empty action changes nothing, so this is the default file as generated. Writer and
        // reader must agree on it, or an untouched file would fill the log.
        var settings = ServiceSettings.FromJson(ServiceSettings.FileWith(_ => { }), log.Add);

        Assert.Empty(log);
        Assert.Equal(ServiceSettings.Defaults.LeaderboardIds, settings.LeaderboardIds);
        Assert.Equal(StandInModes.Default, settings.StandIns);
        Assert.Equal(ServiceSettings.Defaults.DrennickLink, settings.DrennickLink);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("xdg-open; rm -rf ~")]
    [InlineData("ftp://example.org/x")]
    [InlineData("https://")]
    [InlineData("https://example.org/\u0007bell")]
    public void A_link_that_is_not_http_or_https_is_refused_and_logged(string link)
    {
        // ToJsonString quotes and escapes the link, so the row with the control character is still
        // valid JSON and the refusal comes from the link check, not from the parser.
        var (settings, log) = Read($$"""{ "links": { "review": {{JsonValue.Create(link)!.ToJsonString()}} } }""");

        // A refused link becomes empty and does not fall back to a default, while the store link
        // beside it is unaffected.
        Assert.Equal(string.Empty, settings.ReviewLink);
        Assert.Contains(log, l => l.Contains("\"review\"", StringComparison.Ordinal) && l.Contains("refused", StringComparison.Ordinal));
        Assert.Equal(ServiceSettings.Defaults.StoreLink, settings.StoreLink);
    }

    [Fact]
    public void Good_values_are_taken_and_each_bad_value_falls_back_alone()
    {
        var (settings, log) = Read("""
            {
              "links": { "store": "https://shop.example.net/kelbrin", "videoChannel": "" },
              "ads": { "bannerId": "", "rewardedVideoId": "my-video" },
              "leaderboards": ["a", "b"],
              "standIns": { "sdkVideo": "NeverLoaded", "videoService": "1", "result": "skip",
                            "videoSeconds": 9000, "online": false, "drawBanner": "no" }
            }
            """);

        Assert.Equal("https://shop.example.net/kelbrin", settings.StoreLink);
        Assert.Equal(string.Empty, settings.VideoChannelLink);
        Assert.Equal(ServiceSettings.Defaults.BannerId, settings.BannerId);
        Assert.Equal("my-video", settings.RewardedVideoId);
        Assert.Equal(ServiceSettings.Defaults.LeaderboardIds, settings.LeaderboardIds);
        Assert.Equal(SdkVideoMode.NeverLoaded, settings.StandIns.SdkVideo);
        Assert.Equal(VideoServiceMode.Ready, settings.StandIns.VideoService);
        Assert.Equal(AdResultMode.Skip, settings.StandIns.Result);
        Assert.Equal(3.0, settings.StandIns.VideoSeconds);
        Assert.False(settings.StandIns.Online);
        Assert.True(settings.StandIns.DrawBanner);
        // One line for each value not taken: the empty bannerId, the two leaderboards,
        // videoService "1", videoSeconds 9000 and drawBanner "no". The lower-case "skip" is
        // accepted, so names of modes are matched without regard to case.
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void A_missing_file_is_written_with_every_section_so_a_tester_can_edit_it()
    {
        using var w = new ScreenWorld();
        SupportSettings.Load();

        var path = w.Host.World.Files.FullPath("/" + SupportSettings.FileName);
        // Parsed as plain JSON, so the sections are checked as a tester would find them in the
        // file and not as the settings class fills them in.
        var root = JsonNode.Parse(File.ReadAllBytes(path))!.AsObject();
        Assert.NotNull(root["supportCode"]);
        Assert.Equal("ask", (string?)root["standIns"]!["result"]);
        var log = new List<string>();
        ServiceSettings.FromJson(File.ReadAllBytes(path), log.Add);
        Assert.Empty(log);
        Assert.Equal(ServiceSettings.Defaults.ReviewLink, ServiceSettings.Load().ReviewLink);
    }
}
