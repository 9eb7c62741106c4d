using System.Runtime.InteropServices;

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

    /// <summary>Why fake input cannot be used here, or null.</summary>
    public static string? Unavailable()
    {
        try
        {
            using var probe = new FakeInput();
            return XTestQueryExtension(probe._display, out _, out _, out _, out _) != 0 ? null : "The X server has no XTEST extension.";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            return $"Fake input unavailable: {ex.Message}";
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

    /// <summary>The top-level window titled <paramref name="title"/>, or 0.</summary>
    public nuint FindWindow(string title) => FindWindow(XDefaultRootWindow(_display), title, depth: 2);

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

    private nuint FindWindow(nuint parent, string title, int depth)
    {
        if (XQueryTree(_display, parent, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, child, out var name) != 0 && name != IntPtr.Zero)
                {
                    var text = Marshal.PtrToStringUTF8(name);
                    _ = XFree(name);
                    if (text == title)
                    {
                        return child;
                    }
                }

                if (depth > 1 && FindWindow(child, title, depth - 1) is var found && found != 0)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                _ = XFree(children);
            }
        }
    }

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
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [DllImport(LibX11)]
    private static extern int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [DllImport(LibX11)]
    private static extern int XFree(IntPtr data);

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
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport(LibXtst)]
    private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport(LibXtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport(LibXtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [DllImport(LibXtst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
