namespace Kelbrin.Playthrough.Journeys;

/// <summary>The journeys a scripted session plays: the first start once, then the round again and again.</summary>
public static class JourneyList
{
    public static IJourney FirstStart { get; } = new FirstStartJourney();

    /// <summary>In the order a session plays them.</summary>
    public static IReadOnlyList<IJourney> Round { get; } =
    [
        new MainScreenJourney(),
        new EggJourney(),
        new RosterJourney(),
        new ShopJourney(),
        new VideoJourney(),
        new DefenceWonJourney(),
        new DefenceLostJourney(),
        new BossJourney(),
        new CouponJourney(),
        new GiftBookJourney(),
        new CardLayerJourney(),
        new BackAndExitJourney(),
    ];
}
