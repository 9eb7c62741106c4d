namespace Kelbrin.Platform.Timing;

/// <summary>Waits a number of seconds of real (unscaled) time; goes on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float time) => Seconds = time;

    public float Seconds { get; }
}
