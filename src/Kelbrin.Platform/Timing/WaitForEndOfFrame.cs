namespace Kelbrin.Platform.Timing;

/// <summary>Waits until the frame has been drawn; the routine goes on before deferred destruction of that frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
