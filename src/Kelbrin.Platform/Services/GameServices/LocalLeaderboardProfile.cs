using System.Text;
using System.Text.Json;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services.GameServices;

/// <summary>
/// The desktop's game services: a local profile. Signing in succeeds unless the stand-in settings say otherwise; the
/// best score of each board is kept in a small file of ours in the data folder; "show the boards" hands the bests to
/// the game, which draws them.
/// </summary>
public sealed class LocalLeaderboardProfile : IGameServices
{
    /// <summary>The file in the data folder that holds the bests.</summary>
    public const string FileName = "/leaderboards.json";

    /// <summary>A board id longer than this is not one of ours and is not kept.</summary>
    public const int MaxBoardIdLength = 256;

    private readonly Func<bool> _signInSucceeds;
    private readonly Action<IReadOnlyDictionary<string, int>> _show;
    private Dictionary<string, int>? _bests;
    private bool _debug;

    /// <param name="signInSucceeds">Whether a sign-in succeeds (a tester can make it fail), asked at each sign-in.</param>
    /// <param name="show">Shows the boards with their bests.</param>
    public LocalLeaderboardProfile(Func<bool> signInSucceeds, Action<IReadOnlyDictionary<string, int>> show)
    {
        _signInSucceeds = signInSucceeds ?? throw new ArgumentNullException(nameof(signInSucceeds));
        _show = show ?? throw new ArgumentNullException(nameof(show));
    }

    public bool IsSignedIn { get; private set; }

    public bool Activated { get; private set; }

    public void SetDebugLog(bool on) => _debug = on;

    public void Activate() => Activated = true;

    public void SignIn(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        IsSignedIn = _signInSucceeds();
        Trace(IsSignedIn ? "signed in to the local profile" : "sign-in refused (stand-in setting)");
        var ok = IsSignedIn;
        World.Current.Post(() => done(ok));
    }

    public void ReportScore(int score, string boardId, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var ok = !string.IsNullOrEmpty(boardId) && boardId.Length <= MaxBoardIdLength;
        if (ok)
        {
            var bests = Bests();
            if (!bests.TryGetValue(boardId, out var best) || score > best)
            {
                bests[boardId] = score;
                ok = Store(bests);
            }

            Trace($"score {score} to {boardId}");
        }

        World.Current.Post(() => done(ok));
    }

    public void ShowLeaderboards() => _show(new Dictionary<string, int>(Bests(), StringComparer.Ordinal));

    /// <summary>The best score of each board so far.</summary>
    public IReadOnlyDictionary<string, int> Best => Bests();

    private Dictionary<string, int> Bests()
    {
        if (_bests is not null)
        {
            return _bests;
        }

        _bests = new Dictionary<string, int>(StringComparer.Ordinal);
        var bytes = World.Current.Files.ReadAllBytes(FileName, out _);
        if (bytes is null)
        {
            return _bests;
        }

        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes);
            foreach (var (id, best) in read ?? [])
            {
                if (!string.IsNullOrEmpty(id) && id.Length <= MaxBoardIdLength)
                {
                    _bests[id] = best;
                }
            }
        }
        catch (JsonException ex)
        {
            // Only the local bests are lost; the next report writes the file again.
            Debug.Log($"The local leaderboard file could not be read ({ex.Message}); starting with empty boards");
        }

        return _bests;
    }

    private static bool Store(Dictionary<string, int> bests) =>
        World.Current.Files.WriteAllBytes(FileName, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(bests))).Ok;

    private void Trace(string line)
    {
        if (_debug)
        {
            Debug.Log("Game services: " + line);
        }
    }
}
