namespace Kelbrin.Platform.Services.Ads;

/// <summary>One interstitial object of an ad unit; a shown one is not loaded any more.</summary>
public interface IInterstitialAd
{
    string UnitId { get; }
    bool IsLoaded { get; }
    void Load();

    /// <summary>Shows it when loaded; otherwise nothing happens.</summary>
    void Show();
}
