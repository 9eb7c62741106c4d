namespace Kelbrin.Playthrough.Journeys;

/// <summary>Back from the screens and the exit dialog.</summary>
public sealed class BackAndExitJourney : IJourney
{
    public string Name => "back and exit";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
