namespace Kelbrin.Play;

/// <summary>A component of the fairy family that has nothing to do at start or per frame; it overrides no hook, so the
/// frame loop never visits it.</summary>
public sealed class SpiritScript : Behaviour
{
}
