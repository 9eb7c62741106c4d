namespace Kelbrin.Playthrough.Journeys;

/// <summary>The roster (choosing the dinosaur in play) and the book.</summary>
public sealed class RosterJourney : IJourney
{
    public string Name => "roster and book";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
