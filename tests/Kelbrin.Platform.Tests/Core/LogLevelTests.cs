/*
 * Checks the level prefix a log line gets, first on a LogRecorder alone and then through a running
 * headless host. The host test provokes an exception in an update, a save that cannot be decoded
 * and a write that cannot succeed, in that order, and then compares the recorded lines by index,
 * so the order of its steps matters.
 */
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Tests.Core;

/// <summary>The engine's own warnings and errors carry their level in the log; the game's debug lines stay plain,
/// whatever Debug method wrote them.</summary>
public sealed class LogLevelTests
{
    [Theory]
    [InlineData(LogLevel.Plain, "startCT")]
    [InlineData(LogLevel.Warning, "warning: startCT")]
    [InlineData(LogLevel.Error, "error: startCT")]
    public void A_line_with_a_level_is_written_with_the_level_in_front(LogLevel level, string expected)
    {
        ILogSink log = new LogRecorder();
        log.Line(level, "startCT");
        Assert.Equal([expected], ((LogRecorder)log).Lines);
    }

    [Fact]
    public void Caught_exceptions_set_aside_saves_and_failed_writes_carry_a_level_and_the_games_lines_do_not()
    {
        // LogAndContinue turns the exception thrown below into a log line; the test needs the host
        // to carry on past it to reach the storage steps.
        using var host = Build.Host(new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        // Drops whatever was logged while the host was built, so index 0 below is the game's first
        // line.
        host.Log.Clear();
        var game = Build.Probe(host.World, new List<string>(), "game");
        game.onUpdate = _ =>
        {
            Debug.Log("startCT");
            Debug.LogWarning("Temp Save");
            Debug.LogError("whatareyou");
            // The handler replaces itself: frame one logs the three plain lines, frame two throws,
            // and so two frames give exactly one error line.
            game.onUpdate = _ => throw new InvalidOperationException("boom");
        };
        host.RunFrames(2);

        var files = host.World.Files;
        File.WriteAllText(files.FullPath("/SaveData.dat"), "damaged");
        // With a plain file at /blocked, no folder of that name can exist, so writing
        // /blocked/SaveData.dat has to fail.
        File.WriteAllText(files.FullPath("/blocked"), "a file where a folder should be");
        // The bytes "damaged" lack the "OK" header, so TryDecode returns false and its reason
        // fills the brackets of the warning.
        SaveLayer.Current.Read("/SaveData.dat", SaveLayerTestsCodec.Instance);
        SaveLayer.Current.Write("/blocked/SaveData.dat", "record", SaveLayerTestsCodec.Instance);

        var lines = host.Log.Lines;
        Assert.Equal(["startCT", "Temp Save", "whatareyou"], lines.Take(3));
        Assert.Matches("^error: Exception in .*InvalidOperationException: boom$", lines[3]);
        Assert.Matches(@"^warning: Save file /SaveData\.dat is unreadable \(.*\); kept as /SaveData\.dat\.damaged-\d{8}-\d{6}\.$", lines[4]);
        Assert.StartsWith("error: Could not write /blocked/SaveData.dat: ", lines[5], StringComparison.Ordinal);
        Assert.Equal(6, lines.Count);
    }

    /// <summary>Any bytes that do not start with "OK" are damaged.</summary>
    private sealed class SaveLayerTestsCodec : ISaveCodec<string>
    {
        public static readonly SaveLayerTestsCodec Instance = new();

        public byte[] Encode(string record) => System.Text.Encoding.UTF8.GetBytes("OK" + record);

        public bool TryDecode(byte[] bytes, out string? record, out string reason)
        {
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            record = text.StartsWith("OK", StringComparison.Ordinal) ? text[2..] : null;
            // Set on success too, so it means something only when the method returns false.
            reason = "no header";
            return record is not null;
        }
    }
}
