using System.Runtime.InteropServices;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit request while the window is open, so the game saves and closes as if its window
/// were closed. The handler runs on a runtime thread: it only calls <c>onSignal</c> (which posts to the world) and
/// cancels the default termination. A second signal, arriving while the first quit is still under way, is left to
/// terminate the process, so a game stuck on its way out can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly Action _onSignal;
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public QuitSignals(Action onSignal)
    {
        _onSignal = onSignal ?? throw new ArgumentNullException(nameof(onSignal));
        // SIGHUP too: closing the terminal the game was started from should save like closing its window.
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Where signals cannot be caught the default termination stays; the window's close button still quits.
            }
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }

        _registrations.Clear();
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }

        context.Cancel = true;
        _onSignal();
    }
}
