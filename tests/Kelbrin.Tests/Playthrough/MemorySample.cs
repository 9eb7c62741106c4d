namespace Kelbrin.Playthrough;

/// <summary>Managed memory after a forced full collection, at a simulated minute.</summary>
public sealed record MemorySample(int Minute, long Bytes);
