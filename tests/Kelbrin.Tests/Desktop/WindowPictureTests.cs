using System.Runtime.InteropServices;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Desktop;

/// <summary>What the window itself shows, read back from the X server, against the logical screen the game drew.</summary>
[Collection(WindowCollection.Name)]
public class WindowPictureTests
{
    /// <summary>A dark blue camera background with a half-transparent white panel over its middle.</summary>
    private sealed class Veil : Behaviour
    {
        protected override void Awake()
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.transform.position = new Vector3(0f, 0f, -10f);
            var lens = camera.AddComponent<Camera>();
            lens.orthographicSize = 5f;
            lens.backgroundColor = new Color(0.1f, 0.2f, 0.6f, 1f);
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            var veil = new GameObject("Veil");
            veil.transform.SetParent(canvas.transform, false);
            veil.AddComponent<RectTransform>().sizeDelta = new Vector2(400f, 300f);
            veil.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.5f);
        }
    }

    // The logical screen keeps less than full alpha where translucent art was blended in; the window once blended the
    // copy of it over black, so such parts looked darker on screen than in a screenshot.
    [DisplayFact]
    public void The_window_shows_translucent_art_as_the_screenshot_has_it()
    {
        using var t = new WindowTestWorld(WindowTestWorld.OneObject<Veil>());
        t.Game.Start();
        Assert.Equal(0, t.Window.Run(maxFrames: 10));

        var frame = t.Window.CaptureFrame();
        var (r, g, b, _) = frame.PixelAt(640, 360);
        Assert.InRange(r, 130, 150); // half white over the background: about (140, 153, 204)
        var shown = WindowPixel(640, 360);
        Assert.NotNull(shown);
        var (wr, wg, wb) = shown!.Value;
        Assert.True(Math.Abs(wr - r) <= 3 && Math.Abs(wg - g) <= 3 && Math.Abs(wb - b) <= 3,
            $"the window shows ({wr}, {wg}, {wb}) where the game drew ({r}, {g}, {b})");
    }

    /// <summary>The colour on the X screen at a pixel of the game's window (a 1280 × 720 window shows the logical
    /// screen at its own size), read from the root window: what a player would see there. Null when it cannot be read.</summary>
    private static (byte R, byte G, byte B)? WindowPixel(int x, int y)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var at = Raylib_cs.Raylib.GetWindowPosition();
            var image = XGetImage(display, XDefaultRootWindow(display), (int)at.X + x, (int)at.Y + y, 1, 1, ~0UL, ZPixmap);
            if (image == IntPtr.Zero)
            {
                return null;
            }

            var pixel = XGetPixel(image, 0, 0);
            _ = XDestroyImage(image);
            return ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private const int ZPixmap = 2;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(IntPtr image);
}
