namespace Kelbrin.Playthrough;

/// <summary>A rule of <see cref="PlaythroughInvariants"/> found broken at a simulated minute.</summary>
public sealed record SessionViolation(int Minute, string Text);
