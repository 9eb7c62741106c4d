namespace Kelbrin.Playthrough.Journeys;

/// <summary>A boss fight.</summary>
public sealed class BossJourney : IJourney
{
    public string Name => "boss";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
