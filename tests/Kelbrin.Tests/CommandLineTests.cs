namespace Kelbrin.Tests;

public class CommandLineTests
{
    private const string DefaultDir = "/home/player/.local/share/Kelbrin";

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

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines(string[] args, string? envDataDir, string dataDir, string? scene, int? frames, string? screenshot)
    {
        var c = Parse(args, envDataDir);

        Assert.Null(c.Error);
        Assert.False(c.ShowHelp);
        Assert.Equal(dataDir, c.DataDir);
        Assert.Equal(scene, c.Scene);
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
    public void Refused_command_lines(string[] args, string message)
    {
        var c = Parse(args);

        Assert.NotNull(c.Error);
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
        var c = CommandLine.Parse(args, name => name == CommandLine.UiDumpVariable ? variable : null, () => DefaultDir);

        Assert.Null(c.Error);
        Assert.Equal(expected, c.UiDumpPath);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg)
    {
        Assert.True(Parse([arg, "--scene", "Boot"]).ShowHelp);
    }

    [Fact]
    public void The_default_folder_is_only_looked_up_when_needed()
    {
        var asked = 0;
        CommandLine.Parse(["--data-dir", "/tmp/k"], _ => null, () => { asked++; return DefaultDir; });

        Assert.Equal(0, asked);
    }
}
