namespace Kelbrin.Platform.Services.Ads;

/// <summary>A scripted interstitial for tests.</summary>
public sealed class FakeInterstitial : IInterstitialAd
{
    public FakeInterstitial(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public int LoadCalls { get; private set; }
    public int ShowCalls { get; private set; }

    /// <summary>Times it was shown while loaded.</summary>
    public int Shown { get; private set; }

    /// <summary>Whether a load makes it loaded at once.</summary>
    public bool LoadsAtOnce { get; set; }

    public void SetLoaded(bool loaded) => IsLoaded = loaded;

    public void Load()
    {
        LoadCalls++;
        if (LoadsAtOnce)
        {
            IsLoaded = true;
        }
    }

    public void Show()
    {
        ShowCalls++;
        if (IsLoaded)
        {
            IsLoaded = false;
            Shown++;
        }
    }
}
