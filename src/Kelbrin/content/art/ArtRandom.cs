namespace Kelbrin.Content.Art;

/// <summary>A small seeded random source for recipes (stone outlines, spots, cracks): the same seed gives the same
/// picture on every machine and run, independent of the game's own random state.</summary>
internal sealed class ArtRandom
{
    private ulong _state;

    public ArtRandom(int seed)
    {
        _state = 0x9E3779B97F4A7C15ul ^ (ulong)(uint)seed;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        // SplitMix64: one multiply-xorshift round per draw, well mixed even for neighbouring seeds.
        _state += 0x9E3779B97F4A7C15ul;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        z ^= z >> 31;
        return (z >> 40) / (float)(1 << 24);
    }

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * Next());
}
