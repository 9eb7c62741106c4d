namespace Kelbrin.Platform.Timing;

/// <summary>A wait defined by a property: the routine waits while <see cref="keepWaiting"/> is true, tested once a
/// frame from the next frame on.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
