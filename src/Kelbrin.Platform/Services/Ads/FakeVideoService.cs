namespace Kelbrin.Platform.Services.Ads;

/// <summary>A scripted video service for tests: a ready flag per placement; a show either answers at once with
/// <see cref="NextResult"/> or waits for <see cref="Finish"/>.</summary>
public sealed class FakeVideoService : IVideoAdService
{
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private Action<AdShowResult>? _pending;

    public bool Initialized { get; private set; }
    public string? GameId { get; private set; }
    public int ShowCalls { get; private set; }
    public string? LastPlacement { get; private set; }

    /// <summary>When set, the next show answers at once with it (then it is cleared).</summary>
    public AdShowResult? NextResult { get; set; }

    public bool Showing => _pending is not null;

    public void SetReady(string placement, bool ready)
    {
        if (ready)
        {
            _ready.Add(placement);
        }
        else
        {
            _ready.Remove(placement);
        }
    }

    public void Initialize(string gameId)
    {
        Initialized = true;
        GameId = gameId;
    }

    public bool IsReady(string placement) => _ready.Contains(placement);

    public void Show(string placement, Action<AdShowResult>? result)
    {
        ShowCalls++;
        LastPlacement = placement;
        if (!IsReady(placement))
        {
            return;
        }

        if (NextResult is { } at)
        {
            NextResult = null;
            result?.Invoke(at);
            return;
        }

        _pending = result ?? (static _ => { });
    }

    /// <summary>Ends the shown video with <paramref name="result"/>. False when none shows.</summary>
    public bool Finish(AdShowResult result)
    {
        if (_pending is not { } callback)
        {
            return false;
        }

        _pending = null;
        callback(result);
        return true;
    }
}
