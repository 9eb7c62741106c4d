namespace Kelbrin.Platform.Core;

/// <summary>The engine's own warnings and errors (a caught exception, a file set aside, a failed write). The game's
/// lines go through <see cref="Debug"/> and stay plain.</summary>
internal static class EngineLog
{
    /// <summary>Writes to <paramref name="sink"/>, else to the log of the world current on this thread, else to
    /// standard output (code running before any world exists).</summary>
    public static void Write(ILogSink? sink, LogLevel level, string text)
    {
        sink ??= World.CurrentOrNull?.Services.Log;
        if (sink is not null)
        {
            sink.Line(level, text);
        }
        else
        {
            Console.Out.WriteLine(ILogSink.Format(level, text));
        }
    }
}
