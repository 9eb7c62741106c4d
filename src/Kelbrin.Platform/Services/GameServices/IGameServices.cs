namespace Kelbrin.Platform.Services.GameServices;

/// <summary>The online game services: a signed-in player, score boards and the boards' own screen. Results arrive on
/// the frame thread (through the world's queue), never inside the call that asked.</summary>
public interface IGameServices
{
    void SetDebugLog(bool on);

    void Activate();

    bool IsSignedIn { get; }

    void SignIn(Action<bool> done);

    void ReportScore(int score, string boardId, Action<bool> done);

    void ShowLeaderboards();
}
