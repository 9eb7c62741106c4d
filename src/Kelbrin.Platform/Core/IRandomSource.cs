namespace Kelbrin.Platform.Core;

/// <summary>The game's one source of random numbers (seeded in tests, scriptable).</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max) (upper bound excluded); min when max ≤ min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both included.</summary>
    float Value();
}
