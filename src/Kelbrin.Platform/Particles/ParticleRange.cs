namespace Kelbrin.Platform.Particles;

/// <summary>A value drawn for each particle between <see cref="min"/> and <see cref="max"/> (both included) from the
/// world's random source; a constant when they are equal, which draws nothing. A float converts to a constant.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public bool isConstant => min == max;
}
