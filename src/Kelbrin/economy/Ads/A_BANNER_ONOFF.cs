namespace Kelbrin.Economy.Ads;

/// <summary>No banner when this object shows, nor when it goes.</summary>
public sealed class A_BANNER_ONOFF : Behaviour
{
    protected override void OnEnable() => Hide();

    protected override void OnDisable() => Hide();

    private static void Hide()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.HideBanner();
        }
    }
}
