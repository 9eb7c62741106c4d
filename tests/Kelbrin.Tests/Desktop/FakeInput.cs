using System.Runtime.InteropServices;
using Kelbrin.Platform.Desktop;
using Raylib_cs;

namespace Kelbrin.Tests.Desktop;

/// <summary>Presses buttons and keys through the X server's XTEST extension, as a player would: the events arrive
/// at the window like real ones. Thread-safe for one user at a time (its own display connection).</summary>
internal sealed class FakeInput : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXtst = "libXtst.so.6";
    private readonly IntPtr _display;

    public FakeInput()
    {
        _display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
        if (_display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }
    }

    /// <summary>Moves the pointer to a point of the X screen (root window pixels).</summary>
    public void MoveTo(int x, int y)
    {
        _ = XTestFakeMotionEvent(_display, -1, x, y, 0);
        _ = XFlush(_display);
    }

    /// <summary>X button numbers: 1 left, 2 middle, 3 right.</summary>
    public void Button(uint button, bool press)
    {
        _ = XTestFakeButtonEvent(_display, button, press ? 1 : 0, 0);
        _ = XFlush(_display);
    }

    /// <summary>Presses and releases the key of an X keysym (e.g. 0x61 for "a") in one go, with no time between.</summary>
    public void TapKey(uint keysym)
    {
        var keycode = XKeysymToKeycode(_display, keysym);
        _ = XTestFakeKeyEvent(_display, keycode, 1, 0);
        _ = XTestFakeKeyEvent(_display, keycode, 0, 0);
        _ = XFlush(_display);
    }

    /// <summary>The X window of this process's open raylib window. Call on the window's thread. Other processes'
    /// windows on a shared X server (even ones with the same title) are never looked at: one could be closed while it
    /// is looked at, and Xlib ends the whole process on such an error.</summary>
    public static unsafe nuint OwnWindow()
    {
        var getX11Window = RaylibInternals.TryFindFunction("glfwGetX11Window", out var failure)
            ?? throw new InvalidOperationException($"The window's X id cannot be found: {failure}.");
        return ((delegate* unmanaged<nint, nuint>)getX11Window)((nint)Raylib.GetWindowHandle());
    }

    /// <summary>Puts the window above all others, so that faked clicks reach it.</summary>
    public void Raise(nuint window)
    {
        _ = XRaiseWindow(_display, window);
        _ = XSync(_display, false);
    }

    /// <summary>Where the window's top-left pixel is on the X screen.</summary>
    public (int X, int Y) OriginOf(nuint window)
    {
        _ = XTranslateCoordinates(_display, window, XDefaultRootWindow(_display), 0, 0, out var x, out var y, out _);
        return (x, y);
    }

    /// <summary>Asks the window to close as a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public void SendClose(nuint window)
    {
        var e = new ClientMessageEvent
        {
            Type = 33, // ClientMessage
            Window = window,
            MessageType = XInternAtom(_display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = (nint)XInternAtom(_display, "WM_DELETE_WINDOW", false),
        };
        _ = XSendEvent(_display, window, false, 0, ref e);
        _ = XFlush(_display);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    // XClientMessageEvent inside the 192-byte XEvent union (LP64 layout).
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public nuint Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
    }

    [DllImport(LibX11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XTranslateCoordinates(IntPtr display, nuint source, nuint dest, int x, int y, out int destX, out int destY, out nuint child);

    [DllImport(LibX11)]
    private static extern nuint XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(LibX11)]
    private static extern int XSendEvent(IntPtr display, nuint window, bool propagate, nint mask, ref ClientMessageEvent e);

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(LibX11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport(LibX11)]
    private static extern int XRaiseWindow(IntPtr display, nuint window);

    [DllImport(LibX11)]
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport(LibXtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport(LibXtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [DllImport(LibXtst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
