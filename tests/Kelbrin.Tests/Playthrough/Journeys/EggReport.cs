namespace Kelbrin.Playthrough.Journeys;

/// <summary>What one egg journey did.</summary>
public sealed class EggReport
{
    /// <summary>The egg card bought, or null when the nest already held the egg that hatched.</summary>
    public string? Bought { get; set; }

    public double Paid { get; set; }

    /// <summary>Simulated seconds from entering the nest to the hatch.</summary>
    public double WaitedSeconds { get; set; }

    public int Slot { get; set; } = -1;

    public int Species { get; set; } = -1;

    public string? Named { get; set; }
}
