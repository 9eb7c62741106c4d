namespace Kelbrin.Platform.Particles;

/// <summary><see cref="count"/> particles emitted at once when the emission cycle reaches <see cref="time"/> seconds
/// (in every cycle of a looping system).</summary>
public readonly record struct ParticleBurst(float time, int count);
