namespace Kelbrin.Platform.Timing;

/// <summary>Waits while the condition holds; tested like <see cref="WaitUntil"/>.</summary>
public sealed class WaitWhile : YieldInstruction
{
    public WaitWhile(Func<bool> predicate) => Predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public Func<bool> Predicate { get; }
}
