namespace Kelbrin.Play;

/// <summary>A dinosaur's stat record; it carries nothing of its own.</summary>
[Serializable]
public sealed class DinoStat
{
}
