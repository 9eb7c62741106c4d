using Kelbrin.Economy.Ads;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Platform.Services.Ads;

namespace Kelbrin.Economy;

/// <summary>
/// The one door to advertising: rewarded videos from the SDK first and the video service as fallback, interstitials
/// after returns from battle, the banner, and the one dispatcher <see cref="GetReward"/> that pays every completed
/// video by the kind the caller set. Nothing here is saved: the counters start again with every run. The first instance
/// is kept across scene loads; a later copy removes itself. The providers come from the world's services (the desktop
/// stand-ins, or scripted fakes in tests); their events reach this object on the game thread.
/// </summary>
public sealed partial class AdManager : Behaviour
{
    public static AdManager? instance;

    /// <summary>Progress above which a player sees banners (new players see none).</summary>
    public const float BannerMinPowers = 50f;

    /// <summary>Video requests per run that may still show a video; the next ones only get the toast.</summary>
    public const int VideosPerRun = 19;

    /// <summary>Game seconds between reloads of what is not loaded.</summary>
    public const float ReloadSeconds = 240f;

    public const int NoVideoText = 407;
    public const int NestFullText = 404;
    public const int EggGrantedText = 408;
    public const int HatchedText = 32;
    public const string NoInternet = "NEED WIFI";
    public const string FreeSuffix = " 1 FREE";
    public const string MacroWarning = "USING BUG PROGRAM ???";

    /// <summary>Meat the battle's meat video gives.</summary>
    public const int BattleMeat = 30;

    public const float BannerHideDelay = 0.1f;

    /// <summary>Loads an interstitial may try in one go when it was not ready when due.</summary>
    public const int InterstitialRetries = 4;

    private static readonly WaitForSeconds s_reload = new(ReloadSeconds);
    private static readonly WaitForSecondsRealtime s_retryWait = new(1f);

    /// <summary>The kind of reward the next completed video pays; callers set it just before <see cref="ShowVideo"/>.
    /// Only <see cref="GetReward"/> puts it back to <see cref="rewardType.Default"/>.</summary>
    public rewardType rwType;

    /// <summary>Video requests since the application started.</summary>
    public int videoCheck;

    /// <summary>Rewards granted without a video since the application started.</summary>
    public int howManyADs;

    /// <summary>Returns from battle counted for the interstitial pacing.</summary>
    public int CountBattleScene;

    public ControlTowerScript? theCT;

    public IBannerAd? bannerView;
    public IInterstitialAd? minterstitial;
    public IRewardedVideoAd? rewardBasedVideo;

    private AdProviders? _providers;
    private ServiceSettings _settings = ServiceSettings.Defaults;
    private bool _started;
    private AdOverlay? _overlay;

    /// <summary>Whether the banner is showing now (tests and the scene movers' checks may also set it).</summary>
    public bool bannerShown
    {
        get => bannerView?.Visible ?? false;
        set
        {
            if (bannerView is null)
            {
                return;
            }

            if (value)
            {
                bannerView.Show();
            }
            else
            {
                bannerView.Hide();
            }
        }
    }

    /// <summary>Whether an advertisement owns the screen now.</summary>
    public bool VideoPlaying => _providers?.Showing ?? false;

    /// <summary>The providers in use (the stand-ins on the desktop, fakes in tests).</summary>
    public AdProviders? Providers => _providers;

    /// <summary>The stand-in overlay, when the providers are the desktop's stand-ins.</summary>
    public AdOverlay? Overlay => _overlay;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        _providers = World.Current.Services.Ads;
        _settings = ServiceSettings.Load();
        if (_providers is StandInAds standIns)
        {
            _overlay = AdOverlay.Create(transform);
            standIns.Presenter = _overlay;
        }

        // The banner exists from the start so that the scene movers can switch it before the first update.
        bannerView = _providers.CreateBanner(_settings.BannerId);
    }

    protected override void Start()
    {
        if (instance != this || _started || _providers is null)
        {
            return;
        }

        _started = true;
        rewardBasedVideo = _providers.RewardedVideo;
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
        rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.LeftApplication += HandleRewardBasedVideoLeftApplication;
        RequestRewardedVideo();
        RequestBanner();
        RequestInterstitial();
        StartCoroutine(RequestAds());
        theCT = ControlTowerScript.instance;
        delayHideBanner();
        VideoAdsInit();
    }

    protected override void OnDestroy()
    {
        if (rewardBasedVideo is { } video)
        {
            video.Loaded -= HandleRewardBasedVideoLoaded;
            video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            video.Opening -= HandleRewardBasedVideoOpened;
            video.Started -= HandleRewardBasedVideoStarted;
            video.Rewarded -= HandleRewardBasedVideoRewarded;
            video.Closed -= HandleRewardBasedVideoClosed;
            video.LeftApplication -= HandleRewardBasedVideoLeftApplication;
        }

        if (_providers is StandInAds standIns && ReferenceEquals(standIns.Presenter, _overlay))
        {
            standIns.Presenter = null;
        }
    }

    /// <summary>Asks for a rewarded video for <see cref="rwType"/>. A watched video pays through
    /// <see cref="GetReward"/>; without a video the kind stays set.</summary>
    public void ShowVideo()
    {
        videoCheck = videoCheck == int.MaxValue ? videoCheck : videoCheck + 1;
        Debug.Log("ShowVideo");
        if (videoCheck > VideosPerRun)
        {
            Toast(Translate(NoVideoText));
            return;
        }

        // A request while a video is on the screen would grant the free reward beside the video, paying the kind
        // twice; the video already on its way pays it.
        if (VideoPlaying)
        {
            Debug.Log("A video is already showing; this request shows nothing more.");
            return;
        }

        if (rewardBasedVideo is { IsLoaded: true } video)
        {
            video.Show();
            return;
        }

        if (_providers is { } providers && providers.VideoService.IsReady(_settings.VideoPlacement))
        {
            ShowRewardedVideo_VIDEO_ADS();
            return;
        }

        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Toast(NoInternet);
            return;
        }

        if (howManyADs <= 0)
        {
            howManyADs += 1;
            Toast(Translate(NoVideoText) + FreeSuffix);
            GetReward();
            return;
        }

        Toast(Translate(NoVideoText));
    }

    /// <summary>Shows the banner unless the player bought it away or is still new.</summary>
    public void ShowBanner()
    {
        if (ControlTowerScript.instance is { bannerDelete: false } ct && ct && ct.sumOfPowers > BannerMinPowers)
        {
            bannerView?.Show();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Adds crystals; for a scene button that carries the amount.</summary>
    public void BtnReward(int crstReward)
    {
        if (ControlTowerScript.instance is { } state && state)
        {
            state.cristals += crstReward;
        }
    }

    public void RequestRewardedVideo() => rewardBasedVideo?.Load(_settings.RewardedVideoId);

    public void RequestBanner() => bannerView?.Load();

    public void RequestInterstitial()
    {
        if (_providers is null)
        {
            return;
        }

        minterstitial = _providers.CreateInterstitial(_settings.InterstitialId);
        minterstitial.Load();
    }

    public void VideoAdsInit() => _providers?.VideoService.Initialize(_settings.VideoServiceGameId);

    /// <summary>The video service's rewarded placement, paid through <see cref="HandleShowResult"/>.</summary>
    public void ShowRewardedVideo_VIDEO_ADS()
    {
        if (_providers is { } p && p.VideoService.IsReady(_settings.VideoPlacement))
        {
            p.VideoService.Show(_settings.VideoPlacement, HandleShowResult);
        }
    }

    /// <summary>The service's interstitial placement, without a result.</summary>
    public void ShowInterstitialVideo_VIDEO_ADS()
    {
        if (_providers is { } p && p.VideoService.IsReady(_settings.InterstitialPlacement))
        {
            p.VideoService.Show(_settings.InterstitialPlacement, null);
        }
    }

    public void HandleShowResult(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Finished:
                GetReward();
                Debug.Log("The video was watched to its end.");
                break;
            case AdShowResult.Skipped:
                Time.timeScale = 1f;
                Debug.LogWarning("The video was skipped before the end.");
                break;
            default:
                Time.timeScale = 1f;
                Debug.LogError("The video failed to be shown.");
                break;
        }
    }

    /// <summary>Forever: every 240 s of game time, reloads what is not loaded.</summary>
    private System.Collections.IEnumerator RequestAds()
    {
        while (true)
        {
            yield return s_reload;
            if (minterstitial is not { IsLoaded: true })
            {
                RequestInterstitial();
            }

            if (rewardBasedVideo is { IsLoaded: false })
            {
                RequestRewardedVideo();
            }
        }
    }

    /// <summary>Hides the banner 0.1 s of game time from now (the start-up's last word on it).</summary>
    private void delayHideBanner() => Invoke(nameof(HideBanner), BannerHideDelay);

    public void HandleRewardBasedVideoLoaded() => Debug.Log("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(string message) =>
        Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    public void HandleRewardBasedVideoOpened() => Debug.Log("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted() => Debug.Log("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed() => Debug.Log("HandleRewardBasedVideoClosed event received");

    public void HandleRewardBasedVideoLeftApplication() => Debug.Log("HandleRewardBasedVideoLeftApplication event received");

    public void HandleRewardBasedVideoRewarded(double amount, string type)
    {
        Debug.Log("HandleRewardBasedVideoRewarded event received for " +
            amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + type);
        GetReward();
    }

    private static string Translate(int index) =>
        ControlTowerScript.instance is { } state && state ? state.TranslateFunc(index) : string.Empty;

    private static void Toast(string text) => AlarmManager.Toast(text);
}
