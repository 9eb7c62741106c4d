namespace Kelbrin.Playthrough.Journeys;

/// <summary>A defence stage won.</summary>
public sealed class DefenceWonJourney : IJourney
{
    public string Name => "defence won";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
