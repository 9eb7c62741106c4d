using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Desktop;

/// <summary>The few Xlib calls the desktop backend makes itself. The library is named by its soname, so the process
/// shares the one instance GLFW opens for the window: a handler set here is the one Xlib calls for GLFW's connection.</summary>
internal static unsafe partial class LibX11
{
    public const string Name = "libX11.so.6";

    [LibraryImport(Name, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(Name)]
    public static partial int XCloseDisplay(IntPtr display);

    /// <summary>Sets the handler Xlib calls when a connection to the X server breaks; returns the previous one. Xlib
    /// ends the process when the handler returns.</summary>
    [LibraryImport(Name)]
    public static partial delegate* unmanaged[Cdecl]<IntPtr, int> XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
