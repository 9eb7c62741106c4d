namespace Kelbrin.Playthrough.Journeys;

/// <summary>A rewarded video collected and one skipped.</summary>
public sealed class VideoJourney : IJourney
{
    public string Name => "videos";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
