namespace Kelbrin.Playthrough.Journeys;

/// <summary>The coupon box.</summary>
public sealed class CouponJourney : IJourney
{
    public string Name => "coupon";

    public JourneyResult Play(ScriptedPlayer player) => JourneyResult.NotYet("not played yet");
}
