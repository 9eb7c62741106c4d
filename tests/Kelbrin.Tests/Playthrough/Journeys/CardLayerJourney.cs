namespace Kelbrin.Playthrough.Journeys;

/// <summary>The card layer: a draw, a merge and team-battle stages.</summary>
public sealed class CardLayerJourney : IJourney
{
    public string Name => "card layer";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
