namespace Kelbrin.Platform.Services.Ads;

/// <summary>
/// One advertisement on the stand-in overlay. A rewarded one counts down on real time; once it reached 0 it can be
/// collected (rewarded, then closed); skipping or closing ends it without a reward. Each session ends once: a second
/// press, or a press on a session already over, does nothing.
/// </summary>
public sealed class AdOverlaySession
{
    private readonly Action<AdOverlaySession, bool> _ended;

    internal AdOverlaySession(AdOverlayKind kind, double seconds, Action<AdOverlaySession, bool> ended)
    {
        Kind = kind;
        SecondsLeft = kind == AdOverlayKind.RewardedVideo ? seconds : 0;
        _ended = ended;
    }

    public AdOverlayKind Kind { get; }

    /// <summary>Real seconds until "Collect" is offered (0 from then on).</summary>
    public double SecondsLeft { get; private set; }

    public bool CanCollect => Kind == AdOverlayKind.RewardedVideo && SecondsLeft <= 0 && !IsOver;

    public bool IsOver { get; private set; }

    /// <summary>The countdown shown as whole seconds, rounded up (3, 2, 1, 0); the real-time ticks are single-precision,
    /// so a hair over a whole second reads as that second.</summary>
    public int WholeSecondsLeft => (int)Math.Ceiling(Math.Max(SecondsLeft, 0) - 1e-4);

    /// <summary>Takes the reward; only once the countdown is over. True when it did.</summary>
    public bool Collect()
    {
        if (!CanCollect)
        {
            return false;
        }

        End(rewarded: true);
        return true;
    }

    /// <summary>Ends the advertisement without a reward. True when it was still on.</summary>
    public bool Skip()
    {
        if (IsOver)
        {
            return false;
        }

        End(rewarded: false);
        return true;
    }

    /// <summary>The interstitial's button; the same as <see cref="Skip"/>.</summary>
    public bool Close() => Skip();

    internal void Tick(double realSeconds)
    {
        if (!IsOver && SecondsLeft > 0 && realSeconds > 0 && double.IsFinite(realSeconds))
        {
            SecondsLeft = Math.Max(0, SecondsLeft - realSeconds);
        }
    }

    private void End(bool rewarded)
    {
        IsOver = true;
        _ended(this, rewarded);
    }
}
