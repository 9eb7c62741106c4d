namespace Kelbrin.Platform.Timing;

/// <summary>Waits a number of seconds of game time (frozen while the time scale is 0). A wait begun in frame N ends in
/// the first later frame whose game time has reached N's time plus the wait; never in the same frame.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
