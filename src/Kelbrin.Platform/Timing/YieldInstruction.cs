namespace Kelbrin.Platform.Timing;

/// <summary>Base of the values a routine may yield to wait. Waits are immutable, so one instance can be reused.</summary>
public abstract class YieldInstruction
{
}
