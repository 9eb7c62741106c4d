namespace Kelbrin.Platform.Services.Ads;

/// <summary>The stand-in banner: a placeholder strip the presenter draws while visible.</summary>
internal sealed class StandInBanner : IBannerAd
{
    private readonly StandInAds _ads;

    public StandInBanner(StandInAds ads) => _ads = ads;

    public bool Visible { get; private set; }

    public void Load()
    {
    }

    public void Show()
    {
        Visible = true;
        _ads.BannerChanged(true);
    }

    public void Hide()
    {
        Visible = false;
        _ads.BannerChanged(false);
    }
}
