using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services.Ads;

/// <summary>
/// The desktop's advertising: no network, a simulated advertisement drawn over the game by the presenter the game
/// gives. While one shows, the world is held (no updates, routines, physics or game time; input only to the overlay)
/// and the countdown runs on real time, so a battle paused at time scale 0 still gets to the end. Every provider event
/// is posted to the world's main-thread queue, as a device's providers would deliver them. The modes (settings file)
/// choose whether videos load, whether the service is ready, and whether the player or the setting ends a video.
/// </summary>
public sealed class StandInAds : AdProviders
{
    /// <summary>The longest countdown a setting may ask for, real seconds.</summary>
    public const double MaxVideoSeconds = 120;

    private readonly StandInRewardedVideo _rewarded;
    private readonly StandInVideoService _service;
    private StandInBanner? _banner;
    private World? _world;
    private Action<bool>? _ended;

    public StandInAds(StandInModes? modes = null)
    {
        Modes = modes ?? StandInModes.Default;
        _rewarded = new StandInRewardedVideo(this);
        _service = new StandInVideoService(this);
    }

    /// <summary>How the stand-ins answer; the desktop sets them from the settings file.</summary>
    public StandInModes Modes { get; set; }

    /// <summary>Draws the overlay and the banner strip; without one the overlay is invisible but still holds the game
    /// and can be ended through <see cref="Current"/>.</summary>
    public IAdOverlayPresenter? Presenter { get; set; }

    /// <summary>The advertisement showing now, or null.</summary>
    public AdOverlaySession? Current { get; private set; }

    public override IRewardedVideoAd RewardedVideo => _rewarded;
    public override IVideoAdService VideoService => _service;
    public override bool Showing => Current is not null;

    /// <summary>Whether the device counts as online; offline nothing loads and the service is never ready.</summary>
    public bool Online => _world?.Services.InternetReachable ?? true;

    /// <summary>Countdown length from the modes; a value that is not a number or is out of range gives the default.</summary>
    public double VideoSeconds
    {
        get
        {
            var s = Modes.VideoSeconds;
            return double.IsFinite(s) && s >= 0 && s <= MaxVideoSeconds ? s : StandInModes.Default.VideoSeconds;
        }
    }

    public override IInterstitialAd CreateInterstitial(string unitId) => new StandInInterstitial(this, unitId);

    public override IBannerAd CreateBanner(string unitId) => _banner ??= new StandInBanner(this);

    protected internal override void Attach(World world) => _world = world;

    /// <summary>Queues a provider event for the game thread's next main-thread phase.</summary>
    internal void Deliver(Action raise)
    {
        if (_world is { } w)
        {
            w.Post(raise);
        }
        else
        {
            raise();
        }
    }

    internal void Log(string line)
    {
        if (_world is { } w)
        {
            w.Services.Log.Line(line);
        }
    }

    /// <summary>Puts an advertisement on the screen and holds the game. False when one already shows.</summary>
    internal bool Open(AdOverlayKind kind, Action<bool> ended)
    {
        if (Current is not null)
        {
            Log("An advertisement is already showing; the new one is not shown.");
            return false;
        }

        var session = new AdOverlaySession(kind, VideoSeconds, OnEnded);
        Current = session;
        _ended = ended;
        var root = Presenter?.Open(session);
        _world?.Hold.Begin(root, Tick);
        return true;
    }

    internal void BannerChanged(bool visible)
    {
        if (Modes.DrawBanner || !visible)
        {
            Presenter?.ShowBanner(visible);
        }
    }

    private void Tick(float realSeconds)
    {
        if (Current is not { } session)
        {
            return;
        }

        session.Tick(realSeconds);
        if (session.Kind == AdOverlayKind.RewardedVideo && session.SecondsLeft <= 0)
        {
            // The setting can answer for the player once the video has run.
            switch (Modes.Result)
            {
                case AdResultMode.Collect:
                    session.Collect();
                    return;
                case AdResultMode.Skip:
                    session.Skip();
                    return;
            }
        }

        Presenter?.Refresh(session);
    }

    private void OnEnded(AdOverlaySession session, bool rewarded)
    {
        if (!ReferenceEquals(session, Current))
        {
            return;
        }

        Current = null;
        var ended = _ended;
        _ended = null;
        Presenter?.Close(session);
        _world?.Hold.End();
        ended?.Invoke(rewarded);
    }
}
