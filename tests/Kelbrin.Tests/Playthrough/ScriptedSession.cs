namespace Kelbrin.Playthrough;

/// <summary>A whole scripted session: the first start, then the journeys round and round until the simulated time
/// is played, with the invariants checked every simulated minute.</summary>
public static class ScriptedSession
{
}
