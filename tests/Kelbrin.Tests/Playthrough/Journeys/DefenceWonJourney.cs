namespace Kelbrin.Playthrough.Journeys;

/// <summary>A defence stage won.</summary>
public sealed class DefenceWonJourney : IJourney
{
    public string Name => "defence won";

    public void Play(ScriptedPlayer player)
    {
    }
}
