/*
 * Plays a simulated rewarded video through the shared overlay. Load ends in Loaded, FailedToLoad
 * or silence, depending on the connection and the mode; Show spends the loaded video, and the
 * overlay reports its end to Ended. Events go through the owner's Deliver, which queues them once
 * a world is attached.
 */
namespace Kelbrin.Platform.Services.Ads;

/// <summary>The stand-in SDK video: a load answers on the next frame by the mode; showing it opens the overlay.</summary>
internal sealed class StandInRewardedVideo : IRewardedVideoAd
{
    private readonly StandInAds _ads;
    private bool _loading;

    public StandInRewardedVideo(StandInAds ads) => _ads = ads;

    public bool IsLoaded { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action<double, string>? Rewarded;
    public event Action? Closed;

    // The overlay never leaves the application.
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    public void Load(string unitId)
    {
        // A call while loaded or loading raises no event of its own, so check IsLoaded before
        // waiting for Loaded.
        if (IsLoaded || _loading)
        {
            return;
        }

        if (!_ads.Online)
        {
            _ads.Deliver(() => FailedToLoad?.Invoke("No internet connection"));
            return;
        }

        switch (_ads.Modes.SdkVideo)
        {
            case SdkVideoMode.Loaded:
                // Set before Deliver, which runs the callback at once without a world; set
                // afterwards, the flag would stay true and block later loads.
                _loading = true;
                _ads.Deliver(() =>
                {
                    _loading = false;
                    IsLoaded = true;
                    Loaded?.Invoke();
                });
                break;
            case SdkVideoMode.FailsToLoad:
                _ads.Deliver(() => FailedToLoad?.Invoke("No fill (stand-in setting)"));
                break;
            default:
                // Never answers, like a request lost on a bad network.
                break;
        }
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        if (!_ads.Open(AdOverlayKind.RewardedVideo, Ended))
        {
            return;
        }

        IsLoaded = false;
        _ads.Deliver(() => Opening?.Invoke());
        _ads.Deliver(() => Started?.Invoke());
    }

    private void Ended(bool rewarded)
    {
        // Rewarded is delivered ahead of Closed; a skipped video raises Closed alone.
        if (rewarded)
        {
            _ads.Deliver(() => Rewarded?.Invoke(1, "Reward"));
        }

        _ads.Deliver(() => Closed?.Invoke());
    }
}
