using System.Globalization;

namespace Kelbrin.Platform.Core;

/// <summary>The game's debug lines: plain lines without levels; warnings and errors are plain lines too. (The engine's
/// own warnings and errors carry their level; see <see cref="ILogSink.Line(LogLevel, string)"/>.)</summary>
public static class Debug
{
    public static void Log(object? message) => Write(message);
    public static void LogWarning(object? message) => Write(message);
    public static void LogError(object? message) => Write(message);
    public static void LogFormat(string format, params object?[] args) => Write(string.Format(CultureInfo.InvariantCulture, format, args));

    private static void Write(object? message)
    {
        var text = message switch
        {
            null => "Null",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? string.Empty,
        };
        var world = World.CurrentOrNull;
        if (world is not null)
        {
            world.Services.Log.Line(text);
        }
        else
        {
            Console.Out.WriteLine(text);
        }
    }
}
