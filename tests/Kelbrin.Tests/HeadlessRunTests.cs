/*
 * Covers headless mode from two sides. Some tests start the game through GameChild and read its
 * exit code, its key=value lines, its error text and its data folder; the usage and data-folder
 * tests call Program.Run in this process with StringWriters instead. Figures turns printed lines
 * into a dictionary for the checks. The --seconds option counts game time, while Patience limits
 * the real time a test waits.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Kelbrin.Crash;
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests;

/// <summary>The built game run with --headless as its own process, without a display: what it prints, what it
/// leaves in the data folder, and how it ends.</summary>
public sealed partial class HeadlessRunTests : IDisposable
{
    private const int Sigterm = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the Guid gives each case
    /// its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "headless-" + Guid.NewGuid().ToString("N"));

    private string DataDir => Path.Combine(_folder, "data");

    public void Dispose()
    {
        // Some cases never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_new_player_runs_without_a_display_stays_on_the_language_choice_and_prints_only_the_figures()
    {
        using var game = new GameChild(DataDir, ["--seconds", "2"]);

        Assert.Equal(Program.ExitOk, game.WaitForExit(Patience));
        Assert.Equal(string.Empty, game.Errors);
        // Without TrimEnd the final line break would give an empty last entry, which FigureLine
        // does not match.
        var lines = game.Output.TrimEnd('\n').Split('\n');
        Assert.All(lines, l => Assert.Matches(FigureLine(), l));
        var figures = Figures(game.Output);
        Assert.Equal("Boot", figures["scene"]);
        // 2 s of game time at 60 frames a second.
        Assert.Equal("120", figures["frames"]);
        Assert.Equal("2", figures["seconds"]);
        Assert.Equal("0", figures["exceptions"]);
        Assert.Equal(("500", "1"), (figures["cristals"], figures["roster"]));
        Assert.True(double.Parse(figures["speed"], CultureInfo.InvariantCulture) > 0);

        // The quit save wrote the whole main set into the real folder, and the log went to its file.
        foreach (var file in new[] { SaveFiles.Main, SaveFiles.Jewelry, SaveFiles.EggSpawn, SaveFiles.Boss, SaveFiles.Reward })
        {
            Assert.True(File.Exists(DataDir + file), file);
        }

        Assert.Contains("startCT", File.ReadAllText(Path.Combine(DataDir, "kelbrin.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_returning_player_goes_on_to_the_main_screen_and_each_completed_save_is_reported_with_its_figures()
    {
        // WriteAllBytes does not create folders. The SaveFiles names are appended to DataDir as
        // they are, not combined, so they have to bring their own leading separator.
        Directory.CreateDirectory(Path.Combine(DataDir, "savefolder"));
        File.WriteAllBytes(DataDir + SaveFiles.Main, SaveData.Codec.Encode(ControlTowerWorld.Progress()));

        // The start screen's intro, then 30 s on the main screen to the first autosave, then the quit save.
        using var game = new GameChild(DataDir, ["--seconds", "40", "--report-saves"]);

        Assert.Equal(Program.ExitOk, game.WaitForExit(Patience));
        var figures = Figures(game.Output);
        Assert.Equal("GameMainScene", figures["scene"]);
        Assert.Equal(("4567", "890", "3"), (figures["coins"], figures["cristals"], figures["roster"]));
        // Two saves complete in this run, as the count below shows, but just one saving line is
        // printed.
        Assert.Equal(1, game.Output.Split('\n').Count(l => l == GameChild.Saving));
        var saved = game.SavedLines;
        Assert.Equal(2, saved.Count);
        // Play time must rise from the first save to the second, so both lines cannot describe the
        // same moment.
        Assert.True(SaveSetCheck.PlayTime(saved[0]) > 1_234 && SaveSetCheck.PlayTime(saved[1]) > SaveSetCheck.PlayTime(saved[0]), string.Join('\n', saved));

        // The quit save is the state the run ended with.
        var last = Figures(saved[1].Replace(' ', '\n'));
        Assert.All(last, f => Assert.Equal(f.Value, figures[f.Key]));
    }

    [Fact]
    public void A_termination_signal_ends_the_run_through_the_quit_save_and_the_figures()
    {
        // A million seconds of game time will not pass within Patience, so the signal has to be
        // what ends the run.
        using var game = new GameChild(DataDir, ["--seconds", "1000000", "--scene", "GameMainScene", "--report-saves"]);
        // The first saving line shows that the game is up and running before the signal is sent.
        Assert.True(game.WaitForSaving(1, Patience), game.Errors);

        // kill returns 0 when the signal could be sent.
        Assert.Equal(0, Kill(game.Id, Sigterm));

        Assert.Equal(Program.ExitOk, game.WaitForExit(Patience));
        var figures = Figures(game.Output);
        Assert.True(double.Parse(figures["seconds"], CultureInfo.InvariantCulture) < 1000, figures["seconds"]);
        // A saved line has its figures side by side, parted by spaces. Put on lines of their own
        // they can be read by Figures, which drops any word that is not key=value.
        Assert.Equal(figures["playTime"], Figures(game.SavedLines[^1].Replace(' ', '\n'))["playTime"]);
    }

    [Fact]
    public void A_save_that_cannot_be_written_ends_with_5_naming_the_files()
    {
        // A file where the save folder should be: every write into it fails.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "savefolder"), "in the way");
        using var game = new GameChild(DataDir, ["--seconds", "1"]);

        Assert.Equal(Program.ExitSaveFailed, game.WaitForExit(Patience));
        Assert.Contains("Kelbrin quit without saving everything", game.Errors, StringComparison.Ordinal);
        Assert.Contains(SaveFiles.Main, game.Errors, StringComparison.Ordinal);
        // The figures are printed even though the save failed.
        Assert.Equal("Boot", Figures(game.Output)["scene"]);
    }

    [Theory]
    [InlineData(new[] { "--seconds", "5" }, "Option --seconds needs --headless")]
    [InlineData(new[] { "--headless" }, "Option --headless needs --seconds N")]
    [InlineData(new[] { "--headless", "--seconds", "-1" }, "not '-1'")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--scene", "Nowhere" }, "There is no scene named 'Nowhere'")]
    public void Usage_errors_exit_with_2_before_anything_runs(string[] args, string message)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var code = Program.Run([.. args, "--data-dir", DataDir], _ => null, stdout, stderr);

        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains(message, stderr.ToString(), StringComparison.Ordinal);
        // The folder was named on the command line, so its absence shows that the run stopped
        // before creating it.
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void An_unusable_data_folder_exits_with_4_without_needing_a_display()
    {
        // Only the parent is made, so that a plain file can take the path of the data folder
        // itself.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(DataDir, "a file, not a folder");
        var stderr = new StringWriter();

        var code = Program.Run(["--headless", "--seconds", "1", "--data-dir", DataDir], _ => null, new StringWriter(), stderr);

        Assert.Equal(Program.ExitDataFolder, code);
        Assert.Contains($"The data folder {DataDir} cannot be used: it is a file, not a folder.", stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_the_headless_options_among_the_developer_options()
    {
        var developer = CommandLine.Usage.IndexOf("Developer options:", StringComparison.Ordinal);

        foreach (var option in new[] { "--headless", "--seconds N", "--report-saves" })
        {
            // IndexOf gives -1 for a missing option, which is not greater than any position, so
            // the check fails for that as well.
            Assert.True(CommandLine.Usage.IndexOf(option, StringComparison.Ordinal) > developer, option);
        }
    }

    /// <summary>
    /// When a key occurs more than once the last value wins. Splitting into at most two parts keeps
    /// any further '=' in the value.
    /// </summary>
    private static Dictionary<string, string> Figures(string output) => output.Split('\n')
        .Where(l => FigureLine().IsMatch(l))
        .Select(l => l.Split('=', 2))
        .GroupBy(p => p[0])
        .ToDictionary(g => g.Key, g => g.Last()[1]);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    /// <summary>
    /// Letters, '=' and a value without spaces: "coins=4567" matches, while "coins=4567
    /// cristals=890" on one line does not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]+=[^ ]+$")]
    private static partial Regex FigureLine();
}
