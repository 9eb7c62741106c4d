namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Turns polled device states into queued down and up events. The device reports whether a button or key is down now,
/// and (for keys) whether a press was queued since the last sample; comparing with the state last reported to the game
/// gives every edge, a press and release between two samples included. Called after every poll of the window's events.
/// </summary>
public sealed class EdgeTracker
{
    private readonly bool[] _held;

    public EdgeTracker(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        _held = new bool[count];
    }

    /// <summary>Whether the game was last told that <paramref name="code"/> is held.</summary>
    public bool IsHeld(int code) => _held[code];

    /// <summary>Records the sample for <paramref name="code"/> and returns the transitions to report.</summary>
    /// <param name="downNow">The device says the button or key is down now.</param>
    /// <param name="pressQueued">The device queued a press since the last sample (false where it keeps no queue).</param>
    public EdgeSteps Sample(int code, bool downNow, bool pressQueued)
    {
        var wasHeld = _held[code];
        _held[code] = downNow;
        return (wasHeld, downNow, pressQueued) switch
        {
            (false, true, _) => EdgeSteps.Down,
            (false, false, true) => EdgeSteps.DownUp,
            (true, false, false) => EdgeSteps.Up,
            (true, false, true) => EdgeSteps.UpDownUp,
            (true, true, true) => EdgeSteps.UpDown,
            _ => EdgeSteps.None,
        };
    }
}
