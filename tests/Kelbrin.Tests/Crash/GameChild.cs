using System.Diagnostics;
using System.Text;

namespace Kelbrin.Crash;

/// <summary>
/// The built game run headless as a child process, with --report-saves: it counts the "saving" lines (a save set is
/// being written), keeps the "saved" lines (a set is on disk, with its figures), and can be killed with SIGKILL at
/// any moment. The executable is the one copied beside the tests or the bench (the apphost, else the dll through
/// "dotnet").
/// </summary>
public sealed class GameChild : IDisposable
{
    public const string Saving = "saving";
    public const string Saved = "saved ";

    private readonly Process _process;
    private readonly object _gate = new();
    private readonly List<string> _saved = new();
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();
    private int _saving;

    public GameChild(string dataFolder, IEnumerable<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var (program, prefix) = Executable();
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var a in prefix.Concat(["--headless", "--data-dir", dataFolder]).Concat(args))
        {
            psi.ArgumentList.Add(a);
        }

        // Nothing of the machine's desktop: no display, no data folder of its own.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("KELBRIN_DATA_DIR");
        psi.Environment.Remove("KELBRIN_UI_DUMP");
        _process = new Process { StartInfo = psi };
        _process.OutputDataReceived += (_, e) => OnOutput(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_errors, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The "saved" lines so far (without the word), oldest first.</summary>
    public IReadOnlyList<string> SavedLines
    {
        get
        {
            lock (_gate)
            {
                return _saved.ToArray();
            }
        }
    }

    public string Output
    {
        get
        {
            lock (_gate)
            {
                return _output.ToString();
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public bool HasExited => _process.HasExited;

    public int Id => _process.Id;

    /// <summary>The program and the arguments before the game's own that start the built game.</summary>
    public static (string Program, string[] Prefix) Executable()
    {
        var apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Kelbrin.exe" : "Kelbrin");
        if (File.Exists(apphost))
        {
            return (apphost, []);
        }

        var dll = Path.Combine(AppContext.BaseDirectory, "Kelbrin.dll");
        if (File.Exists(dll))
        {
            return ("dotnet", [dll]);
        }

        throw new FileNotFoundException($"The built game is not beside {AppContext.BaseDirectory}: neither Kelbrin nor Kelbrin.dll.");
    }

    /// <summary>Waits until the child has begun its <paramref name="n"/>th save set; false when it ended or the time ran out.</summary>
    public bool WaitForSaving(int n, TimeSpan timeout)
    {
        lock (_gate)
        {
            var deadline = DateTime.UtcNow + timeout;
            while (_saving < n)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _process.HasExited)
                {
                    return false;
                }

                Monitor.Wait(_gate, left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
            }

            return true;
        }
    }

    /// <summary>SIGKILL: the process ends where it is, with no quit path, no flush and no finally.</summary>
    public void KillHard()
    {
        try
        {
            _process.Kill(entireProcessTree: false);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }

        _process.WaitForExit();
    }

    /// <summary>The exit code, or null when it still runs after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return null;
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            KillHard();
        }

        _process.Dispose();
    }

    private void OnOutput(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_gate)
        {
            _output.Append(line).Append('\n');
            if (line == Saving)
            {
                _saving++;
                Monitor.PulseAll(_gate);
            }
            else if (line.StartsWith(Saved, StringComparison.Ordinal))
            {
                _saved.Add(line[Saved.Length..]);
            }
        }
    }

    private static void Append(StringBuilder to, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (to)
        {
            to.Append(line).Append('\n');
        }
    }
}
