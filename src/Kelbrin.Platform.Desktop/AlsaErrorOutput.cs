using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// ALSA prints its own errors to standard error. While the sound device is looked for on a machine without a card
/// that is a screenful of "cannot find card" lines, and the game already says in one line that it plays silently; so
/// they are switched off for that search only. The library is named by its soname, so this is the instance the sound
/// library loads too. Without ALSA there is nothing to silence.
/// </summary>
internal static unsafe partial class AlsaErrorOutput
{
    private const string LibAsound = "libasound.so.2";

    /// <summary>Silences ALSA's error output until the returned scope is disposed (ALSA's own printing is then back).</summary>
    public static Scope Silence() => new(Set(&Ignore));

    private static bool Set(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler)
    {
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    // ALSA's handler type is variadic; a handler that reads none of the arguments may take the fixed ones only.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    /// <summary>Passing null puts back ALSA's default handler, which prints.</summary>
    [LibraryImport(LibAsound)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    public readonly struct Scope : IDisposable
    {
        private readonly bool _silenced;

        internal Scope(bool silenced) => _silenced = silenced;

        public void Dispose()
        {
            if (_silenced)
            {
                Set(null);
            }
        }
    }
}
