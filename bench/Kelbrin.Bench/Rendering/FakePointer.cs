using System.Runtime.InteropServices;

namespace Kelbrin.Bench.Rendering;

/// <summary>
/// Moves the X pointer over the screen and clicks now and then through the XTEST extension, on its own thread and
/// display connection, so that a window benchmark measures the input path too. It allocates nothing once started.
/// </summary>
internal sealed class FakePointer : IDisposable
{
    private readonly IntPtr _display;
    private readonly Thread _thread;
    private volatile bool _stop;

    private FakePointer(IntPtr display)
    {
        _display = display;
        _thread = new Thread(Drive) { IsBackground = true, Name = "Fake pointer" };
        _thread.Start();
    }

    /// <summary>Starts moving and clicking, or returns null with the reason when the X server cannot fake input.</summary>
    public static FakePointer? TryStart(out string? failure)
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                failure = "the X display cannot be opened";
                return null;
            }

            if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(display);
                failure = "the X server has no XTEST extension";
                return null;
            }

            failure = null;
            return new FakePointer(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            failure = ex.Message;
            return null;
        }
    }

    /// <summary>Clicks sent so far.</summary>
    public int Clicks { get; private set; }

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
        _ = XCloseDisplay(_display);
    }

    private void Drive()
    {
        // A step every 4 ms; a click held 20 ms every 100 ms, over the window at the screen's top left.
        for (var step = 0; !_stop; step++)
        {
            _ = XTestFakeMotionEvent(_display, -1, 40 + (step * 7 % 1200), 40 + (step * 3 % 640), 0);
            if (step % 25 == 0)
            {
                _ = XTestFakeButtonEvent(_display, 1, 1, 0);
            }
            else if (step % 25 == 5)
            {
                _ = XTestFakeButtonEvent(_display, 1, 0, 0);
                Clicks++;
            }

            _ = XFlush(_display);
            Thread.Sleep(4);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
