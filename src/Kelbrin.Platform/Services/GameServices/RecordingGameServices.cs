namespace Kelbrin.Platform.Services.GameServices;

/// <summary>Scripted game services for tests: a settable signed-in state and sign-in result; every call recorded.
/// Results are answered at once unless <see cref="HoldResults"/> keeps them for the test to release.</summary>
public sealed class RecordingGameServices : IGameServices
{
    private readonly List<Action> _held = new();

    public bool IsSignedIn { get; set; }

    /// <summary>What the next sign-in answers (and the signed-in state it leaves).</summary>
    public bool SignInResult { get; set; } = true;

    public bool HoldResults { get; set; }

    public bool? DebugLog { get; private set; }

    public int Activations { get; private set; }

    public int SignIns { get; private set; }

    public int BoardsShown { get; private set; }

    public List<(string BoardId, int Score)> Reports { get; } = new();

    public void SetDebugLog(bool on) => DebugLog = on;

    public void Activate() => Activations++;

    public void SignIn(Action<bool> done)
    {
        SignIns++;
        var ok = SignInResult;
        Answer(() =>
        {
            IsSignedIn = ok;
            done(ok);
        });
    }

    public void ReportScore(int score, string boardId, Action<bool> done)
    {
        Reports.Add((boardId, score));
        Answer(() => done(true));
    }

    public void ShowLeaderboards() => BoardsShown++;

    /// <summary>Answers the held results, in order.</summary>
    public void Release()
    {
        var held = _held.ToArray();
        _held.Clear();
        foreach (var a in held)
        {
            a();
        }
    }

    private void Answer(Action result)
    {
        if (HoldResults)
        {
            _held.Add(result);
        }
        else
        {
            result();
        }
    }
}
