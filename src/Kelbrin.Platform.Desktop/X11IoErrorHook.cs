using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// What happens when the connection to the X server breaks (the server ended or was killed): Xlib calls this hook from
/// inside whatever call noticed it, on the main thread, and would print a line and exit the moment the hook returned —
/// without the game's quit save. The hook runs the given action (the quit path), which answers the exit code, and then
/// ends the process itself with that code, never returning into Xlib. A second break noticed while the action runs (a quit hook that
/// touched the window) ends the process at once: the files written so far are whole, as every save is renamed into place.
/// One hook per process, as Xlib has one handler.
/// </summary>
internal static unsafe class X11IoErrorHook
{
    private static readonly object s_gate = new();
    private static Func<int>? s_onLost;
    private static int s_exitCode;
    private static int s_fired;
    private static bool s_installed;
    private static delegate* unmanaged[Cdecl]<IntPtr, int> s_previous;

    /// <summary>Installs the hook; false when the X client library cannot be loaded (Xlib's default stays).</summary>
    /// <param name="onLost">Runs the quit path and answers the process's exit code.</param>
    /// <param name="exitCode">The exit code when the action cannot answer (it threw).</param>
    public static bool Install(Func<int> onLost, int exitCode)
    {
        ArgumentNullException.ThrowIfNull(onLost);
        lock (s_gate)
        {
            if (s_installed)
            {
                throw new InvalidOperationException("An X I/O error hook is already installed.");
            }

            try
            {
                s_previous = LibX11.XSetIOErrorHandler(&OnIoError);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                return false;
            }

            s_onLost = onLost;
            s_exitCode = exitCode;
            s_installed = true;
            return true;
        }
    }

    /// <summary>Puts back the handler that was there before (the window has closed).</summary>
    public static void Remove()
    {
        lock (s_gate)
        {
            if (!s_installed)
            {
                return;
            }

            _ = LibX11.XSetIOErrorHandler(s_previous);
            s_previous = null;
            s_onLost = null;
            s_installed = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIoError(IntPtr display)
    {
        if (Interlocked.Exchange(ref s_fired, 1) == 0)
        {
            try
            {
                if (s_onLost is { } onLost)
                {
                    s_exitCode = onLost();
                }
            }
            catch (Exception ex)
            {
                // Nothing may leave this frame: an exception cannot cross back into Xlib.
                try
                {
                    Console.Error.WriteLine($"Kelbrin stopped on an error while closing: {ex.Message}");
                }
                catch (IOException)
                {
                }
            }
        }

        Environment.Exit(s_exitCode);
        return 0;
    }
}
