namespace Kelbrin.Tests.Desktop;

/// <summary>The program's early exits, which happen before any window opens.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "program-" + Guid.NewGuid().ToString("N"));

    public ProgramTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int Code, string Out, string Err) Run(string[] args, string? display = null)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(args, name => name == "DISPLAY" ? display : null, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var (code, output, _) = Run(["--help"]);

        Assert.Equal(Program.ExitOk, code);
        Assert.Contains("--data-dir DIR", output);
        Assert.DoesNotContain("--frames", output);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option")]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--scene", "NoSuchScene" }, "There is no scene named 'NoSuchScene'. Scenes: Boot")]
    public void Usage_errors_exit_with_2(string[] args, string message)
    {
        var (code, _, err) = Run(args);

        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_exits_with_4_and_names_the_folder()
    {
        // A file where a parent folder should be.
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "x");
        var wanted = Path.Combine(file, "data");

        var (code, _, err) = Run(["--data-dir", wanted], display: ":0");

        Assert.Equal(Program.ExitDataFolder, code);
        Assert.Contains(wanted, err);
    }

    [Theory]
    [InlineData(null, "DISPLAY environment variable is not set")]
    [InlineData(":1234", "':1234' cannot be opened")]
    public void Without_a_display_the_program_exits_with_3_before_opening_a_window(string? display, string message)
    {
        var (code, _, err) = Run(["--data-dir", Path.Combine(_folder, "data")], display);

        Assert.Equal(Program.ExitNoDisplay, code);
        Assert.Contains(message, err);
        Assert.True(Directory.Exists(Path.Combine(_folder, "data")));
    }
}
