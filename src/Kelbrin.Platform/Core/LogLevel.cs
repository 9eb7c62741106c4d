namespace Kelbrin.Platform.Core;

/// <summary>How serious a line of the engine's own is. The game's debug lines are always <see cref="Plain"/>.</summary>
public enum LogLevel
{
    Plain,
    Warning,
    Error,
}
