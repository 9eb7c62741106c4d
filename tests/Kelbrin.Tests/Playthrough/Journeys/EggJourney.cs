namespace Kelbrin.Playthrough.Journeys;

/// <summary>An egg bought, hatched in the nest and named.</summary>
public sealed class EggJourney : IJourney
{
    public string Name => "egg";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
