namespace Kelbrin.Platform.Services.Ads;

/// <summary>The banner of the standard size in the top-left corner.</summary>
public interface IBannerAd
{
    bool Visible { get; }
    void Load();
    void Show();
    void Hide();
}
