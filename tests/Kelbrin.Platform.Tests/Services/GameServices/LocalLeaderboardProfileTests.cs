/*
 * The profile takes no host in its constructor, yet it stores its file in the current world's data
 * folder and answers through that world's frame queue, so every test builds a host first.
 * Persistence is checked by making a second profile that can know the scores only from disk.
 * Answers are checked by looking before and after RunFrames(1).
 */
using Kelbrin.Platform.Services.GameServices;

namespace Kelbrin.Platform.Tests.Services.GameServices;

/// <summary>The desktop's local profile: the best score per board kept in our own file, results on the next frame,
/// sign-in as the setting says, and a damaged file costing only the local bests.</summary>
public sealed class LocalLeaderboardProfileTests
{
    [Fact]
    public void The_best_of_each_board_is_kept_across_a_new_profile_on_the_same_folder()
    {
        var folder = Directory.CreateTempSubdirectory("kelbrin-boards-");
        try
        {
            // The first host is disposed before the second opens the same folder, so nothing but
            // the file carries the scores over.
            using (var host = Build.Host(new HeadlessOptions { DataFolder = folder.FullName }))
            {
                var profile = new LocalLeaderboardProfile(() => true, _ => { });
                var results = new List<bool>();
                profile.ReportScore(50, "power", results.Add);
                // A lower score still reports success but leaves 50 in place.
                profile.ReportScore(20, "power", results.Add);
                // The first score on a board is kept whatever its sign: -3 is stored, not raised
                // to zero.
                profile.ReportScore(-3, "stones", results.Add);
                profile.ReportScore(int.MaxValue, "record", results.Add);

                // Results come on the frame thread's queue, not inside the call.
                Assert.Empty(results);
                host.RunFrames(1);
                Assert.Equal([true, true, true, true], results);
            }

            using (Build.Host(new HeadlessOptions { DataFolder = folder.FullName }))
            {
                IReadOnlyDictionary<string, int>? shown = null;
                var profile = new LocalLeaderboardProfile(() => true, b => shown = b);
                profile.ShowLeaderboards();
                // No frame is run here, so the boards must be handed to the callback inside
                // ShowLeaderboards itself.
                Assert.Equal(new Dictionary<string, int> { ["power"] = 50, ["stones"] = -3, ["record"] = int.MaxValue }, shown);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The cases are text that is not JSON, JSON with the wrong root, a score of the wrong type,
    /// and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"power\": \"lots\"}")]
    [InlineData("")]
    public void A_damaged_file_starts_empty_boards_and_the_next_report_writes_it_again(string file)
    {
        using var host = Build.Host();
        // The damaged file has to be in place before the profile is made, so that the profile
        // meets it on its first read.
        File.WriteAllText(host.World.Files.FullPath(LocalLeaderboardProfile.FileName), file);
        var profile = new LocalLeaderboardProfile(() => true, _ => { });

        Assert.Empty(profile.Best);
        profile.ReportScore(7, "power", _ => { });
        host.RunFrames(1);
        // A fresh profile is asked, not the one that took the report, which proves the score
        // reached the file.
        Assert.Equal(new Dictionary<string, int> { ["power"] = 7 }, new LocalLeaderboardProfile(() => true, _ => { }).Best);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_report_without_a_board_fails_and_keeps_nothing(string? board)
    {
        using var host = Build.Host();
        var profile = new LocalLeaderboardProfile(() => true, _ => { });
        bool? ok = null;
        profile.ReportScore(5, board!, r => ok = r);
        // One character over the limit. Its answer is ignored; the empty boards checked below show
        // that it was not kept.
        profile.ReportScore(5, new string('b', LocalLeaderboardProfile.MaxBoardIdLength + 1), _ => { });
        host.RunFrames(1);
        // Assert.False also fails on null, so this proves that an answer arrived and that it was
        // negative.
        Assert.False(ok);
        Assert.Empty(profile.Best);
        // Refused reports must not even create the file.
        Assert.False(File.Exists(host.World.Files.FullPath(LocalLeaderboardProfile.FileName)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sign_in_answers_as_the_setting_says_on_the_next_frame(bool succeeds)
    {
        using var host = Build.Host();
        // The setting is passed as a function, and both the answer and IsSignedIn must follow what
        // it returns.
        var profile = new LocalLeaderboardProfile(() => succeeds, _ => { });
        bool? answer = null;
        profile.SignIn(r => answer = r);
        // Null means not yet answered, which a plain bool could not tell apart from a refusal.
        Assert.Null(answer);
        host.RunFrames(1);
        Assert.Equal(succeeds, answer);
        Assert.Equal(succeeds, profile.IsSignedIn);
    }
}
