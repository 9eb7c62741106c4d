namespace Kelbrin.Economy.Ads;

/// <summary>No banner while this object shows; the banner may come back when it goes.</summary>
public sealed class A_AD_Enable : Behaviour
{
    protected override void OnEnable()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.HideBanner();
            Debug.Log("hide");
        }
    }

    protected override void OnDisable()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.ShowBanner();
            Debug.Log("show");
        }
    }
}
