/*
 * Forwards each property to the time state of the current world and keeps no time of its own, so a
 * value set here changes that world's clock.
 */
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Timing;

/// <summary>The running world's clock (see <see cref="TimeState"/>).</summary>
public static class Time
{
    /// <summary>
    /// Looked up on every access, so a change of current world takes effect at the next read.
    /// </summary>
    private static TimeState State => World.Current.Time;

    public static float deltaTime => State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float smoothDeltaTime => State.smoothDeltaTime;
    public static float time => State.time;
    public static double timeAsDouble => State.TimeAsDouble;
    public static float unscaledTime => State.unscaledTime;
    public static float realtimeSinceStartup => State.realtimeSinceStartup;
    public static int frameCount => State.frameCount;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }

    public static float timeScale
    {
        get => State.timeScale;
        // Passed on as given, with no range check here.
        set => State.timeScale = value;
    }
}
