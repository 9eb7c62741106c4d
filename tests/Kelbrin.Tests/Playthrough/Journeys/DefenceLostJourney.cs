namespace Kelbrin.Playthrough.Journeys;

/// <summary>A defence stage lost.</summary>
public sealed class DefenceLostJourney : IJourney
{
    public string Name => "defence lost";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
