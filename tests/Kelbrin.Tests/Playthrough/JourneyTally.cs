namespace Kelbrin.Playthrough;

/// <summary>How often a journey reached its goal in a session, how often the game did not allow it yet, and the last
/// reason it gave.</summary>
public sealed class JourneyTally
{
    public JourneyTally(string name) => Name = name;

    public string Name { get; }

    public int Reached { get; private set; }

    public int NotYet { get; private set; }

    public string? LastWhy { get; private set; }

    /// <summary>Simulated seconds spent in the journey, all plays together.</summary>
    public double Seconds { get; private set; }

    /// <summary>Real seconds spent in the journey, all plays together.</summary>
    public double RealSeconds { get; private set; }

    public void Add(JourneyResult result, double seconds, double realSeconds)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.Done)
        {
            Reached++;
        }
        else
        {
            NotYet++;
            LastWhy = result.Why;
        }

        Seconds += seconds;
        RealSeconds += realSeconds;
    }
}
