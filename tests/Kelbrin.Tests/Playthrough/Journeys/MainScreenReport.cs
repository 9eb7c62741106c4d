/*
 * Gathers a play's results while its steps run, so a play that throws leaves partial figures.
 */
namespace Kelbrin.Playthrough.Journeys;

/// <summary>What one main-screen journey did.</summary>
public sealed class MainScreenReport
{
    public int Taps { get; set; }

    public double CoinsFromTaps { get; set; }

    public double Smashed { get; set; }

    public bool AutoSwitched { get; set; }

    /// <summary>
    /// The newest toast when auto fire would not switch on, otherwise null.
    /// </summary>
    public string? AutoRefused { get; set; }

    public double CoinsFromAuto { get; set; }

    public int Pickups { get; set; }

    public string? Potion { get; set; }

    public bool Herb { get; set; }
}
