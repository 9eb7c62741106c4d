using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>The advertising layer's manager. On the desktop there are no advertisements: the banner calls only
/// record whether a banner would show. The first instance is kept across scene loads; a later copy removes itself.</summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? instance;

    /// <summary>Progress above which a player sees banners (new players see none).</summary>
    public const float BannerMinPowers = 50f;

    /// <summary>Whether a banner would be showing now.</summary>
    public bool bannerShown;

    /// <summary>The kind of reward the next completed video pays; callers set it just before <see cref="ShowVideo"/>.</summary>
    public rewardType rwType;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Shows the banner unless the player bought it away or is still new.</summary>
    public void ShowBanner()
    {
        if (ControlTowerScript.instance is { bannerDelete: false } ct && ct.sumOfPowers > BannerMinPowers)
        {
            bannerShown = true;
        }
    }

    public void HideBanner() => bannerShown = false;

    public void GetEgg(int _eggNumber) => Debug.Log("no advertisement on this platform: gift egg " +
        _eggNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Plays a rewarded video for <see cref="rwType"/> and pays its reward when it completes.</summary>
    public void ShowVideo()
    {
    }
}
