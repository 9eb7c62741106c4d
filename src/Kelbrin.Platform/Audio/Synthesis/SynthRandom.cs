namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// A small seeded generator (xorshift32) for noise and for composing music. Its own algorithm, so a seed gives the same
/// sound on every runtime.
/// </summary>
internal struct SynthRandom
{
    private uint _state;

    public SynthRandom(uint seed)
    {
        // Mix the seed so that neighbouring seeds start far apart; xorshift must never hold zero.
        uint z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x6D2B79F5u : z;
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / 16777216.0);

    /// <summary>A value in [-1, 1): one sample of white noise.</summary>
    public double NextNoise() => NextDouble() * 2.0 - 1.0;

    /// <summary>An integer in [0, count).</summary>
    public int Next(int count) => (int)(NextDouble() * count);

    public bool Chance(double probability) => NextDouble() < probability;
}
