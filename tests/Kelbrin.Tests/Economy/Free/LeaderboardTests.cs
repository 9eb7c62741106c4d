/*
 * Checks what the leaderboard manager sends to the game services and when it shows the boards,
 * using the headless host's recorded calls. Entering the main screen already reports scores, so
 * tests that look at a later report clear the list first. The sign-in state is set on the fake
 * services after the world is built. The manager is a single shared instance, and the last two
 * tests make sure that every way in reaches it.
 */
using Kelbrin.Economy;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>The score boards: power to the first and third board, smashed stones to the second, the boards shown only
/// to a signed-in player, and one manager for the whole run.</summary>
[Collection(GameCollection.Name)]
public sealed class LeaderboardTests
{
    /// <summary>
    /// The order matters: indexes 0 and 2 receive the power, index 1 the smashed stones.
    /// </summary>
    private static IReadOnlyList<string> Boards => ServiceSettings.Defaults.LeaderboardIds;

    [Fact]
    public void The_main_screen_reports_the_whole_power_and_smashed_stones_ignoring_the_argument()
    {
        // 77.6 is expected as 77, which tells cutting off the fraction from rounding to 78.
        using var w = new FreeWorld(s => s.smashed = 77.6);
        var services = w.Main.Host.GameServices;
        var power = (int)w.State.sumOfPowers;
        Assert.Equal([(Boards[0], power), (Boards[1], 77), (Boards[2], power)], services.Reports);
        Assert.True(services.DebugLog);
        Assert.Equal(1, services.Activations);

        services.Reports.Clear();
        w.State.sumOfPowers = 1234.9f;
        // The -5 must not show up anywhere: the scores are taken from the state, so a power of
        // 1234.9 goes out as 1234.
        GooglePlayExtraManager.Instance!.reportScore(-5);
        Assert.Equal([(Boards[0], 1234), (Boards[1], 77), (Boards[2], 1234)], services.Reports);
    }

    /// <summary>
    /// The fraction is cut towards zero, so -2.5 gives -2 and not -3. Values beyond the int range
    /// stop at its ends, as 3e9 does at 2,147,483,647, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1234.9, 1234)]
    [InlineData(0.99, 0)]
    [InlineData(-2.5, -2)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(-3e9, int.MinValue)]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void A_score_is_its_whole_part_held_to_32_bits(double value, int reported) =>
        Assert.Equal(reported, GooglePlayExtraManager.WholePart(value));

    [Fact]
    public void Signed_out_the_button_signs_in_without_showing_the_boards_then_shows_them_next_time()
    {
        using var w = new FreeWorld();
        var services = w.Main.Host.GameServices;
        services.IsSignedIn = false;

        // The first press only signs in; the player has to press again to see the boards. The
        // second press finds the player signed in, so the sign-in count stays at 1.
        MainWorld.Button("MainCanvas/RankingBtn").onClick.Invoke();
        Assert.Equal(1, services.SignIns);
        Assert.Equal(0, services.BoardsShown);
        Assert.True(services.IsSignedIn);
        Assert.Contains(w.Main.Host.Log.Lines, l => l.Contains("Game services connected: yes", StringComparison.Ordinal));

        MainWorld.Button("MainCanvas/RankingBtn").onClick.Invoke();
        Assert.Equal(1, services.BoardsShown);
        Assert.Equal(1, services.SignIns);
    }

    [Fact]
    public void A_refused_sign_in_shows_nothing_and_the_log_in_button_says_so()
    {
        using var w = new FreeWorld();
        var services = w.Main.Host.GameServices;
        services.SignInResult = false;
        GooglePlayExtraManager.Instance!.OnLeaderboardClick();
        // Both ways of signing in are tried, and the log line is compared without its surrounding
        // white space.
        GooglePlayExtraManager.Instance.LogIn();
        Assert.Equal(0, services.BoardsShown);
        Assert.False(services.IsSignedIn);
        Assert.Contains("Login failed", w.Main.Host.Log.Lines.Select(l => l.Trim()));
    }

    [Fact]
    public void The_manager_of_a_later_main_screen_removes_itself_and_the_first_keeps_serving()
    {
        using var w = new FreeWorld();
        var first = GooglePlayExtraManager.Instance!;
        // A second main screen brings its own manager. The frames give it time to remove itself
        // before the managers are counted.
        w.Main.Enter();
        w.Main.Host.RunFrames(2);

        Assert.Same(first, GooglePlayExtraManager.Instance);
        Assert.Single(Object.FindObjectsOfType<GooglePlayExtraManager>());
        w.Main.Host.GameServices.IsSignedIn = true;
        w.Main.Host.GameServices.Reports.Clear();
        // This button belongs to the later screen, yet its press must reach the first manager: one
        // report for each of the three boards, and the boards shown once.
        MainWorld.Button("MainCanvas/RankingBtn").onClick.Invoke();
        Assert.Equal(3, w.Main.Host.GameServices.Reports.Count);
        Assert.Equal(1, w.Main.Host.GameServices.BoardsShown);
    }

    [Fact]
    public void The_menu_ranking_button_and_the_scene_manager_ask_the_same_manager()
    {
        using var w = new FreeWorld();
        var services = w.Main.Host.GameServices;
        services.IsSignedIn = true;
        // The component is put on a bare object, so the menu's handler can be called without
        // loading the menu. Each of the two calls adds one to the boards shown.
        new GameObject("Ranking").AddComponent<ExtraFunction>().RANKINGBTN();
        Object.FindObjectsOfType<MainSceneManager>().Single().ShowLeaderBoard();
        Assert.Equal(2, services.BoardsShown);
    }
}
