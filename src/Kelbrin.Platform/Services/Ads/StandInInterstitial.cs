/*
 * Simulates an interstitial: a load is answered through the owner's Deliver, and a show spends the
 * loaded state only when the overlay opens.
 */
namespace Kelbrin.Platform.Services.Ads;

/// <summary>A stand-in interstitial: loads as the SDK video mode says, shows the overlay with "Close".</summary>
internal sealed class StandInInterstitial : IInterstitialAd
{
    private readonly StandInAds _ads;
    private bool _loading;

    public StandInInterstitial(StandInAds ads, string unitId)
    {
        _ads = ads;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsLoaded { get; private set; }

    public void Load()
    {
        if (IsLoaded || _loading || !_ads.Online || _ads.Modes.SdkVideo != SdkVideoMode.Loaded)
        {
            return;
        }

        _loading = true;
        _ads.Deliver(() =>
        {
            _loading = false;
            IsLoaded = true;
        });
    }

    public void Show()
    {
        // When another advertisement already shows, Open returns false and this one stays loaded
        // for a later Show.
        if (IsLoaded && _ads.Open(AdOverlayKind.Interstitial, static _ => { }))
        {
            IsLoaded = false;
        }
    }
}
