namespace Kelbrin.Play;

/// <summary>The skills slot of a dinosaur template; the dinosaur switches it off at its set-up.</summary>
public sealed class Dino_Skills : Behaviour
{
}
