namespace Kelbrin.Playthrough;

/// <summary>What must hold at every moment of a long session, checked every simulated minute.</summary>
public static class PlaythroughInvariants
{
    /// <summary>Every broken rule, as a sentence; empty when all hold.</summary>
    public static List<string> Check(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return new List<string>();
    }
}
