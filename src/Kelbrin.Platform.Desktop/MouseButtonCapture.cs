using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Sees every mouse button change as the window's events are processed. Raylib keeps only the latest button state per
/// poll, so a press and release processed in one poll (both queued during a long frame) would vanish, and a press would
/// be placed where the pointer is at poll time. This puts our own function in front of raylib's GLFW mouse button
/// callback: it records the change with the pointer position raylib holds at that moment (set by the motion events
/// processed before it) and then calls raylib's, so raylib's own state stays as it was.
/// <para>
/// GLFW is linked into libraylib.so and its functions are not exported; the library's full symbol table names them.
/// The table's addresses are trusted only when two exported functions sit exactly where it says, the window handle only
/// when GLFW's current context is that window, and the swap only when the callback it replaces is raylib's own;
/// otherwise nothing is changed and the caller keeps sampling the polled state.
/// </para>
/// One window per process, so the state is static; used on the window's thread only.
/// </summary>
internal static unsafe class MouseButtonCapture
{
    /// <summary>Button changes queued between two polls; more than this in one poll is far beyond any player.</summary>
    private const int Capacity = 256;

    /// <summary>Buttons reported to the game: GLFW's left, right, middle (raylib's numbering too).</summary>
    private const int ReportedButtons = 3;

    private static readonly ButtonEventRing s_ring = new(Capacity);
    private static delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint> s_setCallback;
    private static delegate* unmanaged<nint, int, int, int, void> s_raylibCallback;
    private static nint s_window;

    /// <summary>Installs the capture on raylib's open window; the ring it fills, or null with the reason it cannot.</summary>
    public static ButtonEventRing? TryInstall(out string? failure)
    {
        var addresses = RaylibInternals.TryFind(out failure);
        if (addresses is not { } found)
        {
            return null;
        }

        // Raylib 5.5 gives its GLFW window here on Linux (other versions gave the X window id). The window's GL context
        // is current on this thread, so GLFW names the same window when it is one; nothing is called on it otherwise.
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || ((delegate* unmanaged<nint>)found.GetCurrentContext)() != window)
        {
            failure = "raylib's window handle is not its GLFW window";
            return null;
        }

        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint>)found.SetMouseButtonCallback;
        s_ring.Clear();
        s_raylibCallback = (delegate* unmanaged<nint, int, int, int, void>)found.RaylibMouseButtonCallback;
        delegate* unmanaged<nint, int, int, int, void> ours = &OnButton;
        var previous = set(window, ours);

        // Ours already there: installed twice on this window, raylib's is still the one behind it.
        if (previous != found.RaylibMouseButtonCallback && previous != (nint)ours)
        {
            // Not the callback we expected to wrap: put back whatever was there.
            _ = set(window, (delegate* unmanaged<nint, int, int, int, void>)previous);
            s_raylibCallback = null;
            failure = "the window's mouse button callback is not raylib's own";
            return null;
        }

        s_setCallback = set;
        s_window = window;
        failure = null;
        return s_ring;
    }

    /// <summary>Gives the window back its own callback. Call before the window closes.</summary>
    public static void Uninstall()
    {
        if (s_window == 0)
        {
            return;
        }

        _ = s_setCallback(s_window, s_raylibCallback);
        s_window = 0;
        s_setCallback = null;
        s_raylibCallback = null;
        s_ring.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // GLFW reports press (1) and release (0) for buttons; anything else is passed on untouched.
        if ((uint)button < ReportedButtons && action is 0 or 1)
        {
            var at = Raylib.GetMousePosition();
            s_ring.Add(new CapturedButton(button, action == 1, at.X, at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }

        if (s_raylibCallback != null)
        {
            s_raylibCallback(window, button, action, mods);
        }
    }
}
