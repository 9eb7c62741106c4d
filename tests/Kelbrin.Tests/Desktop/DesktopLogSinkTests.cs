/*
 * Checks the log sink against real files: each test writes lines through a sink, then reads back
 * the log file, its ".1" neighbour or a StringWriter that stands in for the console. Most tests
 * close the sink in an inner using block before reading; the rotation and unwritable-file tests
 * read while it is still open. The tests share no state, as each works in a folder of its own.
 */
using System.Text;
using Kelbrin.Platform.Desktop;

namespace Kelbrin.Tests.Desktop;

public sealed class DesktopLogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives every test its own folder and
    /// no log is carried over from another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "log-" + Guid.NewGuid().ToString("N"));

    public DesktopLogSinkTests() => Directory.CreateDirectory(_folder);

    private string LogPath => Path.Combine(_folder, "kelbrin.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Lines_reach_the_console_and_the_file_as_utf8_without_a_byte_order_mark()
    {
        var console = new StringWriter();
        using (var sink = new DesktopLogSink(LogPath, console))
        {
            sink.Line("startCT");
            sink.Line("알을 깨웠다");
            sink.Line(string.Empty);
        }

        var bytes = File.ReadAllBytes(LogPath);
        // 0xEF is the first byte of the UTF-8 byte order mark; without the mark the file begins
        // with the "s" of "startCT".
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("startCT\n알을 깨웠다\n\n", Encoding.UTF8.GetString(bytes));
        // Three ended lines split into four pieces, the last one empty, so the range keeps the
        // first three.
        Assert.Equal(["startCT", "알을 깨웠다", string.Empty], console.ToString().Split(Environment.NewLine)[..3]);
    }

    [Fact]
    public void The_engines_warnings_and_errors_carry_their_level_in_the_file_and_the_games_lines_stay_plain()
    {
        using (var sink = new DesktopLogSink(LogPath, null))
        {
            ILogSink log = sink;
            log.Line("Temp Save");
            log.Line(LogLevel.Warning, "Save file /savefolder/SaveData.dat is unreadable (cut short); kept as /savefolder/SaveData.dat.damaged-20261224-093005.");
            log.Line(LogLevel.Error, "Could not write /savefolder/SaveData.dat: No space left on device");
            log.Line(LogLevel.Plain, "whatareyou");
        }

        // The last empty item is what follows the final newline; a missing line end would fail
        // here.
        Assert.Equal(
            [
                "Temp Save",
                "warning: Save file /savefolder/SaveData.dat is unreadable (cut short); kept as /savefolder/SaveData.dat.damaged-20261224-093005.",
                "error: Could not write /savefolder/SaveData.dat: No space left on device",
                "whatareyou",
                string.Empty,
            ],
            File.ReadAllText(LogPath).Split('\n'));
    }

    [Fact]
    public void The_previous_run_is_kept_once_and_the_new_file_starts_empty()
    {
        File.WriteAllText(LogPath, "run 1\n");
        using (var second = new DesktopLogSink(LogPath, null))
        {
            second.Line("run 2");
        }

        using (var third = new DesktopLogSink(LogPath, null))
        {
            third.Line("run 3");
        }

        // Each start moves the existing log to ".1" and replaces the one there, so "run 1" is gone
        // after the third.
        Assert.Equal("run 3\n", File.ReadAllText(LogPath));
        Assert.Equal("run 2\n", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_file_past_the_limit_is_rotated_so_both_files_stay_small()
    {
        using var sink = new DesktopLogSink(LogPath, null, rotateBytes: 100);
        for (var i = 0; i < 50; i++)
        {
            // Each line is 20 bytes with its newline, so five fill the 100 byte limit and 50 lines
            // force repeated rotation.
            sink.Line($"line {i:D3} of the log");
        }

        // The sink is still open, so this passes only if lines reach the file without waiting for
        // Dispose.
        var current = File.ReadAllText(LogPath);
        Assert.True(new FileInfo(LogPath).Length <= 100);
        Assert.True(new FileInfo(LogPath + ".1").Length <= 100);
        Assert.EndsWith("line 049 of the log\n", current);
        Assert.StartsWith("line ", current);
    }

    [Fact]
    public void An_unwritable_log_file_leaves_the_console_working()
    {
        // A folder where the file should be: the file cannot be made.
        Directory.CreateDirectory(LogPath);
        var console = new StringWriter();

        using var sink = new DesktopLogSink(LogPath, console);
        sink.Line("still here");

        // The constructor must not throw here; the failure shows in this flag and in a console
        // message.
        Assert.False(sink.FileActive);
        Assert.Contains("still here", console.ToString());
        Assert.Contains("cannot be written", console.ToString());
    }
}
