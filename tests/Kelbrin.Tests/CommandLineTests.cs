/*
 * Pins down how the command line and two environment variables become settings, or an error
 * message. Tests hand CommandLine.Parse the arguments, a function that looks up variables and a
 * function that supplies the default folder, so neither the real environment nor the real home
 * folder is consulted. Tables cover accepted and refused lines, and separate tests cover the UI
 * dump path, headless runs, help and the lazy default folder. A parse problem shows up in the
 * Error property, which is null on success.
 */
namespace Kelbrin.Tests;

public class CommandLineTests
{
    /// <summary>
    /// A fixed answer for the default-folder function, so a result equal to it shows that neither
    /// an option nor a variable supplied the folder.
    /// </summary>
    private const string DefaultDir = "/home/player/.local/share/Kelbrin";

    /// <summary>
    /// Answers only for the data folder variable and returns null for any other name, so a test
    /// through this helper sees the UI dump variable as unset.
    /// </summary>
    private static CommandLine Parse(string[] args, string? envDataDir = null) =>
        CommandLine.Parse(args, name => name == CommandLine.DataDirVariable ? envDataDir : null, () => DefaultDir);

    // Arguments, KELBRIN_DATA_DIR → data folder, scene, frames, screenshot.
    public static TheoryData<string[], string?, string, string?, int?, string?> Accepted() => new()
    {
        { [], null, DefaultDir, null, null, null },
        { [], "/srv/kelbrin", "/srv/kelbrin", null, null, null },
        { [], "   ", DefaultDir, null, null, null }, // a blank variable counts as unset
        { ["--data-dir", "/tmp/k"], null, "/tmp/k", null, null, null },
        { ["--data-dir", "/tmp/k"], "/srv/kelbrin", "/tmp/k", null, null, null }, // the option beats the variable
        { ["--data-dir=/tmp/with space"], null, "/tmp/with space", null, null, null },
        { ["--scene", "Boot"], null, DefaultDir, "Boot", null, null },
        { ["--frames", "60", "--screenshot", "/tmp/k.png"], null, DefaultDir, null, 60, "/tmp/k.png" },
        { ["--frames=1", "--scene=Boot", "--data-dir", "d"], null, "d", "Boot", 1, null },
        { ["--screenshot", "shot.PNG"], null, DefaultDir, null, null, "shot.PNG" },
    };

    /// <summary>
    /// Both spellings, "--name value" and "--name=value", are accepted and may be mixed in one
    /// line, in any of the orders listed. Paths come back exactly as given: the relative "d" is not
    /// expanded, a space survives, and "shot.PNG" shows that the .png check ignores case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines(string[] args, string? envDataDir, string dataDir, string? scene, int? frames, string? screenshot)
    {
        var c = Parse(args, envDataDir);

        // Checked first, because the other properties mean little if the line was refused.
        Assert.Null(c.Error);
        Assert.False(c.ShowHelp);
        Assert.Equal(dataDir, c.DataDir);
        Assert.Equal(scene, c.Scene);
        // Null means that the option was not given, which differs from any number a caller could
        // pass.
        Assert.Equal(frames, c.Frames);
        Assert.Equal(screenshot, c.ScreenshotPath);
    }

    // Each is refused (exit code 2); the message names what is wrong.
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "-x" }, "Unknown option '-x'")]
    [InlineData(new[] { "stray" }, "Unexpected argument 'stray'")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", "--scene", "Boot" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "above 0")]
    [InlineData(new[] { "--frames", "-5" }, "above 0")]
    [InlineData(new[] { "--frames", "1,000" }, "above 0")]
    [InlineData(new[] { "--frames", "99999999999" }, "above 0")]
    [InlineData(new[] { "--screenshot", "/tmp/k.jpg" }, "ending in .png")]
    [InlineData(new[] { "--scene", "A", "--scene", "B" }, "more than once")]
    [InlineData(new[] { "--ui-dump" }, "--ui-dump needs a value")]
    [InlineData(new[] { "--ui-dump=" }, "--ui-dump needs a value")]
    [InlineData(new[] { "--help", "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "--seconds", "60" }, "--seconds needs --headless")]
    [InlineData(new[] { "--report-saves" }, "--report-saves needs --headless")]
    [InlineData(new[] { "--headless" }, "--headless needs --seconds N")]
    [InlineData(new[] { "--headless", "--report-saves" }, "--headless needs --seconds N")]
    [InlineData(new[] { "--headless", "--seconds" }, "--seconds needs a value")]
    [InlineData(new[] { "--headless", "--seconds", "--scene", "Boot" }, "--seconds needs a value")]
    [InlineData(new[] { "--headless", "--seconds=" }, "--seconds needs a value")]
    [InlineData(new[] { "--headless", "--seconds", "-5" }, "simulated seconds from 0 to 10000000, not '-5'")]
    [InlineData(new[] { "--headless", "--seconds=-0.5" }, "not '-0.5'")]
    [InlineData(new[] { "--headless", "--seconds", "ten" }, "not 'ten'")]
    [InlineData(new[] { "--headless", "--seconds", "1e3" }, "not '1e3'")]
    [InlineData(new[] { "--headless", "--seconds", "1,5" }, "not '1,5'")]
    [InlineData(new[] { "--headless", "--seconds", "NaN" }, "not 'NaN'")]
    [InlineData(new[] { "--headless", "--seconds", "Infinity" }, "not 'Infinity'")]
    [InlineData(new[] { "--headless", "--seconds", "10000000.5" }, "not '10000000.5'")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--seconds", "2" }, "--seconds is given more than once")]
    [InlineData(new[] { "--headless", "--headless", "--seconds", "1" }, "--headless is given more than once")]
    [InlineData(new[] { "--headless=yes", "--seconds", "1" }, "--headless takes no value")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--frames", "5" }, "--frames needs the window")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--screenshot", "a.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--ui-dump", "ui.json" }, "--ui-dump needs the window")]
    public void Refused_command_lines(string[] args, string message)
    {
        // The rows also fix what counts as a value. A following token that starts with two dashes
        // is not taken, so "--seconds --scene" reports a missing value, while "-5" is taken and
        // then fails the range check. Numbers are plain digits with an optional decimal point for
        // seconds: "1,000", "1e3" and "NaN" are refused, and 99999999999 is too large for an int.
        // The upper bound for seconds is inclusive, so 10000000 passes and 10000000.5 does not.
        var c = Parse(args);

        Assert.NotNull(c.Error);
        // Matches a fragment, so the wording around it may change as long as the offending option
        // or value is still named.
        Assert.Contains(message, c.Error);
    }

    // Arguments, KELBRIN_UI_DUMP → the UI dump's file.
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new string[0], "  ", null)] // a blank variable counts as unset
    [InlineData(new string[0], "/tmp/ui.json", "/tmp/ui.json")]
    [InlineData(new[] { "--ui-dump", "out/ui.json" }, null, "out/ui.json")]
    [InlineData(new[] { "--ui-dump=/tmp/a b.json" }, "/tmp/ui.json", "/tmp/a b.json")] // the option beats the variable
    public void The_ui_dump_comes_from_the_option_else_the_variable(string[] args, string? variable, string? expected)
    {
        // Calls the parser directly because the Parse helper answers only for the data folder
        // variable.
        var c = CommandLine.Parse(args, name => name == CommandLine.UiDumpVariable ? variable : null, () => DefaultDir);

        Assert.Null(c.Error);
        Assert.Equal(expected, c.UiDumpPath);
    }

    // Arguments → simulated seconds and whether saves are reported.
    [Theory]
    [InlineData(new[] { "--headless", "--seconds", "60" }, 60.0, false)]
    [InlineData(new[] { "--seconds=0", "--headless" }, 0.0, false)] // one frame, then the quit save
    [InlineData(new[] { "--headless", "--seconds", "0.25", "--report-saves" }, 0.25, true)]
    [InlineData(new[] { "--headless", "--seconds", "10000000" }, 10_000_000.0, false)]
    [InlineData(new[] { "--headless", "--seconds", "36000", "--scene", "GameMainScene", "--data-dir", "d" }, 36_000.0, false)]
    public void Headless_command_lines(string[] args, double seconds, bool reportSaves)
    {
        // The rows show that the order of --headless and --seconds does not matter, that zero and
        // the maximum are both allowed, and that --scene and --data-dir still work in a headless
        // run.
        var c = Parse(args);

        Assert.Null(c.Error);
        Assert.True(c.Headless);
        Assert.Equal(seconds, c.Seconds);
        Assert.Equal(reportSaves, c.ReportSaves);
    }

    [Fact]
    public void The_window_runs_without_the_headless_options()
    {
        var c = Parse(["--scene", "Boot"]);

        Assert.False(c.Headless);
        // Null rather than zero, since zero is a valid length for a headless run.
        Assert.Null(c.Seconds);
        Assert.False(c.ReportSaves);
    }

    [Fact]
    public void A_headless_run_leaves_the_ui_dump_variable_to_the_window()
    {
        // With --headless, the --ui-dump option is an error, but the variable is merely ignored. A
        // variable left set in the environment therefore does not stop headless runs.
        var c = CommandLine.Parse(["--headless", "--seconds", "1"], name => name == CommandLine.UiDumpVariable ? "/tmp/ui.json" : null,
            () => DefaultDir);

        Assert.Null(c.Error);
        Assert.Null(c.UiDumpPath);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg)
    {
        // Help may stand beside other valid options. It does not hide a mistake, though: "--help
        // --bogus" is in the refused table.
        Assert.True(Parse([arg, "--scene", "Boot"]).ShowHelp);
    }

    [Fact]
    public void The_default_folder_is_only_looked_up_when_needed()
    {
        // The local counter is captured by the function that supplies the default folder, so any
        // call to it would show up.
        var asked = 0;
        CommandLine.Parse(["--data-dir", "/tmp/k"], _ => null, () => { asked++; return DefaultDir; });

        // Zero calls proves that the default is not computed first and then discarded when an
        // option already names the folder.
        Assert.Equal(0, asked);
    }
}
