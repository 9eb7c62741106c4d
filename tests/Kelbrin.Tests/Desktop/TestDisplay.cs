using System.Runtime.InteropServices;

namespace Kelbrin.Tests.Desktop;

/// <summary>
/// The X display the window tests run on, probed once per process on one connection that then stays open. Xvfb resets
/// itself whenever its last client leaves, and a connection made during that reset is refused: a probe that opened and
/// closed its own connection made the next one (the XTEST probe, or the window) fail now and then, so tests were
/// skipped or failed for nothing. Kept open, this connection stops those resets for the whole run; the open is also
/// tried a few times, for a reset begun by another client. Never throws: every problem becomes a reason to skip.
/// </summary>
internal static class TestDisplay
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXtst = "libXtst.so.6";
    private const int OpenAttempts = 10;

    // Probed once: the runner makes the test attributes on several threads at once, and concurrent XTEST queries on
    // separate connections corrupted the heap (the test host crashed later, in raylib or the JIT).
    private static readonly Lazy<(string? NoDisplay, string? NoFakeInput)> s_probe = new(Probe);

    /// <summary>Why no window can be opened here, or null.</summary>
    public static string? WhyNoDisplay => s_probe.Value.NoDisplay;

    /// <summary>Why buttons and keys cannot be faked here (no display, or no XTEST), or null.</summary>
    public static string? WhyNoFakeInput => s_probe.Value.NoFakeInput;

    private static (string?, string?) Probe()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            const string unset = "No X display: the DISPLAY environment variable is not set.";
            return (unset, unset);
        }

        try
        {
            var display = IntPtr.Zero;
            for (var attempt = 1; attempt <= OpenAttempts && display == IntPtr.Zero; attempt++)
            {
                display = XOpenDisplay(name);
                if (display == IntPtr.Zero && attempt < OpenAttempts)
                {
                    Thread.Sleep(200);
                }
            }

            if (display == IntPtr.Zero)
            {
                var closed = $"No X display: '{name}' cannot be opened ({OpenAttempts} tries over 2 s; no X server answers there, or access is refused).";
                return (closed, closed);
            }

            // Never closed: see the summary.
            return (null, ProbeXTest(display, name));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            var missing = $"No X display: the X client library cannot be loaded ({ex.Message}).";
            return (missing, missing);
        }
    }

    private static string? ProbeXTest(IntPtr display, string name)
    {
        try
        {
            return XTestQueryExtension(display, out _, out _, out _, out _) != 0
                ? null
                : $"No fake input: the X server at '{name}' has no XTEST extension.";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"No fake input: the XTEST client library ({LibXtst}) cannot be loaded ({ex.Message}).";
        }
    }

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(LibXtst)]
    private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);
}
