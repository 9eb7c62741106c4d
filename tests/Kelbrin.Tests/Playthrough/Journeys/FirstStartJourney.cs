namespace Kelbrin.Playthrough.Journeys;

/// <summary>A new player's first start: the language, the trailer, the tutorial, then the main screen.</summary>
public sealed class FirstStartJourney : IJourney
{
    public string Name => "first start";

    public void Play(ScriptedPlayer player)
    {
    }
}
