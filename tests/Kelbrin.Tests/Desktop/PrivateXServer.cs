using System.Diagnostics;
using System.Globalization;

namespace Kelbrin.Tests.Desktop;

/// <summary>An Xvfb of the test's own, on a display number well above the ones people and CI use, so that a test may
/// kill it. Dispose stops it.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private const int FirstNumber = 500;
    private readonly Process _process;

    private PrivateXServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value, such as ":517".</summary>
    public string Display { get; }

    /// <summary>Why no private server can be started here (Xvfb is not installed), or null.</summary>
    public static string? Unavailable =>
        FindXvfb() is null ? "Xvfb is not installed (the tests that stop an X server start their own)." : null;

    public static PrivateXServer Start()
    {
        var xvfb = FindXvfb() ?? throw new InvalidOperationException(Unavailable);
        for (var n = FirstNumber + (Environment.ProcessId % 200); n < FirstNumber + 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }

            var display = ":" + n.ToString(CultureInfo.InvariantCulture);
            var psi = new ProcessStartInfo(xvfb, [display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var process = Process.Start(psi)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            var deadline = Stopwatch.StartNew();
            while (!process.HasExited && !File.Exists(socket) && deadline.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(20);
            }

            if (!process.HasExited && File.Exists(socket))
            {
                return new PrivateXServer(process, display);
            }

            // Another server took the number first.
            StopProcess(process);
        }

        throw new InvalidOperationException("No free display number for a private Xvfb.");
    }

    /// <summary>Kills the server, as a crash or a closed session would.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        StopProcess(_process);
    }

    private static void StopProcess(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }

    private static string? FindXvfb()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
