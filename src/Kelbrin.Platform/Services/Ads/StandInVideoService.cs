namespace Kelbrin.Platform.Services.Ads;

/// <summary>The stand-in video service: ready by the mode; "Collect" finishes, "Skip" skips; the failing mode answers
/// failed without showing anything.</summary>
internal sealed class StandInVideoService : IVideoAdService
{
    private readonly StandInAds _ads;

    public StandInVideoService(StandInAds ads) => _ads = ads;

    public bool Initialized { get; private set; }

    public void Initialize(string gameId) => Initialized = true;

    public bool IsReady(string placement) =>
        Initialized && _ads.Online && _ads.Modes.VideoService != VideoServiceMode.NotReady && !_ads.Showing;

    public void Show(string placement, Action<AdShowResult>? result)
    {
        if (!IsReady(placement))
        {
            return;
        }

        if (_ads.Modes.VideoService == VideoServiceMode.Fails)
        {
            if (result is not null)
            {
                _ads.Deliver(() => result(AdShowResult.Failed));
            }

            return;
        }

        // Without a callback nothing can be rewarded: the placement plays as an interstitial.
        var kind = result is null ? AdOverlayKind.Interstitial : AdOverlayKind.RewardedVideo;
        _ads.Open(kind, rewarded =>
        {
            if (result is not null)
            {
                _ads.Deliver(() => result(rewarded ? AdShowResult.Finished : AdShowResult.Skipped));
            }
        });
    }
}
