using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Hosting;

/// <summary>Runs a world one frame at a time for a host (desktop window or headless), given the frame's length; input
/// reaches the world through <see cref="World.Input"/> between frames.</summary>
public sealed class GameHost
{
    private string? _startScene;

    public GameHost(World world) => World = world ?? throw new ArgumentNullException(nameof(world));

    public World World { get; }

    /// <summary>True once the world has run its quit path.</summary>
    public bool HasQuit => World.Application.HasQuit;

    /// <summary>Asks for the first scene; with <paramref name="startScene"/> the game then moves to that scene once the
    /// first scene's objects (the persistent managers) exist — a developer switch for reviews and screenshots.</summary>
    public void Start(string? startScene = null)
    {
        if (startScene is not null && World.Scenes.BuildList.IndexOf(startScene) < 0)
        {
            throw new ArgumentException($"Scene '{startScene}' is not in the build list.", nameof(startScene));
        }

        _startScene = startScene;
        World.Boot();
    }

    /// <summary>
    /// Runs the quit path now, without another frame: for a host that cannot run one (its display went away). Before the
    /// first frame has finished, the stores have not loaded and a save would overwrite the player's files with empty
    /// state, so then nothing runs and the answer is false.
    /// </summary>
    public bool QuitNow()
    {
        var w = World;
        if (w.Application.HasQuit)
        {
            return true;
        }

        if (w.Time.frameCount < 1 || (w.Time.frameCount == 1 && w.InFrame))
        {
            return false;
        }

        w.MakeCurrent();
        w.Application.RequestQuit();
        w.Application.RunQuit();
        return true;
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void RunFrame(double seconds)
    {
        World.Loop.RunFrame(seconds);
        if (_startScene is not null && World.Time.frameCount >= 1)
        {
            World.Scenes.Load(_startScene);
            _startScene = null;
        }
    }
}
