namespace Kelbrin.Platform.Core;

/// <summary>A small seeded generator (PCG32), stable across runtimes so that seeded runs repeat exactly.</summary>
public sealed class Pcg32RandomSource : IRandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong _state;

    public Pcg32RandomSource(ulong seed)
    {
        _state = 0;
        Next();
        _state += seed;
        Next();
    }

    public static Pcg32RandomSource FromClock() => new((ulong)DateTime.UtcNow.Ticks ^ (ulong)Environment.ProcessId);

    public uint Next()
    {
        var old = _state;
        _state = (old * Multiplier) + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        return (int)(min + (long)(((ulong)Next() * span) >> 32));
    }

    public float Range(float min, float max) => min + ((max - min) * Value());

    public float Value() => Next() / (float)uint.MaxValue;
}
