namespace Kelbrin.Platform.Desktop;

/// <summary>
/// An open connection to an X display, held rather than closed at once. An X server resets itself when its last client
/// disconnects, and drops a client that connects during the reset; a probe that closes its connection just before GLFW
/// opens its own can leave GLFW refused (Xvfb with no other client does this), and raylib then crashes in its GL
/// set-up. Holding the probe's connection until the window's own is open keeps the server from resetting in between.
/// </summary>
public sealed class X11Connection : IDisposable
{
    private IntPtr _display;

    private X11Connection(IntPtr display) => _display = display;

    /// <summary>Connects to <paramref name="displayName"/> (the DISPLAY value); null with the reason (a sentence for the
    /// player) when no connection can be made.</summary>
    public static X11Connection? TryOpen(string? displayName, out string? failure)
    {
        if (string.IsNullOrWhiteSpace(displayName))
        {
            failure = "the DISPLAY environment variable is not set, so there is no X display to open a window on";
            return null;
        }

        try
        {
            var display = LibX11.XOpenDisplay(displayName);
            if (display == IntPtr.Zero)
            {
                failure = $"the X display '{displayName}' cannot be opened (no X server answers there, or access is refused)";
                return null;
            }

            failure = null;
            return new X11Connection(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            failure = $"the X client library ({LibX11.Name}) cannot be loaded: {ex.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        var display = Interlocked.Exchange(ref _display, IntPtr.Zero);
        if (display != IntPtr.Zero)
        {
            _ = LibX11.XCloseDisplay(display);
        }
    }
}
