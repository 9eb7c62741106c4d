namespace Kelbrin.Platform.Services.Ads;

/// <summary>A scripted rewarded video for tests: every event is raised at once, on the calling thread.</summary>
public sealed class FakeRewardedVideo : IRewardedVideoAd
{
    private string? _failNext;

    public bool IsLoaded { get; private set; }

    /// <summary>Whether a shown video has not been completed or closed yet.</summary>
    public bool Showing { get; private set; }

    public int LoadCalls { get; private set; }
    public int ShowCalls { get; private set; }

    /// <summary>Whether a load answers at once with "loaded" (the default) or is left unanswered.</summary>
    public bool LoadsAtOnce { get; set; } = true;

    public string? LastUnitId { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action<double, string>? Rewarded;
    public event Action? Closed;
    public event Action? LeftApplication;

    /// <summary>Sets the loaded state without an event (a video that loaded earlier).</summary>
    public void SetLoaded(bool loaded) => IsLoaded = loaded;

    /// <summary>The next load fails with <paramref name="message"/>.</summary>
    public void FailNextLoad(string message) => _failNext = message;

    public void Load(string unitId)
    {
        LoadCalls++;
        LastUnitId = unitId;
        if (_failNext is { } message)
        {
            _failNext = null;
            FailedToLoad?.Invoke(message);
            return;
        }

        if (LoadsAtOnce)
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }
    }

    public void Show()
    {
        ShowCalls++;
        if (!IsLoaded || Showing)
        {
            return;
        }

        IsLoaded = false;
        Showing = true;
        Opening?.Invoke();
        Started?.Invoke();
    }

    /// <summary>The shown video was watched: rewarded, then closed. False when none shows.</summary>
    public bool CompleteCurrent(double amount = 1, string type = "Reward")
    {
        if (!Showing)
        {
            return false;
        }

        Showing = false;
        Rewarded?.Invoke(amount, type);
        Closed?.Invoke();
        return true;
    }

    /// <summary>The shown video was closed early: closed only. False when none shows.</summary>
    public bool CloseCurrent()
    {
        if (!Showing)
        {
            return false;
        }

        Showing = false;
        Closed?.Invoke();
        return true;
    }

    /// <summary>The player left for the advertiser's page.</summary>
    public void LeaveApplication() => LeftApplication?.Invoke();
}
