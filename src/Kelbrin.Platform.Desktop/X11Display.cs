namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Checks for an X display before any window is opened: without one, raylib's window set-up and every GPU call kill the
/// process (SIGSEGV) instead of failing. Calls Xlib only. A check made just before opening a window should hold its
/// connection open instead (<see cref="X11Connection"/>).
/// </summary>
public static class X11Display
{
    /// <summary>Opens and closes a connection to <paramref name="displayName"/> (the DISPLAY value).</summary>
    public static DisplayProbe Probe(string? displayName)
    {
        using var connection = X11Connection.TryOpen(displayName, out var failure);
        return connection is null ? DisplayProbe.Unavailable(failure!) : DisplayProbe.Open;
    }

    /// <summary>Probes the display named by this process's DISPLAY variable.</summary>
    public static DisplayProbe ProbeDefault() => Probe(Environment.GetEnvironmentVariable("DISPLAY"));
}
