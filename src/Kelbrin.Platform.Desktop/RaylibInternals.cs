using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>Where functions inside the loaded libraylib.so are, GLFW's unexported ones included: read from the file's full
/// symbol table and placed at the library's load address, which two exported functions must both confirm.</summary>
internal static partial class RaylibInternals
{
    /// <summary>The addresses needed to wrap raylib's mouse button callback.</summary>
    public readonly record struct Addresses(nint SetMouseButtonCallback, nint RaylibMouseButtonCallback, nint GetCurrentContext);

    public static Addresses? TryFind(out string? failure)
    {
        var library = TryReadLoadedLibrary(out failure);
        return library is { } found ? Locate(found.Symbols, found.Poll, found.Handle, out failure) : null;
    }

    /// <summary>Where the library's function <paramref name="name"/> (exported or local) is loaded, or null with the
    /// reason.</summary>
    public static nint? TryFindFunction(string name, out string? failure)
    {
        if (TryReadLoadedLibrary(out failure) is not { } found)
        {
            return null;
        }

        var loadedAt = LoadAddress(found.Symbols, found.Poll, found.Handle, out failure);
        if (loadedAt is null)
        {
            return null;
        }

        if (found.Symbols.Function(name) is not { } value)
        {
            failure = $"libraylib's symbol table has no function {name}";
            return null;
        }

        return (nint)((ulong)loadedAt.Value + value);
    }

    /// <summary>Starts reading the library's symbol table on another thread (it takes tens of milliseconds), so that it
    /// is ready when the window has opened.</summary>
    public static void ReadAhead() => _ = Task.Run(() => s_library.Value);

    // The file is read once per process: it does not change under a loaded library.
    private static readonly Lazy<((ElfSymbols Symbols, nint Poll, nint Handle)? Found, string? Failure)> s_library = new(() =>
    {
        var found = ReadLoadedLibrary(out var failure);
        return (found, failure);
    });

    private static (ElfSymbols Symbols, nint Poll, nint Handle)? TryReadLoadedLibrary(out string? failure)
    {
        var (found, reason) = s_library.Value;
        failure = reason;
        return found;
    }

    private static (ElfSymbols Symbols, nint Poll, nint Handle)? ReadLoadedLibrary(out string? failure)
    {
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library))
        {
            failure = "libraylib cannot be loaded";
            return null;
        }

        if (!NativeLibrary.TryGetExport(library, "PollInputEvents", out var poll)
            || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var handle))
        {
            failure = "libraylib lacks the expected exported functions";
            return null;
        }

        var path = LoadedFileOf(poll);
        if (path is null)
        {
            failure = "the file libraylib was loaded from is not known";
            return null;
        }

        var symbols = ElfSymbols.TryRead(path, out failure);
        return symbols is null ? null : (symbols, poll, handle);
    }

    /// <summary>Places the symbols at the load address that <paramref name="pollAddress"/> and
    /// <paramref name="handleAddress"/> (where PollInputEvents and GetWindowHandle are loaded) both give.</summary>
    public static Addresses? Locate(ElfSymbols symbols, nint pollAddress, nint handleAddress, out string? failure)
    {
        if (LoadAddress(symbols, pollAddress, handleAddress, out failure) is not { } loadedAt)
        {
            return null;
        }

        if (symbols.Function("glfwSetMouseButtonCallback") is not { } setValue
            || symbols.Function("MouseButtonCallback") is not { } callbackValue
            || symbols.Function("glfwGetCurrentContext") is not { } contextValue)
        {
            failure = "libraylib's symbol table lacks the GLFW mouse button functions";
            return null;
        }

        return new Addresses(
            (nint)((ulong)loadedAt + setValue), (nint)((ulong)loadedAt + callbackValue), (nint)((ulong)loadedAt + contextValue));
    }

    private static nint? LoadAddress(ElfSymbols symbols, nint pollAddress, nint handleAddress, out string? failure)
    {
        if (symbols.Function("PollInputEvents") is not { } pollValue || symbols.Function("GetWindowHandle") is not { } handleValue)
        {
            failure = "libraylib's symbol table lacks its own exported functions";
            return null;
        }

        var loadedAt = (nint)((ulong)pollAddress - pollValue);
        if ((nint)((ulong)handleAddress - handleValue) != loadedAt)
        {
            failure = "libraylib's symbol table does not match the loaded library";
            return null;
        }

        failure = null;
        return loadedAt;
    }

    /// <summary>The path of the shared library that holds <paramref name="address"/>.</summary>
    public static string? LoadedFileOf(nint address)
    {
        try
        {
            return dladdr(address, out var info) != 0 && info.FileName != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    // libdl.so.2 has it on every glibc (a forward into libc from 2.34 on).
    [LibraryImport("libdl.so.2")]
    private static partial int dladdr(nint address, out DlInfo info);
}
