namespace Kelbrin.Play;

/// <summary>The equipment slot of a dinosaur template; it does nothing yet.</summary>
public sealed class Equipment : Behaviour
{
}
