using Kelbrin.Platform.Core;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Services;

/// <summary>Quit, pause and frame-rate state of one world. Pause and quit reach the game only after the first frame's
/// set-up, so no save runs before every store has loaded.</summary>
public sealed class ApplicationState
{
    private readonly World _world;
    private bool? _pendingPause;

    internal ApplicationState(World world) => _world = world;

    public int TargetFrameRate { get; set; } = -1;

    public bool Paused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>The quit path has run; the host should end.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Raised when quit is asked for (the headless host records it).</summary>
    public event Action? QuitAsked;

    public void RequestQuit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        QuitAsked?.Invoke();
    }

    /// <summary>The application lost (true) or regained (false) the foreground; hooks fire on the transitions.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused && _pendingPause is null)
        {
            return;
        }

        Paused = paused;
        if (_world.Time.frameCount < 1 || _world.InFrame)
        {
            _pendingPause = paused;
            return;
        }

        _world.Lifecycle.BroadcastPause(paused);
    }

    /// <summary>Between frames: delivers a pause that waited for the first frame or for the frame to end.</summary>
    internal void FlushPendingPause()
    {
        if (_pendingPause is { } p && _world.Time.frameCount >= 1)
        {
            _pendingPause = null;
            _world.Lifecycle.BroadcastPause(p);
        }
    }

    /// <summary>Runs the quit path once: the quit hooks (which save), the preferences, then a wait for the save writer,
    /// so the host ends with everything on disk; the host asks <see cref="FileStore.Flush"/> what was not written.</summary>
    internal void RunQuit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        _world.Lifecycle.RunQuit();
        _world.Services.Preferences.Save();
        _world.Files.Flush();
    }
}
