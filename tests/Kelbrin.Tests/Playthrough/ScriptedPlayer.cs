using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough;

/// <summary>
/// Plays the real game on the headless host the way a person does: it looks at what a click would reach (the same
/// list the UI dump writes), finds a button by its name and clicks the middle of it through the pointer, then lets
/// frames run. It never calls a handler. Every frame goes through it, so the checks that watch a long run
/// (<see cref="EveryMinute"/>) see every simulated minute, inside journeys too.
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    private readonly List<string> _exceptions = new();
    private readonly List<string> _toasts = new();
    private readonly Kelbrin.Platform.Rendering.RenderSystem _render;
    private double _nextMinute = 60.0;

    public ScriptedPlayer(ulong seed = 12345, double frameTime = 1.0 / 30.0, string? dataFolder = null)
    {
        GameStatics.Reset();
        Host = new Kelbrin.Platform.Hosting.Headless.HeadlessHost(GameScenes.Create(), new Kelbrin.Platform.Hosting.Headless.HeadlessOptions
        {
            Seed = seed,
            FrameTime = frameTime,
            DataFolder = dataFolder,
            ExceptionPolicy = ExceptionPolicy.LogAndContinue,
        });
        Kelbrin.Content.GameContent.Install(Host.World, drawPixels: false);
        Host.World.ExceptionCaught += OnException;
        AlarmManager.Toasted += OnToast;
        _render = Host.World.GetSystem<Kelbrin.Platform.Rendering.RenderSystem>();
    }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>Simulated seconds played since the boot.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Frames run since the boot.</summary>
    public long FrameCount { get; private set; }

    /// <summary>When set, the wall clock the game reads moves on with every frame, so days pass over a long run as
    /// they do for a player who leaves the game open.</summary>
    public bool ClockFollowsPlay { get; set; }

    /// <summary>The draw list is built on one frame in this many (1: every frame, as a window does). Nothing a click
    /// reaches depends on it (the pointer and the target list lay the screens out themselves), and building it is
    /// most of a headless frame, so a long run that only plays may build it less often and still exercise it.</summary>
    public int DrawListEvery { get; set; } = 1;

    /// <summary>Called after the frame that crosses each simulated minute, with the minute's number (1, 2, ...).</summary>
    public Action<int>? EveryMinute { get; set; }

    /// <summary>Every exception the world caught, with where it was caught.</summary>
    public IReadOnlyList<string> Exceptions => _exceptions;

    /// <summary>Every toast shown, oldest first.</summary>
    public IReadOnlyList<string> Toasts => _toasts;

    public string Scene => Host.World.ActiveScene.name;

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new ScriptFailure("There is no central state yet.");

    /// <summary>Starts the game at its first scene, as a double click on the executable does.</summary>
    public ScriptedPlayer Boot()
    {
        Host.Boot();
        Elapsed += Host.FrameTime;
        FrameCount++;
        return this;
    }

    /// <summary>What a click would reach now, top-most first.</summary>
    public List<UiTarget> Targets() => UiTargetCollector.Collect(Host.World);

    /// <summary>The reachable target named <paramref name="name"/> (its own name, or the end of its path after a '/'),
    /// not blocked by anything above it; null when there is none.</summary>
    public UiTarget? Find(string name)
    {
        foreach (var t in Targets())
        {
            if (Names(t, name) && !t.Blocked)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Whether a click would reach <paramref name="name"/> now.</summary>
    public bool Sees(string name) => Find(name) is not null;

    /// <summary>Waits (up to <paramref name="waitSeconds"/> of simulated time) until <paramref name="name"/> can be
    /// clicked, clicks the middle of it and runs one frame.</summary>
    public void Click(string name, double waitSeconds = 3.0)
    {
        if (!TryClick(name, waitSeconds))
        {
            throw new ScriptFailure($"No '{name}' to click on {Scene} after {waitSeconds.ToString(CultureInfo.InvariantCulture)} s. {Describe()}");
        }
    }

    /// <summary>As <see cref="Click"/>, but says false instead of failing when the target never comes.</summary>
    public bool TryClick(string name, double waitSeconds = 0.0)
    {
        for (var attempt = 0; ; attempt++)
        {
            UiTarget? target = null;
            WaitUntil(() => (target = Find(name)) is { Interactable: true }, waitSeconds);
            if (target is not { Interactable: true })
            {
                return false;
            }

            var loads = Host.SceneLoads.Count;
            var held = Host.World.Hold.IsHeld;
            ClickAt(target.Rect.center);

            // A scene that was already on its way replaced the screen at the start of that frame, and the engine drops
            // a press made on the old screen (unless an overlay holds the game: its presses go through); a person sees
            // the new screen and presses again if the button is there.
            if (held || Host.SceneLoads.Count == loads || attempt == 2)
            {
                return true;
            }
        }
    }

    /// <summary>A press and release at a point in window pixels (origin top left, y down), then one frame.</summary>
    public void ClickAt(Vector2 windowPoint)
    {
        Host.Click(ToScreen(windowPoint));
        Frames(1);
    }

    /// <summary>Rests the pointer on a point in window pixels (origin top left), as a hand held over the screen.</summary>
    public void PointAt(Vector2 windowPoint) => Host.MovePointer(ToScreen(windowPoint));

    public void Type(string text)
    {
        Host.TypeText(text);
        Frames(1);
    }

    public void Press(KeyCode key)
    {
        Host.KeyDown(key);
        Frames(1);
        Host.KeyUp(key);
        Frames(1);
    }

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void Frames(int n)
    {
        for (var i = 0; i < n && !Host.Host.HasQuit; i++)
        {
            if (ClockFollowsPlay)
            {
                Host.Clock.Now += TimeSpan.FromSeconds(Host.FrameTime);
            }

            _render.RebuildEveryFrame = DrawListEvery <= 1 || FrameCount % DrawListEvery == 0;
            Host.Host.RunFrame(Host.FrameTime);
            Elapsed += Host.FrameTime;
            FrameCount++;
            while (Elapsed >= _nextMinute)
            {
                var minute = (int)Math.Round(_nextMinute / 60.0);
                _nextMinute += 60.0;
                EveryMinute?.Invoke(minute);
            }
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of simulated time pass.</summary>
    public void Wait(double seconds) => Frames(Math.Max(0, (int)Math.Ceiling((seconds / Host.FrameTime) - 1e-9)));

    /// <summary>Runs frames until the condition holds (true) or <paramref name="maxSeconds"/> of simulated time pass
    /// (false). The condition is tested before each frame.</summary>
    public bool WaitUntil(Func<bool> condition, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var limit = (int)Math.Ceiling(maxSeconds / Host.FrameTime);
        for (var i = 0; i < limit && !Host.Host.HasQuit; i++)
        {
            if (condition())
            {
                return true;
            }

            Frames(1);
        }

        return condition();
    }

    /// <summary>Waits for the scene <paramref name="name"/> to be the active one, or fails.</summary>
    public void WaitForScene(string name, double maxSeconds = 10.0)
    {
        if (!WaitUntil(() => Scene == name, maxSeconds))
        {
            throw new ScriptFailure($"Waited {maxSeconds.ToString(CultureInfo.InvariantCulture)} s for {name}; still on {Scene}. {Describe()}");
        }
    }

    /// <summary>What is on the screen, for failure messages: the scene and the names a click would reach.</summary>
    public string Describe()
    {
        var names = Targets().Select(t => t.Blocked ? t.Path + " (blocked)" : t.Path);
        return $"Scene {Scene}; reachable: {string.Join(", ", names)}.";
    }

    public void Dispose()
    {
        AlarmManager.Toasted -= OnToast;
        Host.World.ExceptionCaught -= OnException;
        Host.Dispose();
    }

    private static bool Names(UiTarget t, string name) =>
        t.Name == name || t.Path == name || t.Path.EndsWith("/" + name, StringComparison.Ordinal);

    private static Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.x, Screen.height - windowPoint.y);

    private void OnException(Exception ex, string where) => _exceptions.Add(where + ": " + ex);

    private void OnToast(string text) => _toasts.Add(text);
}
