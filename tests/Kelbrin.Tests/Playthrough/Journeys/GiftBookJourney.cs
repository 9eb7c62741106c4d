namespace Kelbrin.Playthrough.Journeys;

/// <summary>The daily gift book.</summary>
public sealed class GiftBookJourney : IJourney
{
    public string Name => "gift book";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
