namespace Kelbrin.Shell;

/// <summary>Marks the stone the tutorial dinosaur shoots at.</summary>
public sealed class Tutorial_Target : Behaviour
{
}
