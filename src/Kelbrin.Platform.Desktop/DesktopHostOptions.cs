namespace Kelbrin.Platform.Desktop;

/// <summary>How the desktop window is opened. The logical screen the game draws into is fixed at 1280×720 (16:9).</summary>
public sealed class DesktopHostOptions
{
    /// <summary>Width of the logical screen in pixels.</summary>
    public const int LogicalWidth = 1280;

    /// <summary>Height of the logical screen in pixels.</summary>
    public const int LogicalHeight = 720;

    /// <summary>Frame rate used while the game asks for none (target frame rate ≤ 0), in frames per second.</summary>
    public const int DefaultFrameRate = 60;

    public string Title { get; init; } = "Kelbrin";

    /// <summary>Initial window width in pixels; the window can be resized.</summary>
    public int WindowWidth { get; init; } = LogicalWidth;

    /// <summary>Initial window height in pixels.</summary>
    public int WindowHeight { get; init; } = LogicalHeight;

    /// <summary>The X display to check before opening; by default this process's DISPLAY variable.</summary>
    public string? DisplayName { get; init; } = Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>The process's exit code when the X server goes away under the window (after the quit path).</summary>
    public int DisplayLostExitCode { get; init; } = 3;

    /// <summary>What the program makes of a quit once its saves are done, given the exit code the window would end
    /// with: it may report a save that was not written and answer another code. Also used when the X server goes
    /// away, where the process ends inside the window's run.</summary>
    public Func<int, int>? AfterQuit { get; init; }

    /// <summary>Called once, right after the first frame is shown.</summary>
    public Action? FirstFrameDrawn { get; init; }

    /// <summary>Whether SIGTERM and SIGINT become quit requests while the window is open.</summary>
    public bool HandleSignals { get; init; } = true;

    /// <summary>Developer switch: keep this file up to date with what a click would reach (<see cref="UiDumpWriter"/>);
    /// null writes nothing and costs nothing.</summary>
    public string? UiDumpPath { get; init; }

    /// <summary>The game's figures for the UI dump; null or an empty answer while it has none.</summary>
    public Func<IReadOnlyDictionary<string, double>?>? UiDumpValues { get; init; }
}
