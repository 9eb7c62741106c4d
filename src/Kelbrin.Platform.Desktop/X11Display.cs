using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Checks for an X display before any window is opened: without one, raylib's window set-up and every GPU call kill the
/// process (SIGSEGV) instead of failing. Called once at start-up, before the window opens; calls Xlib only.
/// </summary>
public static partial class X11Display
{
    private const string LibX11 = "libX11.so.6";

    /// <summary>Opens and closes a connection to <paramref name="displayName"/> (the DISPLAY value).</summary>
    public static DisplayProbe Probe(string? displayName)
    {
        if (string.IsNullOrWhiteSpace(displayName))
        {
            return DisplayProbe.Unavailable("the DISPLAY environment variable is not set, so there is no X display to open a window on");
        }

        try
        {
            var display = XOpenDisplay(displayName);
            if (display == IntPtr.Zero)
            {
                return DisplayProbe.Unavailable($"the X display '{displayName}' cannot be opened (no X server answers there, or access is refused)");
            }

            _ = XCloseDisplay(display);
            return DisplayProbe.Open;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return DisplayProbe.Unavailable($"the X client library ({LibX11}) cannot be loaded: {ex.Message}");
        }
    }

    /// <summary>Probes the display named by this process's DISPLAY variable.</summary>
    public static DisplayProbe ProbeDefault() => Probe(Environment.GetEnvironmentVariable("DISPLAY"));

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);
}
