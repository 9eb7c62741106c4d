using System.Text;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// The desktop's debug log: each line goes to standard output and to a UTF-8 file in the data folder. The previous
/// run's file is kept beside it as "&lt;name&gt;.1"; when the current file passes the size limit it takes that place and
/// a fresh file starts, so the two never exceed twice the limit. A file that cannot be written stops file logging (the
/// console still gets every line); the game never fails because of its log. Lines may come from any thread.
/// </summary>
public sealed class DesktopLogSink : ILogSink, IDisposable
{
    /// <summary>Default size at which the file is rotated: 1 MB.</summary>
    public const long DefaultRotateBytes = 1024 * 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly TextWriter? _console;
    private readonly long _rotateBytes;
    private FileStream? _file;
    private long _written;

    /// <param name="path">The log file; an older file there becomes "&lt;path&gt;.1".</param>
    /// <param name="console">Where lines are echoed (standard output in the game); null for none.</param>
    /// <param name="rotateBytes">Size in bytes after which the file is rotated.</param>
    public DesktopLogSink(string path, TextWriter? console, long rotateBytes = DefaultRotateBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rotateBytes);
        FilePath = Path.GetFullPath(path);
        _console = console;
        _rotateBytes = rotateBytes;
        lock (_gate)
        {
            OpenFresh();
        }
    }

    /// <summary>Absolute path of the current log file.</summary>
    public string FilePath { get; }

    /// <summary>Path of the kept older file.</summary>
    public string PreviousPath => FilePath + ".1";

    /// <summary>False once the file could not be written; lines then reach the console only.</summary>
    public bool FileActive
    {
        get
        {
            lock (_gate)
            {
                return _file is not null;
            }
        }
    }

    public void Line(string text)
    {
        text ??= string.Empty;
        lock (_gate)
        {
            _console?.WriteLine(text);
            if (_file is null)
            {
                return;
            }

            var bytes = s_utf8.GetBytes(text + "\n");
            if (_written > 0 && _written + bytes.Length > _rotateBytes)
            {
                _file.Dispose();
                _file = null;
                OpenFresh();
                if (_file is null)
                {
                    return;
                }
            }

            try
            {
                _file.Write(bytes);

                // Flushed per line: after a crash the file ends with the last line written.
                _file.Flush();
                _written += bytes.Length;
            }
            catch (IOException ex)
            {
                Fail($"writing failed: {ex.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void OpenFresh()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                File.Move(FilePath, PreviousPath, overwrite: true);
            }

            _file = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
            _written = 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex.Message);
        }
    }

    private void Fail(string reason)
    {
        _file?.Dispose();
        _file = null;
        _console?.WriteLine($"The log file {FilePath} cannot be written ({reason}); logging to the console only.");
    }
}
