namespace Kelbrin.Platform.Timing;

/// <summary>Waits until the condition holds. It is first tested in the next frame's routine phase, then once a frame;
/// the routine goes on in the frame the condition holds.</summary>
public sealed class WaitUntil : YieldInstruction
{
    public WaitUntil(Func<bool> predicate) => Predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public Func<bool> Predicate { get; }
}
