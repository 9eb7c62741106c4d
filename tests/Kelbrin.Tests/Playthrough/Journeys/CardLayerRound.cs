namespace Kelbrin.Playthrough.Journeys;

/// <summary>What one visit of the card layer did, for the tests and the long-run figures.</summary>
public sealed record CardLayerRound
{
    /// <summary>The card opened in the card screen's detail panel.</summary>
    public int CardShown { get; init; }

    /// <summary>Whether the card could be upgraded (enough cards of its line) and was.</summary>
    public bool Upgraded { get; init; }

    /// <summary>The rune kind drawn and merged (0 power, 1 speed).</summary>
    public int RuneKind { get; init; }

    /// <summary>Runes drawn in all batches of the visit.</summary>
    public int RunesDrawn { get; init; }

    /// <summary>The rune number merged five to one into the next, or -1 when nothing could be merged.</summary>
    public int MergedRune { get; init; } = -1;

    /// <summary>Runes of the next number the merge made (five taken for each).</summary>
    public int RunesMade { get; init; }

    /// <summary>The stage counter when the battle was left, and how many stages were played to their end.</summary>
    public int LastStage { get; init; }

    public int StagesCleared { get; init; }

    /// <summary>Whether the team's fighters had all fallen when the battle was left.</summary>
    public bool TeamFell { get; init; }

    public double SimulatedSeconds { get; init; }

    public double RealSeconds { get; init; }
}
