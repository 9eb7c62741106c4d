namespace Kelbrin.Platform.Core;

/// <summary>Where log lines go (standard output and a file on the desktop, a recorder in tests). The game's debug lines
/// are plain text; the engine's own warnings and errors carry their level, so a player's log tells them apart.</summary>
public interface ILogSink
{
    void Line(string text);

    /// <summary>One line with its level: written as the plain line with the level in front ("warning: …",
    /// "error: …"). A sink may override it to keep levels apart some other way.</summary>
    void Line(LogLevel level, string text) => Line(Format(level, text));

    /// <summary>The text of a line as the log shows it.</summary>
    static string Format(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "warning: " + text,
        LogLevel.Error => "error: " + text,
        _ => text,
    };
}
