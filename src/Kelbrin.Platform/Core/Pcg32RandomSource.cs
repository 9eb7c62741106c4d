namespace Kelbrin.Platform.Core;

/// <summary>The game's random source on the code base's one generator, <see cref="Pcg32"/>, so that seeded runs
/// repeat exactly.</summary>
public sealed class Pcg32RandomSource : IRandomSource
{
    private Pcg32 _generator;

    public Pcg32RandomSource(ulong seed) => _generator = new Pcg32(seed);

    public static Pcg32RandomSource FromClock() => new((ulong)DateTime.UtcNow.Ticks ^ (ulong)Environment.ProcessId);

    public uint Next() => _generator.NextUInt();

    public int Range(int min, int max) => _generator.Range(min, max);

    public float Range(float min, float max) => min + ((max - min) * Value());

    public float Value() => Next() / (float)uint.MaxValue;
}
