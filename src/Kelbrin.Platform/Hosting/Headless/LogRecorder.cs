/*
 * Collects log lines in memory under one lock, so threads may write while others read; readers get
 * a copy of the list, which later lines or a clear do not change.
 */
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Hosting.Headless;

/// <summary>Keeps every log line in order (and optionally echoes it to the console).</summary>
public sealed class LogRecorder : ILogSink
{
    private readonly bool _echo;
    private readonly object _gate = new();
    private readonly List<string> _lines = new();

    public LogRecorder(bool echo = false) => _echo = echo;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Line(string text)
    {
        lock (_gate)
        {
            _lines.Add(text);
        }

        // Echoing happens after the lock is released, so a slow console does not hold up other
        // threads.
        if (_echo)
        {
            Console.Out.WriteLine(text);
        }
    }

    public bool Contains(string exact) => Lines.Contains(exact, StringComparer.Ordinal);

    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }
}
