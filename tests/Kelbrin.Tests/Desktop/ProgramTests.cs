/*
 * Runs the program's entry point inside the test process with chosen arguments and a controlled
 * environment lookup, then checks the exit code and the captured text. Together the cases pin the
 * order of the checks: bad arguments are refused even with no display, and a missing display is
 * reported before the data folder is touched. Only the data folder cases therefore need a real
 * display. xUnit builds a new instance for each case, so each has its own temporary folder.
 */
using System.Globalization;

namespace Kelbrin.Tests.Desktop;

/// <summary>The program's early exits, which happen before any window opens. Some need an X display (the display is
/// checked before the data folder), so they run with the window tests.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "program-" + Guid.NewGuid().ToString("N"));

    public ProgramTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The lookup answers for DISPLAY alone and returns null for any other name, so a test sees the
    /// same settings on every machine. Leaving display out runs the program as if DISPLAY were
    /// unset.
    /// </summary>
    private (int Code, string Out, string Err) Run(string[] args, string? display = null)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(args, name => name == "DISPLAY" ? display : null, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_with_the_developer_options_and_succeeds()
    {
        var (code, output, _) = Run(["--help"]);

        Assert.Equal(Program.ExitOk, code);
        Assert.Contains("--data-dir DIR", output);
        var developer = output.IndexOf("Developer options:", StringComparison.Ordinal);
        // IndexOf returns -1 for missing text, so an absent heading fails here, and the loop below
        // fails for an option that is missing as well as for one listed above the heading.
        Assert.True(developer > 0, output);
        foreach (var option in new[] { "--scene NAME", "--frames N", "--screenshot F", "--ui-dump F" })
        {
            Assert.True(output.IndexOf(option, StringComparison.Ordinal) > developer, $"{option} is not listed as a developer option:\n{output}");
        }
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option")]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--scene", "NoSuchScene" }, "There is no scene named 'NoSuchScene'. Scenes: Boot")]
    [InlineData(new[] { "--ui-dump", "/tmp" }, "The UI dump needs a file name, not the folder /tmp.")]
    public void Usage_errors_exit_with_2(string[] args, string message)
    {
        // No display is passed, so getting the usage code rather than ExitNoDisplay shows that the
        // arguments are judged first.
        var (code, _, err) = Run(args);

        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains(message, err);
    }

    // Where the data folder would be → the reason the message gives.
    [DisplayTheory]
    [InlineData("a-file", "it is a file, not a folder")]
    [InlineData("a-file/data", "{0}/a-file is a file, not a folder")]
    [InlineData("a-file/deeper/data", "{0}/a-file is a file, not a folder")]
    public void An_unusable_data_folder_exits_with_4_naming_the_folder_and_the_reason(string relative, string reason)
    {
        // The file blocks the wanted path as the folder itself, its parent or its grandparent; in
        // the last two cases the message must name the file, not the missing folder below it.
        File.WriteAllText(Path.Combine(_folder, "a-file"), "x");
        var wanted = Path.Combine(_folder, relative);

        var (code, _, err) = Run(["--data-dir", wanted], Environment.GetEnvironmentVariable("DISPLAY"));

        Assert.Equal(Program.ExitDataFolder, code);
        // Attribute arguments must be constants, so {0} holds the place of the per-test folder; a
        // reason without it passes through Format unchanged.
        Assert.Contains($"The data folder {wanted} cannot be used: {string.Format(CultureInfo.InvariantCulture, reason, _folder)}.", err);
    }

    [Theory]
    [InlineData(null, "DISPLAY environment variable is not set")]
    [InlineData(":1234", "':1234' cannot be opened")]
    public void Without_a_display_the_program_exits_with_3_and_leaves_no_data_folder(string? display, string message)
    {
        var data = Path.Combine(_folder, "data");

        var (code, _, err) = Run(["--data-dir", data], display);

        Assert.Equal(Program.ExitNoDisplay, code);
        Assert.Contains(message, err);
        // The test itself never creates this folder, so its absence shows that the program stopped
        // before making it.
        Assert.False(Directory.Exists(data));
    }
}
