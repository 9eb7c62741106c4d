namespace Kelbrin.Platform.Core;

/// <summary>
/// The one seeded generator of the code base (PCG32: a 64-bit LCG with a permuted 32-bit output). The game's random
/// source, the art recipes and the synthesiser each hold their own with their own seed, so a seed gives the same
/// numbers on every machine and runtime. A mutable value type: pass it by <c>ref</c> to share one sequence.
/// </summary>
public struct Pcg32
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong _state;

    public Pcg32(ulong seed)
    {
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        var old = _state;
        _state = (old * Multiplier) + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    /// <summary>An integer in [min, max) (upper bound excluded); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        return (int)(min + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>An integer in [0, count); 0 when count ≤ 0.</summary>
    public int Next(int count) => Range(0, count);

    /// <summary>A float in [0, 1): 24 random bits, so every value is exact and 1 is never reached.</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>A double in [0, 1) from 32 random bits.</summary>
    public double NextDouble() => NextUInt() * (1.0 / 4294967296.0);

    /// <summary>True with the given probability.</summary>
    public bool Chance(double probability) => NextDouble() < probability;
}
