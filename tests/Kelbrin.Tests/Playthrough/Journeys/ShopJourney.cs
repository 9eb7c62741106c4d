namespace Kelbrin.Playthrough.Journeys;

/// <summary>Purchases in the shop.</summary>
public sealed class ShopJourney : IJourney
{
    public string Name => "shop";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
