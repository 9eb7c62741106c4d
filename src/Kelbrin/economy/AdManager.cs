namespace Kelbrin.Economy;

/// <summary>The advertising layer's manager. On the desktop there are no advertisements: the banner calls only
/// record whether a banner would show.</summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? instance;

    /// <summary>Whether a banner would be showing now.</summary>
    public bool bannerShown;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void GetEgg(int _eggNumber)
    {
    }
}
