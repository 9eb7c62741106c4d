using System.Globalization;
using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Storage;

/// <summary>
/// Makes a rename inside a folder durable: on Linux a rename lives in the folder's own entry list, which the kernel
/// writes back at its leisure, so a power cut right after a save could bring the old file back. Opening the folder
/// read-only and flushing it pins the rename. .NET refuses to open a folder as a file, hence the three libc calls.
/// Elsewhere the call does nothing: the game ships for Linux.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    // Filesystems that cannot flush a folder say so with these; there is nothing more to make durable.
    private const int Einval = 22;
    private const int Erofs = 30;
    private const int Eopnotsupp = 95;

    /// <summary>Null when the folder's entries are on disk (or the filesystem has no such flush); else the reason.</summary>
    public static string? Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var fd = Open(folder, ReadOnly);
        if (fd < 0)
        {
            return Reason("opened", Marshal.GetLastPInvokeError());
        }

        try
        {
            if (FileSync(fd) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                return errno is Einval or Erofs or Eopnotsupp ? null : Reason("flushed", errno);
            }

            return null;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static string Reason(string what, int errno) =>
        $"the folder could not be {what} to make the rename durable ({Marshal.GetPInvokeErrorMessage(errno)}, errno {errno.ToString(CultureInfo.InvariantCulture)})";

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
