namespace Kelbrin.Platform.Timing;

/// <summary>
/// The clock of one world, advanced once at the very start of each frame. Game time follows the time scale; real
/// time does not. Times are accumulated in double precision so that long sessions keep frame-exact waits.
/// </summary>
public sealed class TimeState
{
    private const int SmoothWindow = 10;
    private readonly float[] _recent = new float[SmoothWindow];
    private int _recentCount;
    private int _recentNext;
    private float _timeScale = 1f;

    /// <summary>Game time at the start of this frame, seconds.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Real time since the world started, seconds.</summary>
    public double RealtimeAsDouble { get; private set; }

    public float time => (float)TimeAsDouble;
    public float unscaledTime => (float)RealtimeAsDouble;
    public float realtimeSinceStartup => (float)RealtimeAsDouble;

    /// <summary>Scaled length of this frame, seconds (the fixed step while a physics step runs).</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : ScaledDelta;

    public float ScaledDelta { get; private set; }
    public float unscaledDeltaTime { get; private set; }

    /// <summary>A running average of the scaled frame time (equal to it under a fixed frame time).</summary>
    public float smoothDeltaTime { get; private set; }

    /// <summary>Length of one physics step, seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest scaled frame time the physics phase catches up on (caps steps per frame).</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    /// <summary>Global time scale (0 freezes game time, physics and game-time waits).</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            }

            _timeScale = value;
            TimeScaleChanged?.Invoke(value);
        }
    }

    /// <summary>Raised on every write of the time scale (recorded by the headless host).</summary>
    public event Action<float>? TimeScaleChanged;

    internal bool InFixedStep { get; set; }

    /// <summary>Starts a frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    internal void BeginFrame(double unscaledSeconds)
    {
        frameCount++;
        unscaledDeltaTime = (float)unscaledSeconds;
        ScaledDelta = (float)(unscaledSeconds * _timeScale);
        RealtimeAsDouble += unscaledSeconds;
        TimeAsDouble += unscaledSeconds * _timeScale;

        _recent[_recentNext] = ScaledDelta;
        _recentNext = (_recentNext + 1) % SmoothWindow;
        _recentCount = Math.Min(_recentCount + 1, SmoothWindow);
        var sum = 0f;
        for (var i = 0; i < _recentCount; i++)
        {
            sum += _recent[i];
        }

        smoothDeltaTime = sum / _recentCount;
    }

    /// <summary>Starts a frame while the game is held: real time moves on, game time and the scaled frame time stay.</summary>
    internal void BeginHeldFrame(double unscaledSeconds)
    {
        frameCount++;
        unscaledDeltaTime = (float)unscaledSeconds;
        ScaledDelta = 0f;
        RealtimeAsDouble += unscaledSeconds;
    }

    /// <summary>Moves real time on without a frame (an overlay that holds the game).</summary>
    internal void AdvanceRealtime(double seconds) => RealtimeAsDouble += seconds;
}
