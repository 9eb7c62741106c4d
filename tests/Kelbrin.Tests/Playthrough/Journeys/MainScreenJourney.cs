namespace Kelbrin.Playthrough.Journeys;

/// <summary>Taps and auto fire at the training targets, the pickups they drop and the potions.</summary>
public sealed class MainScreenJourney : IJourney
{
    public string Name => "main screen";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
